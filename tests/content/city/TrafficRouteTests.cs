namespace Brightmoor.Content.Tests;

/// <summary>
/// Nothing gives way and every path wraps to its first point, so the loops that vehicles follow must never cross or
/// share a lane, and each chunk that a loop passes must hold enough of its points to be offered as a spawn.
/// </summary>
public sealed class TrafficRouteTests
{
    /// <summary>The corner test drops both ends of a chunk's slice, so a third point is the least that can be spawned on.</summary>
    private const int LeastPointsInAChunk = 3;

    /// <summary>Metres of a loop inside a chunk below which it only grazes the chunk, and needn't be spawned on there.</summary>
    private const float ShortestPassage = 12f;

    private static readonly CityPlan Plan = CityPlan.Generate();

    [Theory]
    [InlineData(RouteKind.Traffic, 2.5f)]
    [InlineData(RouteKind.Airway, 30f)]
    [InlineData(RouteKind.Waterway, 12f)]
    [InlineData(RouteKind.Space, 30f)]
    public void NoTwoLoopsOfAKindComeCloserThanALane(RouteKind kind, float clearance)
    {
        var loops = Plan.Routes.Where(route => route.Kind == kind).ToList();
        Assert.NotEmpty(loops);
        List<string> jams = [];
        for (var first = 0; first < loops.Count; first++)
        {
            for (var second = first + 1; second < loops.Count; second++)
            {
                if (!Near(loops[first].Points, loops[second].Points, clearance))
                {
                    continue;
                }

                var (distance, at) = Closest(loops[first].Points, loops[second].Points);
                if (distance < clearance)
                {
                    jams.Add($"loops {first} and {second} come within {distance:0.0} m at {at}");
                }
            }
        }

        Assert.True(jams.Count == 0, string.Join("\n", jams.Take(12)) + $"\n({jams.Count} in all)");
    }

    [Theory]
    [InlineData(RouteKind.Traffic)]
    [InlineData(RouteKind.Airway)]
    [InlineData(RouteKind.Waterway)]
    [InlineData(RouteKind.Space)]
    public void EveryChunkThatALoopPassesHoldsEnoughOfItsPoints(RouteKind kind)
    {
        var thin = Plan
            .Routes.Where(route => route.Kind == kind)
            .SelectMany(route => route.Chunks.Select(chunk => (chunk, Passage(route, chunk.Chunk))))
            .Where(entry => entry.chunk.Points.Length < LeastPointsInAChunk && entry.Item2 > ShortestPassage)
            .Select(entry => $"{entry.chunk.Chunk}: {entry.chunk.Points.Length} over {entry.Item2:0.0} m")
            .ToList();
        Assert.True(thin.Count == 0, $"{thin.Count} thin chunks: " + string.Join(", ", thin.Take(20)));
    }

    /// <summary>Metres of the loop inside a chunk, sampled every half metre.</summary>
    private static float Passage(Route route, Int2 chunk)
    {
        var inside = 0f;
        for (var index = 0; index < route.Points.Length; index++)
        {
            var (from, to) = (route.Points[index], route.Points[(index + 1) % route.Points.Length]);
            var steps = Math.Max(1, (int)(Vector3.Distance(from, to) / 0.5f));
            for (var step = 0; step < steps; step++)
            {
                var point = Vector3.Lerp(from, to, (step + 0.5f) / steps);
                inside += CityMeasures.ChunkOf(point) == chunk ? Vector3.Distance(from, to) / steps : 0f;
            }
        }

        return inside;
    }

    private static bool Near(Vector3[] first, Vector3[] second, float clearance)
    {
        var gap = Vector3.Max(
            first.Aggregate(Vector3.Min) - second.Aggregate(Vector3.Max),
            second.Aggregate(Vector3.Min) - first.Aggregate(Vector3.Max)
        );
        return MathF.Max(gap.X, MathF.Max(gap.Y, gap.Z)) < clearance;
    }

    private static (float Distance, Vector3 At) Closest(Vector3[] first, Vector3[] second)
    {
        var (least, at) = (float.MaxValue, Vector3.Zero);
        for (var index = 0; index < first.Length; index++)
        {
            var (from, to) = (first[index], first[(index + 1) % first.Length]);
            for (var other = 0; other < second.Length; other++)
            {
                var distance = SegmentDistance(from, to, second[other], second[(other + 1) % second.Length]);
                if (distance < least)
                {
                    (least, at) = (distance, from);
                }
            }
        }

        return (least, at);
    }

    /// <summary>Sampled, which is close enough at these spacings.</summary>
    private static float SegmentDistance(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var least = float.MaxValue;
        for (var step = 0; step <= 8; step++)
        {
            least = MathF.Min(least, PointToSegment(Vector3.Lerp(a, b, step / 8f), c, d));
            least = MathF.Min(least, PointToSegment(Vector3.Lerp(c, d, step / 8f), a, b));
        }

        return least;
    }

    private static float PointToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var span = to - from;
        var share = Maths.Saturate(Vector3.Dot(point - from, span) / MathF.Max(span.LengthSquared(), 1e-6f));
        return Vector3.Distance(point, from + span * share);
    }
}
