namespace Brightmoor.Engine.UI;

/// <summary>Adds the quads of an image, cut down to the part of it that is filled.</summary>
internal readonly struct FillCutter(
    UiGeometry geometry,
    Rect whole,
    Color32 color,
    ImageFill fill,
    float amount,
    float startAngle
)
{
    // A quad gains a corner at most with each of two cuts.
    private const int MostCorners = 6;

    public void AddQuad(Rect area, Rect uv)
    {
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        if (fill == ImageFill.None || amount >= 1f)
        {
            geometry.AddQuad(area, color, uv);
        }
        else if (fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
        {
            AddSweep(area, uv);
        }
        else
        {
            AddStraight(area, uv);
        }
    }

    /// <summary>What a straight fill covers, or for any other the whole.</summary>
    public Rect StraightPart(Vector2 least)
    {
        var (width, height) = (whole.Width, whole.Height);
        var part = Vector2.Min(whole.Size, Vector2.Max(least, whole.Size * amount));
        return fill switch
        {
            ImageFill.FromLeft => whole with { Width = part.X },
            ImageFill.FromRight => whole with { X = whole.X + width - part.X, Width = part.X },
            ImageFill.FromBottom => whole with { Height = part.Y },
            ImageFill.FromTop => whole with { Y = whole.Y + height - part.Y, Height = part.Y },
            _ => whole,
        };
    }

    /// <summary>Keeps the part of a convex outline on the side that the normal points to, and returns its corners.</summary>
    private static Span<Vector2> Cut(ReadOnlySpan<Vector2> outline, Vector2 origin, Vector2 normal, Span<Vector2> kept)
    {
        var count = 0;
        for (var index = 0; index < outline.Length; index++)
        {
            var (from, to) = (outline[index], outline[(index + 1) % outline.Length]);
            var (fromSide, toSide) = (Vector2.Dot(from - origin, normal), Vector2.Dot(to - origin, normal));
            if (fromSide >= 0f)
            {
                kept[count++] = from;
            }

            if (fromSide * toSide < 0f)
            {
                kept[count++] = Vector2.Lerp(from, to, fromSide / (fromSide - toSide));
            }
        }

        return kept[..count];
    }

    private void AddStraight(Rect area, Rect uv)
    {
        var kept = area.Intersection(StraightPart(least: default));
        if (kept.Width > 0f && kept.Height > 0f)
        {
            geometry.AddQuad(kept, color, Rect.FromCorners(UvAt(kept.Min, area, uv), UvAt(kept.Max, area, uv)));
        }
    }

    // A wedge of up to half a turn is convex, so a sweep is two of them at most.
    private void AddSweep(Rect area, Rect uv)
    {
        var sweep = amount * MathF.Tau;
        var start = startAngle * Maths.DegreesToRadians - (fill == ImageFill.Clockwise ? 0f : sweep);
        for (var done = 0f; done < sweep; done += MathF.PI)
        {
            AddWedge(area, uv, start + done, start + MathF.Min(done + MathF.PI, sweep));
        }
    }

    private void AddWedge(Rect area, Rect uv, float from, float to)
    {
        ReadOnlySpan<Vector2> quad =
        [
            area.Min,
            area.PointAt(Anchor.TopLeft),
            area.Max,
            area.PointAt(Anchor.BottomRight),
        ];
        var half = Cut(quad, whole.Center, ClockwiseOf(from), stackalloc Vector2[MostCorners]);
        var wedge = Cut(half, whole.Center, -ClockwiseOf(to), stackalloc Vector2[MostCorners * 2]);
        var first = geometry.Vertices.Length;
        foreach (var corner in wedge)
        {
            var index = geometry.AddVertex(new UiVertex(corner, color, UvAt(corner, area, uv)));
            if (index >= first + 2)
            {
                geometry.AddTriangle(first, index - 1, index);
            }
        }
    }

    /// <summary>The normal of the hand at an angle, on a dial that is stretched like the image.</summary>
    private Vector2 ClockwiseOf(float radians) =>
        new(MathF.Cos(radians) * whole.Height, -MathF.Sin(radians) * whole.Width);

    private static Vector2 UvAt(Vector2 point, Rect area, Rect uv) => uv.PointAt((point - area.Min) / area.Size);
}
