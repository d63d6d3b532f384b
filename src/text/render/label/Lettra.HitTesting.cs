namespace Penrow;

// From points to glyphs, and from ranges of the text to rectangles.
public partial class Lettra
{
    public const float DefaultMaxClickDistance = 20f;

    /// <summary>The first glyph whose cell holds a point of its own space, or else the nearest within the distance.</summary>
    public TextHitResult HitTest(Vector2 localPosition, float maxDistance = DefaultMaxClickDistance)
    {
        var point = new Vector2(localPosition.X - Rect.Area.X, Rect.Area.Max.Y - localPosition.Y);
        var glyphs = ResultGlyphs;
        var (nearest, nearestDistance) = (-1, float.PositiveInfinity);
        for (var index = 0; index < glyphs.Length; index++)
        {
            ref readonly var glyph = ref glyphs[index];
            if (point.X >= glyph.left && point.X <= glyph.right && point.Y >= glyph.top && point.Y <= glyph.bottom)
            {
                return HitOn(index, distance: 0f);
            }

            var distance = Vector2.Distance(
                point,
                new Vector2(glyph.left + glyph.right, glyph.top + glyph.bottom) / 2f
            );
            if (distance < nearestDistance)
            {
                (nearest, nearestDistance) = (index, distance);
            }
        }

        return nearest >= 0 && nearestDistance <= maxDistance ? HitOn(nearest, nearestDistance) : TextHitResult.None;
    }

    /// <summary>The same for a point in screen pixels. The distance stays in the label's own units.</summary>
    public TextHitResult HitTestScreen(Vector2 screenPosition, float maxDistance = DefaultMaxClickDistance) =>
        Rect.TryScreenToLocal(screenPosition, out var local) ? HitTest(local, maxDistance) : TextHitResult.None;

    /// <summary>
    /// Fills the list with a rectangle, in its own space, for each unbroken stretch of the range on a line. It reads no
    /// engine object, so modifiers may call it while they build.
    /// </summary>
    public void GetRangeBounds(int startCluster, int endCluster, IList<Rect> results)
    {
        results.Clear();
        var rest = ResultGlyphs;
        if (rest.IsEmpty || Buffers is not { } buffers)
        {
            return;
        }

        var range = new TextRange(startCluster, endCluster - startCluster);
        foreach (ref readonly var line in buffers.lines.Span)
        {
            var glyphCount = 0;
            foreach (ref readonly var run in buffers.orderedRuns.Span.Slice(line.runStart, line.runCount))
            {
                glyphCount += run.glyphCount;
            }

            AddLineBounds(rest[..glyphCount], range, results);
            rest = rest[glyphCount..];
        }
    }

    private void AddLineBounds(ReadOnlySpan<PositionedGlyph> line, TextRange range, IList<Rect> results)
    {
        var area = cachedTransformData.Rect;
        var continues = false;
        foreach (ref readonly var glyph in line)
        {
            var isInRange = range.Contains(glyph.cluster);
            var cell = new Rect(
                area.X + glyph.left,
                area.Max.Y - glyph.bottom,
                glyph.right - glyph.left,
                glyph.bottom - glyph.top
            );
            if (isInRange && continues)
            {
                results[^1] = results[^1].Including(cell);
            }
            else if (isInRange)
            {
                results.Add(cell);
            }

            continues = isInRange;
        }
    }

    private TextHitResult HitOn(int glyphIndex, float distance)
    {
        ref readonly var glyph = ref ResultGlyphs[glyphIndex];
        return new TextHitResult(glyphIndex, glyph.cluster, new Vector2(glyph.x, glyph.y), distance);
    }
}
