namespace Brightmoor.Game;

/// <summary>Keeps the camera's near plane out of walls, the ground and the sea.</summary>
public sealed class CamCollider
{
    private const float ShortestArm = 0.001f;
    private const int MostOverlaps = 8;

    private static readonly Collider[] Overlaps = new Collider[MostOverlaps];

    /// <summary>The near plane's corners and the middles of its edges.</summary>
    private static readonly Vector2[] NearPlaneRim =
    [
        new(-1f, -1f),
        new(-1f, 0f),
        new(-1f, 1f),
        new(0f, 1f),
        new(1f, 1f),
        new(1f, 0f),
        new(1f, -1f),
        new(0f, -1f),
    ];

    private static SphereCollider? probe;

    public LayerMask mask;
    public float skinWidth = 0.06f;
    public int depenetrationPasses = 3;
    public bool stopAtWaterLevel = true;
    public float waterLevelOffset = 1f;

    /// <summary>The same settings, with results of its own.</summary>
    public CamCollider Copy() =>
        new()
        {
            mask = mask,
            skinWidth = skinWidth,
            depenetrationPasses = depenetrationPasses,
            stopAtWaterLevel = stopAtWaterLevel,
            waterLevelOffset = waterLevelOffset,
        };

    /// <summary>Whether the last check had to move the camera.</summary>
    public bool Colliding { get; private set; }

    /// <summary>Whether the sea raised the wanted place in the last sweep.</summary>
    public bool IsLifted { get; private set; }

    /// <summary>From the camera to a corner of its near plane.</summary>
    public static float GetFrustumSphereRadius(Camera camera) => NearPlaneCorner(camera).Length();

    /// <summary>
    /// The place nearest to the wanted one, on the way from the pivot, where a sphere round the near plane fits. The sea
    /// raises the wanted place before the sweep, so that a camera lifted out of the water never rises into a low deck.
    /// </summary>
    public Vector3 CheckCollisionFast(Camera camera, Vector3 from, Vector3 to)
    {
        var isLifted = TryGetWaterFloor(from, out var floor) && to.Y < floor;
        IsLifted = isLifted;
        to = isLifted ? to with { Y = floor } : to;
        var length = Vector3.Distance(from, to);
        if (length < ShortestArm)
        {
            Colliding = false;
            return from;
        }

        var direction = (to - from) / length;
        var radius = GetFrustumSphereRadius(camera) + skinWidth;
        var reach = FreeReach(from, direction, length, radius);
        var position = from + direction * MathF.Max(reach, 0f);
        var wasPushed = Depenetrate(ref position, radius);
        Colliding = reach < length || wasPushed || isLifted;
        return position;
    }

    /// <summary>The same by a fan of rays to the near plane's rim, with no push-out and no water.</summary>
    public Vector3 CheckCollision(Camera camera, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        if (length < ShortestArm)
        {
            return from;
        }

        var closest = length;
        var corner = NearPlaneCorner(camera);
        Colliding = Cast(from, to, ref closest);
        foreach (var rim in NearPlaneRim)
        {
            Colliding |= Cast(from, to + camera.Owner.Rotation * (corner * new Vector3(rim, 1f)), ref closest);
        }

        return Colliding ? Maths.Lerp(from, to, closest / length) : to;
    }

    /// <summary>Pushes a sphere out of what it overlaps, and says whether it moved.</summary>
    public bool Depenetrate(ref Vector3 position, float radius)
    {
        var passes = 0;
        while (passes < depenetrationPasses && PushOutOnce(ref position, radius))
        {
            passes++;
        }

        return passes > 0;
    }

    /// <summary>The sea holds the camera up only while the pivot is above it, so that a diving hero takes it along.</summary>
    public bool TryGetWaterFloor(Vector3 pivot, out float floor)
    {
        var applies = stopAtWaterLevel && WaterManager.Instance != null;
        floor = applies ? WaterManager.WATER_LEVEL + waterLevelOffset : 0f;
        return applies && pivot.Y >= WaterManager.WATER_LEVEL;
    }

    private static Vector3 NearPlaneCorner(Camera camera)
    {
        var halfHeight = camera.NearPlane * MathF.Tan(camera.FieldOfView / 2f * Maths.DegreesToRadians);
        return new Vector3(halfHeight * camera.Aspect, halfHeight, camera.NearPlane);
    }

    private static SphereCollider GetProbe(float radius)
    {
        if (probe == null)
        {
            probe = new SceneObject("CamCollider_Probe") { Layer = Layers.IgnoredByRays }.Add(
                new SphereCollider { Enabled = false }
            );
        }

        probe.Radius = radius;
        return probe;
    }

    private float FreeReach(Vector3 from, Vector3 direction, float length, float radius)
    {
        var reach = length;
        if (
            Casts.Sphere(
                from - direction * radius,
                radius,
                direction,
                out var hit,
                length + radius,
                mask,
                hitTriggers: false
            )
        )
        {
            reach = MathF.Min(reach, hit.Distance - radius);
        }

        // The sphere skips whatever it starts in, such as the wall that the hero leans on.
        if (Casts.Ray(from, direction, out hit, reach + radius, mask, hitTriggers: false))
        {
            reach = MathF.Min(reach, hit.Distance - radius);
        }

        return reach;
    }

    private bool PushOutOnce(ref Vector3 position, float radius)
    {
        var hasMoved = false;
        var overlaps = Overlaps.AsSpan(0, Volume.Sphere(position, radius).Overlaps(Overlaps, mask, hitTriggers: false));
        foreach (var collider in overlaps)
        {
            if (GetProbe(radius).Penetrates(position, Quaternion.Identity, collider, out var direction, out var depth))
            {
                position += direction * depth;
                hasMoved = true;
            }
        }

        overlaps.Clear();
        return hasMoved;
    }

    private bool Cast(Vector3 from, Vector3 to, ref float closest)
    {
        var isNearer = Casts.Line(from, to, out var hit, mask, hitTriggers: false) && hit.Distance < closest;
        closest = isNearer ? hit.Distance : closest;
        return isNearer;
    }
}
