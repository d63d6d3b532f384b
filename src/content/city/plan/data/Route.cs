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

    /// <summary>
    /// Spawn points are drawn from a chunk's slice of a loop, and the first and last of a slice are never used, so
    /// each chunk that a loop passes through gets at least this many of its points.
    /// </summary>
    public const int LeastPointsInAChunk = 3;

    /// <summary>
    /// Metres that added points keep from each other and from the leg's ends, so that no two lanes seem to meet; a loop
    /// that only grazes a chunk's corner is left without points there.
    /// </summary>
    public const float LeastPointGap = 1.2f;

    internal static Route Level(RouteKind kind, IReadOnlyList<Vector2> loop, float spacing, float height = 0f) =>
        new(kind, spacing, [.. FilledChunks(loop.Subdivided(spacing)).Select(point => point.AtHeight(height))]);

    /// <summary>Adds points where a loop only clips a chunk, inside that chunk on the legs that cross it.</summary>
    private static List<Vector2> FilledChunks(Vector2[] loop)
    {
        var counts = loop.GroupBy(ChunkOf).ToDictionary(group => group.Key, group => group.Count());
        List<Vector2> filled = [];
        for (var index = 0; index < loop.Length; index++)
        {
            var (from, to) = (loop[index], loop[(index + 1) % loop.Length]);
            filled.Add(from);
            List<(float Share, Vector2 Point)> added = [];
            var length = Vector2.Distance(from, to);
            foreach (var (chunk, enter, leave) in ChunksCrossed(from, to))
            {
                var room = Maths.FloorToInt((leave - enter) * length / LeastPointGap) - 1;
                var missing = Math.Min(LeastPointsInAChunk - counts.GetValueOrDefault(chunk), room);
                for (var step = 1; step <= missing; step++)
                {
                    var share = Maths.Lerp(enter, leave, step / (missing + 1f));
                    added.Add((share, Vector2.Lerp(from, to, share)));
                }

                counts[chunk] = counts.GetValueOrDefault(chunk) + Math.Max(missing, 0);
            }

            filled.AddRange(added.OrderBy(point => point.Share).Select(point => point.Point));
        }

        return filled;
    }

    /// <summary>The chunks that a leg passes through, with the shares of the leg at which it enters and leaves each.</summary>
    private static IEnumerable<(Int2 Chunk, float Enter, float Leave)> ChunksCrossed(Vector2 from, Vector2 to)
    {
        List<float> cuts = [0f, 1f];
        var span = to - from;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, length) = axis == 0 ? (from.X, span.X) : (from.Y, span.Y);
            if (MathF.Abs(length) < 1e-6f)
            {
                continue;
            }

            var (low, high) = (MathF.Min(start, start + length), MathF.Max(start, start + length));
            for (
                var line = MathF.Ceiling(low / CityMeasures.Chunk) * CityMeasures.Chunk;
                line < high;
                line += CityMeasures.Chunk
            )
            {
                cuts.Add((line - start) / length);
            }
        }

        cuts.Sort();
        for (var index = 0; index + 1 < cuts.Count; index++)
        {
            var (enter, leave) = (cuts[index], cuts[index + 1]);
            if (leave - enter > 1e-4f)
            {
                yield return (ChunkOf(Vector2.Lerp(from, to, (enter + leave) / 2f)), enter, leave);
            }
        }
    }

    private static Int2 ChunkOf(Vector2 point) => CityMeasures.ChunkOf(point.AtHeight(0f));
}
