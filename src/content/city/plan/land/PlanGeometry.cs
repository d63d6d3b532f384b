namespace Brightmoor.Content;

/// <summary>Directions and lines on the ground plan, where X is east and Y is north.</summary>
public static class PlanGeometry
{
    extension(Vector2 direction)
    {
        public Vector2 ToTheRight => new(direction.Y, -direction.X);

        /// <summary>The yaw, in degrees, of something that looks this way.</summary>
        public float Heading => MathF.Atan2(direction.X, direction.Y) * Maths.RadiansToDegrees;
    }

    public static Vector2 FromHeading(float degrees)
    {
        var (sine, cosine) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector2(sine, cosine);
    }

    public static Vector2 DirectionAt(this Vector2[] line, int index, bool isLoop = false)
    {
        int before = isLoop ? (index + line.Length - 1) % line.Length : Math.Max(index - 1, 0);
        int after = isLoop ? (index + 1) % line.Length : Math.Min(index + 1, line.Length - 1);
        return (line[after] - line[before]).Normalized;
    }

    /// <summary>The line that runs beside this one, so far to its right.</summary>
    public static Vector2[] Shifted(this Vector2[] line, float right, bool isLoop = false) =>
        [.. line.Select((point, index) => point + line.DirectionAt(index, isLoop).ToTheRight * right)];

    /// <summary>A loop that goes out on the right of a line and comes back on its left.</summary>
    public static Vector2[] ThereAndBack(this Vector2[] line, float offset) =>
        [
            .. line.Shifted(offset),
            line[^1] + line.DirectionAt(line.Length - 1) * offset,
            .. line.Shifted(-offset).AsEnumerable().Reverse(),
            line[0] - line.DirectionAt(0) * offset,
        ];

    /// <summary>The same loop, with points added where two lie further apart than the spacing.</summary>
    public static Vector2[] Subdivided(this IReadOnlyList<Vector2> loop, float spacing) =>
        [
            .. loop.SelectMany(
                (from, index) =>
                {
                    var to = loop[(index + 1) % loop.Count];
                    int steps = Math.Max(1, Maths.RoundToInt(Vector2.Distance(from, to) / spacing));
                    return Enumerable.Range(0, steps).Select(step => from + (to - from) * step / steps);
                }
            ),
        ];

    /// <summary>Clockwise from the north.</summary>
    public static Vector2[] Oval(Vector2 center, Vector2 radii, int points) =>
        [.. Enumerable.Range(0, points).Select(index => center + FromHeading(360f * index / points) * radii)];

    /// <summary>The rectangle along the axes that holds a turned one.</summary>
    public static Rect AroundTurned(Vector2 center, float yaw, Vector2 size)
    {
        var forward = FromHeading(yaw);
        return Rect.Centered(center, Vector2.Abs(forward.ToTheRight) * size.X + Vector2.Abs(forward) * size.Y);
    }

    /// <summary>Whether two share more than an edge, allowing for rounding.</summary>
    public static bool Intrudes(this Rect area, Rect other) => area.Padded(-0.01f).Overlaps(other);

    /// <summary>The rectangles that are left when another is cut out of this one.</summary>
    public static IEnumerable<Rect> Without(this Rect area, Rect hole)
    {
        if (!area.Intrudes(hole))
        {
            return [area];
        }

        var cut = area.Intersection(hole);
        Rect[] parts =
        [
            Rect.FromCorners(area.Min, new Vector2(area.Max.X, cut.Y)),
            Rect.FromCorners(new Vector2(area.X, cut.Max.Y), area.Max),
            Rect.FromCorners(new Vector2(area.X, cut.Y), new Vector2(cut.X, cut.Max.Y)),
            Rect.FromCorners(new Vector2(cut.Max.X, cut.Y), new Vector2(area.Max.X, cut.Max.Y)),
        ];
        return parts.Where(part => part.Width > 0.05f && part.Height > 0.05f);
    }

    /// <summary>Points in rows that cover a rectangle evenly, its edges included.</summary>
    public static IEnumerable<Vector2> Samples(this Rect area, int eachSide) =>
        Enumerable
            .Range(0, eachSide * eachSide)
            .Select(index => area.PointAt(new Vector2(index % eachSide, index / eachSide) / (eachSide - 1)));

    public static Vector2 PointIn(this Rng rng, Rect area) => area.PointAt(new Vector2(rng.Value(), rng.Value()));
}
