using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class CityAliveManager
{
    private const float LeastFlatLength = 0.00001f;
    private const int MostPlacementAttempts = 10;
    private const float AltitudeJitter = 10f;

    /// <summary>Every layer but the one that rays ignore.</summary>
    private static readonly LayerMask FreeSpaceMask = ~LayerMask.Of(Layers.IgnoredByRays);

    /// <summary>
    /// A free place above the navigation mesh near a point, for whatever arrives from the sky: the mesh's point itself for
    /// a radius of 0, else the first of a few tries round it where a sphere of the radius touches nothing. The mesh is
    /// taken whole unless the areas name the ground that the arrival may stand on.
    /// </summary>
    public bool GetNavSpawnPoint(
        Vector3 from,
        float radius,
        int agentTypeId,
        out Vector3 finalSpawnPoint,
        float airAltitude,
        float random,
        float maxDistance,
        int areas = NavAreas.All
    )
    {
        finalSpawnPoint = Vector3.Zero;
        var flat = Rng.Shared.OnSphere().Flat;
        var direction = flat.Length() < LeastFlatLength ? Vector3.Zero : flat.Normalized;
        if (
            !Routes.TryFindNearest(from + direction * random, maxDistance, out var nearest, areas)
            || nearest.Position == Vector3.Zero
        )
        {
            return false;
        }

        var ground = nearest.Position;
        if (radius <= 0f)
        {
            finalSpawnPoint = ground + Vector3.Up * airAltitude;
            return true;
        }

        for (var attempt = 0; attempt < MostPlacementAttempts; attempt++)
        {
            Vector3 candidate;
            if (attempt == 0)
            {
                candidate = ground + Vector3.Up * airAltitude;
            }
            else
            {
                var around = ground + Rng.Shared.InSphere().Flat * (2f * radius);
                if (!Routes.TryFindNearest(around, 2f * radius, out var point, areas))
                {
                    continue;
                }

                candidate =
                    point.Position + Vector3.Up * (airAltitude + Rng.Shared.Range(-AltitudeJitter, AltitudeJitter));
            }

            // Far from the hero the buildings have no colliders, so their boxes are asked as well.
            if (
                !Volume.Sphere(candidate, radius).IsOccupied(FreeSpaceMask)
                && !KaloChunksGlobal.IsBuildingWithin(candidate, radius)
            )
            {
                finalSpawnPoint = candidate;
                return true;
            }
        }

        return false;
    }
}
