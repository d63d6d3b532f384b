/*
 * Supplies the bird flocks around the hero and startles the ones already out. A spawn takes its
 * template from the bird zone at the position, and the waypoint decides the rest: with one the
 * birds are created flying and sent along it, without one they are created on the ground. Removal
 * goes through the flock component on the spawned object.
 */
namespace Brightmoor.Game;

public sealed partial class CityAliveManager
{
    private const string NoFlockMessage = "[CityAliveManager] Bird Spawner doesn't have BirdsFlock Component";

    /// <summary>Every flock in the city takes flight.</summary>
    public void FleeAllBirds()
    {
        foreach (var spawned in BirdsSpawner.SpawnedNPCs)
        {
            // Entries in the spawner's list can be null, so each is tested before its flock is
            // looked up.
            if (spawned != null && spawned.TryGet<BirdsFlock>(out var flock))
            {
                flock.Scare();
            }
        }
    }

    private SceneObject? OnBirdsSpawned(Vector3 position, Vector3 direction, KaloWaypoint? waypoint)
    {
        if (BirdsZones == null || BirdsZones.GetPreset(position) is not { } template)
        {
            return null;
        }

        var rotation = direction.LengthSquared() > 0f ? Quaternion.Facing(direction) : Quaternion.Identity;
        var spawned = template.Instantiate(position, rotation, BirdsParent);
        if (!spawned.TryGet<BirdsFlock>(out var flock))
        {
            Log.Error(NoFlockMessage);
            // The object still goes back to the caller, though no birds were created on it.
            return spawned;
        }

        if (waypoint != null)
        {
            flock.CreateInsances(BirdsFlock.Type.Flying);
            flock.SetWaypoint(waypoint, waypoint.GetCurrentPathIndex(position, direction, false));
        }
        else
        {
            flock.CreateInsances(BirdsFlock.Type.Ground);
        }

        return spawned;
    }

    private void OnBirdsDestroy(SceneObject spawned)
    {
        if (spawned.TryGet<BirdsFlock>(out var flock))
        {
            flock.DestroyMe();
        }
        else
        {
            Log.Error(NoFlockMessage);
        }
    }
}
