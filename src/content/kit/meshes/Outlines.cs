namespace Brightmoor.Content;

/// <summary>Closed outlines in a plane, for faces, prisms and cross-sections. Those made here run clockwise.</summary>
public static class Outlines
{
    public static Vector2[] Ellipse(float radiusX, float radiusY, int points) =>
        Squircle(radiusX, radiusY, squareness: 2f, points);

    /// <summary>An ellipse at a squareness of 2, and ever more like a rectangle above that. It starts at the top.</summary>
    public static Vector2[] Squircle(float radiusX, float radiusY, float squareness, int points)
    {
        return [.. Enumerable.Range(0, points).Select(index => float.SinCosPi(2f * index / points)).Select(Point)];

        Vector2 Point((float Sine, float Cosine) angle) =>
            new(Bulge(angle.Sine) * radiusX, Bulge(angle.Cosine) * radiusY);

        float Bulge(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), 2f / squareness), value);
    }

    /// <summary>A centred rectangle, with its corners rounded in so many steps if a radius is given.</summary>
    public static Vector2[] Rectangle(float width, float height, float cornerRadius = 0f, int cornerSteps = 4)
    {
        var inner = new Vector2(width / 2f - cornerRadius, height / 2f - cornerRadius);
        Vector2[] quadrants = [new(1f, 1f), new(1f, -1f), new(-1f, -1f), new(-1f, 1f)];
        var steps = cornerRadius > 0f ? cornerSteps : 0;
        return
        [
            .. from corner in Enumerable.Range(0, quadrants.Length)
            from step in Enumerable.Range(0, steps + 1)
            let angle = float.SinCosPi((corner + (float)step / Math.Max(steps, 1)) / 2f)
            select inner * quadrants[corner] + new Vector2(angle.SinPi, angle.CosPi) * cornerRadius,
        ];
    }

    /// <summary>The area inside, positive for an outline that runs clockwise with Y up.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        var area = 0f;
        for (var index = 2; index < outline.Count; index++)
        {
            area += Turn(outline[0], outline[index - 1], outline[index]);
        }

        return area / 2f;
    }

    public static IEnumerable<Vector2> Clockwise(IReadOnlyList<Vector2> outline) =>
        SignedArea(outline) >= 0f ? outline : outline.Reverse();

    /// <summary>Moves every edge inward; a negative distance moves it outward.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> outline, float distance)
    {
        distance *= Maths.Sign(SignedArea(outline));
        return [.. outline.Select((corner, index) => corner + Mitre(index) * distance)];

        Vector2 Mitre(int index)
        {
            var before = Inward(outline[(index + outline.Count - 1) % outline.Count], outline[index]);
            var after = Inward(outline[index], outline[(index + 1) % outline.Count]);
            return (before + after) / MathF.Max(1f + Vector2.Dot(before, after), 0.2f);
        }

        static Vector2 Inward(Vector2 from, Vector2 to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized;
    }

    /// <summary>The side from which the corners of a face in space run clockwise; zero for a face with no area.</summary>
    public static Vector3 NormalOf(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var index = 2; index < corners.Length; index++)
        {
            sum += Vector3.Cross(corners[index - 1] - corners[0], corners[index] - corners[0]);
        }

        return sum.LengthSquared() < 1e-16f ? Vector3.Zero : sum / sum.Length();
    }

    /// <summary>Cuts an outline that doesn't cross itself into triangles, which run the same way as it does.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var direction = Maths.Sign(SignedArea(outline));
        var left = Enumerable.Range(0, outline.Count).ToList();
        while (left.Count >= 3)
        {
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(index => IsEar(Around(index)));
            yield return Around(tip);
            left.RemoveAt(tip);
        }

        (int A, int B, int C) Around(int index) =>
            (left[(index + left.Count - 1) % left.Count], left[index], left[(index + 1) % left.Count]);

        bool IsEar((int A, int B, int C) ear)
        {
            var (a, b, c) = (outline[ear.A], outline[ear.B], outline[ear.C]);
            return Turn(a, b, c) * direction > 0f && !left.Exists(other => Covers(a, b, c, outline[other]));
        }

        bool Covers(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
            point != a
            && point != b
            && point != c
            && Turn(a, b, point) * direction >= 0f
            && Turn(b, c, point) * direction >= 0f
            && Turn(c, a, point) * direction >= 0f;
    }

    /// <summary>Twice the triangle's area, positive when it runs clockwise.</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.Y - a.Y) * (c.X - a.X) - (b.X - a.X) * (c.Y - a.Y);
}
