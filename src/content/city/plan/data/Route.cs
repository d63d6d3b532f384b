namespace Brightmoor.Content;

/// <summary>A closed loop of world points. The last leads back to the first.</summary>
public sealed class Route(RouteKind kind, float spacing, Vector3[] points)
{
    public RouteKind Kind { get; } = kind;

    public float Spacing { get; } = spacing;

    public Vector3[] Points { get; } = points;

    /// <summary>Each chunk that the loop has points in, with those points in order.</summary>
    public IReadOnlyList<(Int2 Chunk, Vector3[] Points)> Chunks { get; } =
    [.. points.GroupBy(CityMeasures.ChunkOf).Select(group => (group.Key, group.ToArray()))];
}
