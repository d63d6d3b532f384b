namespace Brightmoor.Content;

/// <summary>A closed loop of world points. The last leads back to the first.</summary>
public sealed class Route(RouteKind kind, float spacing, Vector3[] points)
{
    /// <summary>Metres between points.</summary>
    public const float LaneSpacing = 8f;
    public const float WalkSpacing = 20f;
    public const float OpenSpacing = 30f;

    public RouteKind Kind { get; } = kind;

    public float Spacing { get; } = spacing;

    public Vector3[] Points { get; } = points;

    /// <summary>Each chunk that the loop has points in, with those points in order.</summary>
    public IReadOnlyList<(Int2 Chunk, Vector3[] Points)> Chunks { get; } =
    [.. points.GroupBy(CityMeasures.ChunkOf).Select(group => (group.Key, group.ToArray()))];

    internal static Route Level(RouteKind kind, IReadOnlyList<Vector2> loop, float spacing, float height = 0f) =>
        new(kind, spacing, [.. loop.Subdivided(spacing).Select(point => point.AtHeight(height))]);
}
