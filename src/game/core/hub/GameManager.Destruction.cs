/*
 * Applies the force of impacts to the world: cracks in the ground, falling buildings and
 * explosions. CrackGround looks for ground under a point and marks the hit with a shock wave and a
 * crack. DestroyBuildingRadius gathers buildings from the chunks around a point and measures the
 * distance to each, while ExplodeRadius goes through the colliders in a sphere and treats each by
 * the component it carries. These don't call one another, so a caller that wants several effects
 * calls each.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class GameManager
{
    private const float CrackProbeLift = 0.3f;
    private const float CrackProbeLength = 1f;
    private const float CrackWaveSpeed = 5f;
    private const float CrackLift = 0.03f;
    private const float CrackSeconds = 5.5f;
    private const float ChunkSize = 150f;
    private const float BlastForce = 30f;
    private const float BlastLift = 0.35f;
    private const float BlastTorque = 500f;

    /// <summary>Cracks the ground just below a point, if there is any.</summary>
    public static void CrackGround(Vector3 position)
    {
        // The ray starts 0.3 above the point, so one lying on the surface or slightly under it
        // still hits, and with a length of 1 it ends 0.7 below the point.
        if (
            Casts.Ray(
                position + Vector3.Up * CrackProbeLift,
                -Vector3.Up,
                out var hit,
                CrackProbeLength,
                Instance.groundMask
            )
        )
        {
            CrackGround(hit, crack: true);
        }
    }

    /// <param name="crack">Whether the impact leaves its mark, or only throws up dust.</param>
    public static void CrackGround(CastHit hit, bool crack)
    {
        ShockWave(hit.Point, CrackWaveSpeed);
        // The index of the crack in VeskPrefabs.GroundCrack, whose entries must keep this order.
        // The tags are tested before the glass, so a hit on Terrain gives 1 in any case.
        var variant = hit.Object.Tag switch
        {
            Tags.Terrain => 1,
            Tags.BeachSand => 2,
            _ when FacadeGlass.IsStruck(hit) => 3,
            _ => 0,
        };
        // Facing points the forward axis along the normal, and the quarter turn brings the up axis
        // there instead, so the crack lies flat on a slope or a wall.
        var upAlongNormal = Quaternion.Facing(hit.Normal) * Quaternion.AboutAxis(Vector3.Right, 90f);
        var impact = VeskPrefabs
            .GroundCrack[variant]
            .SpawnSelector(hit.Point + hit.Normal * CrackLift, upAlongNormal, CrackSeconds);
        // The first child of the template must be the mark, as it alone is hidden; a template
        // without children is left as it is.
        if (!crack && impact != null && impact.Children is [var decal, ..])
        {
            decal.SetActive(false);
        }
    }

    public static bool isBuildingOrGround(SceneObject candidate) =>
        candidate.Tag is Tags.Building or Tags.Room || candidate.Layer == GameLayers.Ground;

    /// <summary>Brings down every building that reaches into the sphere.</summary>
    public static void DestroyBuildingRadius(Vector3 position, float radius)
    {
        if (radius <= 0f)
        {
            return;
        }

        // The rings of chunks to search: a radius of 200 gives 200 / 150, rounded up to 2. An
        // infinite radius has no usable count, so it searches one ring and brings down the
        // standing buildings found there.
        var rings = float.IsFinite(radius) ? (int)MathF.Ceiling(radius / ChunkSize) : 1;
        // Put in a list first, because DestroyBuilding may change the data that the query is still
        // reading.
        foreach (var building in StandingBuildings(position, rings).ToList())
        {
            // The nearest point is sought in the building's own space, where its bounds follow the
            // axes, and taken back to the world to be measured. A point inside the bounds has a
            // distance of 0.
            var nearest = building.localBounds.ClosestPoint(building.Owner.PointToLocal(position));
            if (Vector3.DistanceSquared(building.Owner.PointToWorld(nearest), position) <= radius * radius)
            {
                building.DestroyBuilding(pushOut: true, byVesk: false);
            }
        }
    }

    /// <summary>Blows up the chosen kinds of thing within the sphere. Ragdolls are always thrown.</summary>
    public static void ExplodeRadius(Vector3 position, float radius, bool vehicle, bool npc, bool prop)
    {
        using var caught = ScratchList<Collider>.Borrow();
        foreach (var collider in Volume.Sphere(position, radius).AllOverlaps(caught.Items, LayerMask.All))
        {
            var target = collider.Owner;
            // The first match wins, so a collider is treated as one kind only. A kind that isn't
            // chosen falls through to the tests below it.
            if (vehicle && target.TryGet<GenericVehicleVisual>(out var body))
            {
                body.ExplosionDamage(position, radius, skipExplosionForce: false);
            }
            else if (npc && target.TryGet<GenericPedestrian>(out var pedestrian))
            {
                BlowAway(pedestrian, position, radius);
            }
            else if (prop && target.TryGet<PropDestruction>(out var breakable))
            {
                breakable.DestroyProp(position, useCooldown: true);
            }
            else if (target.Tag == Tags.Ragdoll && target.TryGet<PhysicsBody>(out var limb))
            {
                limb.Blast(BlastForce, position, radius, BlastLift, PushKind.VelocityChange);
            }
        }
    }

    /// <summary>
    /// Evaluated only as the caller reads it. Chunks that are missing or whose buildings aren't
    /// available are passed over, so nothing in them is found.
    /// </summary>
    private static IEnumerable<SingleBuilding> StandingBuildings(Vector3 position, int rings) =>
        KaloChunksGlobal
            .GetChunksInRing(position, fromLevel: 1, toLevel: rings, includeCenter: true)
            .Select(KaloChunksGlobal.GetChunkAt)
            .Where(chunk => chunk != null && chunk.BuildingsAvailable)
            .SelectMany(chunk => chunk!.BuildingsData)
            .Where(building => building != null && !building.isDestroyed);

    /// <summary>
    /// The kill is counted only for an AIPedestrianController, and whether or not a ragdoll can be
    /// made to throw.
    /// </summary>
    private static void BlowAway(GenericPedestrian pedestrian, Vector3 position, float radius)
    {
        (pedestrian as AIPedestrianController).OrNull()?.CountVeskKill();
        NPCUtils
            .CreateRagdoll(pedestrian, scream: false)
            .OrNull()
            ?.AddExplosionForce(BlastForce, position, radius, BlastLift, BlastTorque);
    }
}
