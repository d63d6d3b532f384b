namespace Brightmoor.Content;

/// <summary>
/// The faces that a plane opens where it cuts through the closed parts of a mesh that is no box: the outline in which
/// it meets each part, filled in, in the colour of the surface round it. A part left open underneath, as one that stands
/// on the ground is, is closed along its foot; one that the plane meets in any other open line, such as a single panel,
/// opens nothing.
/// </summary>
internal static class CutFaces
{
    /// <summary>Metres within which the ends of two crossings count as one point.</summary>
    private const float Weld = 1e-4f;

    /// <summary>Metres within which the two ends of an open cut lie at one height, at the foot of a part.</summary>
    private const float FootLevel = 0.02f;

    /// <summary>Square metres below which an outline is a sliver and is left open.</summary>
    private const float LeastArea = 1e-5f;

    /// <summary>How much darker a cut face is than the surface round it, so that it reads as the inside.</summary>
    private const float Inside = 0.78f;

    /// <summary>A cut face: its corners in space, and what its part's surface carries.</summary>
    public readonly record struct CutFace(List<Vector3> Corners, Color Color, Vector4 Extra);

    /// <summary>
    /// The cuts of a plane through the triangles, each filled only where it lies within a convex polygon in that plane.
    /// Outlines round a bore are filled as well: a pipe cut across shows a solid end.
    /// </summary>
    public static List<CutFace> Within(
        IReadOnlyList<SourceTriangle> triangles,
        Vector3 normal,
        float offset,
        List<Vector3> polygon
    )
    {
        var across = normal.Perpendicular;
        var up = Vector3.Cross(normal, across);
        var origin = normal * offset;
        Vector2 Flat(Vector3 point) => new(Vector3.Dot(point - origin, across), Vector3.Dot(point - origin, up));
        Vector3 Raised(Vector2 point) => origin + across * point.X + up * point.Y;

        var window = polygon.Select(Flat).ToList();
        var faces = new List<CutFace>();
        foreach (var (outline, source) in Outlines(triangles, normal, offset))
        {
            var flat = outline.Select(Flat).ToList();
            if (SignedArea(flat) < LeastArea)
            {
                continue;
            }

            var color = (source.Color(new Vector3(1f / 3f)) * Inside) with { A = 1f };
            foreach (var (a, b, c) in global::Brightmoor.Content.Outlines.Triangulate(flat))
            {
                var kept = ClippedTo([flat[a], flat[b], flat[c]], window);
                if (kept.Count >= 3)
                {
                    faces.Add(new CutFace([.. kept.Select(Raised)], color, source.Extra));
                }
            }
        }

        return faces;
    }

    /// <summary>
    /// The closed outlines in which the plane crosses the triangles, each with a triangle of it. Each crossing runs
    /// along the plane's normal crossed with the surface's, so that an outline round a part turns from the plane's first
    /// axis towards its second, and one round a hole in it the other way.
    /// </summary>
    private static IEnumerable<(List<Vector3> Outline, SourceTriangle Source)> Outlines(
        IReadOnlyList<SourceTriangle> triangles,
        Vector3 normal,
        float offset
    )
    {
        var crossings = new List<(Vector3 From, Vector3 To, SourceTriangle Source)>();
        var starts = new Dictionary<(long, long, long), List<int>>();
        foreach (var triangle in triangles)
        {
            if (triangle.Crosses(normal, offset, out var from, out var to) && KeyOf(from) != KeyOf(to))
            {
                var key = KeyOf(from);
                if (!starts.TryGetValue(key, out var list))
                {
                    starts[key] = list = [];
                }

                list.Add(crossings.Count);
                crossings.Add((from, to, triangle));
            }
        }

        var ends = new Dictionary<(long, long, long), List<int>>();
        for (var index = 0; index < crossings.Count; index++)
        {
            var key = KeyOf(crossings[index].To);
            if (!ends.TryGetValue(key, out var list))
            {
                ends[key] = list = [];
            }

            list.Add(index);
        }

        var used = new bool[crossings.Count];
        for (var first = 0; first < crossings.Count; first++)
        {
            if (used[first])
            {
                continue;
            }

            used[first] = true;
            var outline = new LinkedList<Vector3>([crossings[first].From, crossings[first].To]);
            var isClosed = Follow(outline, forward: true);
            if (!isClosed)
            {
                Follow(outline, forward: false);
            }

            // A part that stands on the ground is left open underneath, so a cut across it meets it in a line whose
            // ends lie at its foot: that line is closed along the foot.
            var (start, finish) = (outline.First!.Value, outline.Last!.Value);
            var isOnItsFoot = MathF.Abs(normal.Y) < 0.9f && MathF.Abs(start.Y - finish.Y) < FootLevel;
            if (isClosed || isOnItsFoot)
            {
                if (isClosed)
                {
                    outline.RemoveLast();
                }

                if (outline.Count >= 3)
                {
                    yield return ([.. outline], crossings[first].Source);
                }
            }
        }

        bool Follow(LinkedList<Vector3> outline, bool forward)
        {
            var home = KeyOf(forward ? outline.First!.Value : outline.Last!.Value);
            while (outline.Count <= crossings.Count + 1)
            {
                var at = KeyOf(forward ? outline.Last!.Value : outline.First!.Value);
                if (at == home)
                {
                    return true;
                }

                var next = (forward ? starts : ends).TryGetValue(at, out var list)
                    ? list.Find(index => !used[index])
                    : -1;
                if (next < 0 || used[next])
                {
                    return false;
                }

                used[next] = true;
                if (forward)
                {
                    outline.AddLast(crossings[next].To);
                }
                else
                {
                    outline.AddFirst(crossings[next].From);
                }
            }

            return false;
        }
    }

    private static (long, long, long) KeyOf(Vector3 point) =>
        ((long)MathF.Round(point.X / Weld), (long)MathF.Round(point.Y / Weld), (long)MathF.Round(point.Z / Weld));

    /// <summary>The area, positive when the corners turn from the plane's first axis towards its second.</summary>
    private static float SignedArea(List<Vector2> outline)
    {
        var sum = 0f;
        for (var index = 0; index < outline.Count; index++)
        {
            var (a, b) = (outline[index], outline[(index + 1) % outline.Count]);
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum / 2f;
    }

    /// <summary>What of a convex polygon lies within another.</summary>
    private static List<Vector2> ClippedTo(List<Vector2> subject, List<Vector2> window)
    {
        var turn = MathF.Sign(SignedArea(window));
        var kept = subject;
        for (var edge = 0; edge < window.Count && kept.Count >= 3; edge++)
        {
            var (a, b) = (window[edge], window[(edge + 1) % window.Count]);
            float Side(Vector2 point) => turn * ((b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X));
            var input = kept;
            kept = new List<Vector2>(input.Count + 1);
            for (var index = 0; index < input.Count; index++)
            {
                var (from, to) = (input[index], input[(index + 1) % input.Count]);
                var (fromSide, toSide) = (Side(from), Side(to));
                if (fromSide >= 0f)
                {
                    kept.Add(from);
                }

                if (fromSide >= 0f != toSide >= 0f)
                {
                    kept.Add(from + (to - from) * (fromSide / (fromSide - toSide)));
                }
            }
        }

        return kept;
    }
}
