namespace Brightmoor.Content;

/// <summary>
/// Where land meets water. From west to east the sea has a beach, a bay and the docks; a river runs from a lake under
/// the northern hills into the bay. One unbroken quay lines them all.
/// </summary>
public sealed class Coast
{
    public const float PromenadeWidth = 10f;
    public const float DockApron = 40f;
    public const float RiverHalfWidth = 31f;

    /// <summary>How far the quay runs on beyond the city, until the headlands bury it.</summary>
    public const float QuayOverrun = 150f;

    /// <summary>The beach at its widest, and the part of that which slopes down to the sea.</summary>
    public const float Waterline = 72f;
    public const float SandSlope = 36f;

    /// <summary>The bay, and the ends of the beach and the docks, as shares of the way from the centre to the east edge.</summary>
    private const float BayAt = 0.17f;
    private const float BeachEndsAt = -0.3f;
    private const float DocksStartAt = 0.55f;

    private const float LakeRadius = 95f;
    private const float MeanderWidth = 48f;
    private const float MeanderLength = 170f;
    private const float CornerRounding = 70f;
    private const float TraceStep = 14f;

    private static readonly Vector2 LakeArm = new(-125f, 60f);

    private readonly float half;
    private readonly float meanderPhase;
    private readonly float bayDepth;

    internal Coast(float half, Rng rng)
    {
        this.half = half;
        meanderPhase = rng.Range(0f, MathF.Tau);
        bayDepth = rng.Range(0.36f, 0.41f);
        DockStreet = MathF.Round(-0.71f * half / CityMeasures.StreetSpacing) * CityMeasures.StreetSpacing;
        Quay = TraceQuay();
    }

    /// <summary>The edge of the built land from west to east, with the water on its right.</summary>
    public Vector2[] Quay { get; }

    /// <summary>How far north the street behind the docks lies.</summary>
    public float DockStreet { get; }

    public float DockEdge => DockStreet - CityMeasures.HalfStreet - DockApron;

    public float DocksWestEnd => DocksStartAt * half;

    public Vector2 BayCenter => new(BayAt * half, SeaEdgeAt(BayAt * half) - 0.24f * half);

    private Vector2 Lake => new(RiverAt(half + LakeRadius), half + LakeRadius);

    /// <summary>How far north the sea reaches.</summary>
    public float SeaEdgeAt(float east)
    {
        float along = east / half;
        float open = -0.77f + 0.07f * Bell(along, -0.64f, 0.24f) - 0.04f * Bell(along, -0.2f, 0.13f);
        float withBay = (open + bayDepth * Bell(along, BayAt, 0.22f)) * half;
        return Maths.SmoothLerp(withBay, DockEdge, Maths.InverseLerp(DocksStartAt - 0.2f, DocksStartAt, along));
    }

    /// <summary>How far east the middle of the river lies.</summary>
    public float RiverAt(float north) =>
        BayAt * half
        + MeanderWidth * MathF.Sin(north / MeanderLength + meanderPhase) * Maths.Smooth(north / half * 2.5f + 1f);

    /// <summary>Metres from the quay, negative over water. It is exact only near the quay.</summary>
    public float Inland(Vector2 point) => RoundedMin(FromSea(point), FromRiver(point));

    public float FromRiver(Vector2 point)
    {
        float slope = (RiverAt(point.Y + 1f) - RiverAt(point.Y - 1f)) / 2f;
        float across = (point.X - RiverAt(point.Y)) / MathF.Sqrt(1f + slope * slope);
        float channel = new Vector2(across, MathF.Max(0f, point.Y - Lake.Y)).Length() - RiverHalfWidth;
        float arm = Vector2.Distance(point, Lake + LakeArm) - 0.7f * LakeRadius;
        return RoundedMin(channel, RoundedMin(arm, Vector2.Distance(point, Lake) - LakeRadius));
    }

    /// <summary>From the quay to the waterline. It tapers away at the east end of the beach, and is then negative.</summary>
    public float BeachWidth(Vector2 point) =>
        Maths.SmoothLerp(-10f, Waterline, (BeachEndsAt * half + 130f - point.X) / 240f);

    /// <summary>The height of the sand or the bed, so many metres out from the quay.</summary>
    public float ShoreHeight(Vector2 point, float offshore) =>
        Maths.Clamp(CityMeasures.SeaLevel * (1f + (offshore - BeachWidth(point)) / SandSlope), CityMeasures.SeaBed, 0f);

    private float FromSea(Vector2 point)
    {
        float slope = (SeaEdgeAt(point.X + 1f) - SeaEdgeAt(point.X - 1f)) / 2f;
        return (point.Y - SeaEdgeAt(point.X)) / MathF.Sqrt(1f + slope * slope);
    }

    private Vector2[] TraceQuay()
    {
        float end = half + QuayOverrun;
        List<Vector2> points = [new Vector2(-end, SeaEdgeAt(-end))];
        while (points[^1].X < end)
        {
            var next = points[^1] + Uphill(points[^1]).Normalized.ToTheRight * TraceStep;
            var uphill = Uphill(next);
            points.Add(next - uphill * Inland(next) / uphill.LengthSquared());
        }

        return [.. points];
    }

    private Vector2 Uphill(Vector2 point) =>
        new Vector2(
            Inland(point + Vector2.UnitX) - Inland(point - Vector2.UnitX),
            Inland(point + Vector2.UnitY) - Inland(point - Vector2.UnitY)
        ) / 2f;

    private static float Bell(float value, float center, float width) =>
        MathF.Exp(-(value - center) * (value - center) / (width * width));

    private static float RoundedMin(float first, float second)
    {
        float closeness = MathF.Max(0f, 1f - MathF.Abs(first - second) / CornerRounding);
        return MathF.Min(first, second) - closeness * closeness * CornerRounding / 4f;
    }
}
