namespace Brightmoor.Engine.Physics;

/// <summary>The convex wrapping of some points, such as a mesh's positions. It can be made on any thread.</summary>
public sealed class Hull : Asset
{
    /// <summary>Of more points than this, the outermost in as many directions are kept.</summary>
    private const int MostPoints = 64;

    private const float GoldenAngle = 2.399963f;

    private readonly Vector3[] points;

    public Hull(ReadOnlySpan<Vector3> cloud)
    {
        points = [.. cloud.ToArray().Where(static point => point.IsAllFinite).Distinct()];
        if (points.Length == 0)
        {
            points = [Vector3.Zero];
        }

        Bounds = Bounds.Around(points);
        if (points.Length > MostPoints)
        {
            points = [.. Directions(Bounds.Size).Select(direction => Farthest(direction)).Distinct()];
        }
    }

    public ReadOnlySpan<Vector3> Points => points;

    public Bounds Bounds { get; }

    internal Vector3 Farthest(Double3 direction)
    {
        var (best, bestReach) = (points[0], double.NegativeInfinity);
        foreach (var point in points)
        {
            var reach = direction.Dot(point);
            if (reach > bestReach)
            {
                (best, bestReach) = (point, reach);
            }
        }

        return best;
    }

    /// <summary>The six axes and an even spiral, squeezed so that a long shape is sampled as well as a round one.</summary>
    private static IEnumerable<Vector3> Directions(Vector3 size)
    {
        Vector3[] axes = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        var count = MostPoints - axes.Length;
        var stretch = Vector3.Max(size, new Vector3(Maths.TinyLength));
        return axes.Concat(Enumerable.Range(0, count).Select(index => OnSpiral(index, count) / stretch));
    }

    private static Vector3 OnSpiral(int index, int count)
    {
        var height = 1f - (2f * index + 1f) / count;
        var (sine, cosine) = MathF.SinCos(index * GoldenAngle);
        return (new Vector2(sine, cosine) * MathF.Sqrt(1f - height * height)).AtHeight(height);
    }
}
