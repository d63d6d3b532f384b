namespace Brightmoor.Engine.Navigation;

/// <summary>A stretch of a cell's edge through which one can walk into another. Its ends are named as seen on leaving.</summary>
internal readonly record struct Portal(NavCell Beyond, int Edge, Vector3 Left, Vector3 Right);

/// <summary>One polygon of a mesh, with its corners clockwise from above, and the ways out of it.</summary>
internal sealed class NavCell
{
    private readonly Vector3 normal;

    public NavCell(NavPolygon polygon, int index)
    {
        var corners = polygon.Corners;
        for (var corner = 2; corner < corners.Length; corner++)
        {
            normal += Vector3.Cross(corners[corner - 1] - corners[0], corners[corner] - corners[0]);
        }

        Corners = normal.Y < 0f ? [.. Enumerable.Reverse(corners)] : corners;
        (Index, Area, Bounds) = (index, polygon.Area, Bounds.Around(corners));
    }

    public int Index { get; }

    public int Area { get; }

    public Vector3[] Corners { get; }

    public Bounds Bounds { get; }

    public Portal[] Portals { get; set; } = [];

    public bool HasArea => MathF.Abs(normal.Y) > 1e-6f;

    /// <summary>Positive when the point lies to the right of the line, seen from above.</summary>
    public static float Side(Vector3 from, Vector3 to, Vector3 point) =>
        (to.Z - from.Z) * (point.X - from.X) - (to.X - from.X) * (point.Z - from.Z);

    public static Vector3 ClosestOnSegment(Vector3 from, Vector3 to, Vector3 point) =>
        Maths.Lerp(
            from,
            to,
            Vector3.Dot(point - from, to - from) / MathF.Max(Vector3.DistanceSquared(from, to), 1e-12f)
        );

    public bool IsIn(int areas) => (areas & (1 << Area)) != 0;

    public (Vector3 From, Vector3 To) Edge(int edge) => (Corners[edge], Corners[(edge + 1) % Corners.Length]);

    /// <summary>The point of its plane straight above or below.</summary>
    public Vector3 OnGround(Vector3 point) =>
        point with
        {
            Y = Corners[0].Y - Vector3.Dot((point - Corners[0]).Flat, normal) / normal.Y,
        };

    /// <summary>Straight above or below the point if it covers that, and otherwise the nearest point of its rim.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var (closest, least) = (OnGround(point), float.PositiveInfinity);
        for (var edge = 0; edge < Corners.Length; edge++)
        {
            var (from, to) = Edge(edge);
            if (Side(from, to, point) < 0f)
            {
                var onEdge = ClosestOnSegment(from, to, point);
                var distance = Vector3.DistanceSquared(onEdge, point);
                (closest, least) = distance < least ? (onEdge, distance) : (closest, least);
            }
        }

        return closest;
    }

    /// <summary>The edge by which a straight walk leaves it, and at what share of the way; -1 if the walk ends inside.</summary>
    public (int Edge, float Share) Exit(Vector3 start, Vector3 end)
    {
        var exit = (Edge: -1, Share: 1f);
        for (var edge = 0; edge < Corners.Length; edge++)
        {
            var (from, to) = Edge(edge);
            var (before, after) = (Side(from, to, start), Side(from, to, end));
            if (after < 0f && after < before && before / (before - after) < exit.Share)
            {
                exit = (edge, before / (before - after));
            }
        }

        return (exit.Edge, MathF.Max(exit.Share, 0f));
    }
}
