/*
 * Finds by bisection the smallest share of clusters, within a tolerance, whose removal makes the
 * text low enough. Each trial starts from the saved advances, cuts every span that has glyphs, and
 * lays the text out again. OptimizeLineFill then gives clusters back on the line that holds the
 * dots, without breaking lines anew. SaveOriginalAdvances must have run before, and the cuts left
 * in the ranges decide later which quads are hidden and where dots are drawn.
 */
namespace Penrow;

// Text that is too high: all spans lose the same share of their clusters, and then get back what fits beside the dots.
public sealed partial class EllipsisModifier
{
    /// <summary>
    /// The interval halves from 1 and is down to 0.0078 after seven rounds, so the tolerance ends
    /// the search before this limit does.
    /// </summary>
    private const int MaxIterations = 10;
    private const float RatioTolerance = 0.01f;

    private PooledBuffer<float> currentCpWidths;

    private void ProcessOverflowIterative(Vector2 box)
    {
        // The lower bound is known to be too high a text. The upper bound of 1 is never tried in
        // the loop: if nothing less is enough, the spans are cut whole.
        var (tooLittle, enough) = (0f, 1f);
        for (
            var iterationCount = 0;
            iterationCount < MaxIterations && enough - tooLittle > RatioTolerance;
            iterationCount++
        )
        {
            var ratio = (tooLittle + enough) / 2f;
            LayOutWithout(ratio);
            (tooLittle, enough) = Processor.ResultHeight > box.Y ? (ratio, enough) : (tooLittle, ratio);
        }

        // The last trial may have been one that was still too high, so the accepted ratio is laid
        // out again.
        LayOutWithout(enough);
        if (OptimizeLineFill(box.X))
        {
            RecalculateRunWidths();
            Processor.ForceReposition();
        }
    }

    private void LayOutWithout(float ratio)
    {
        // Advances from the previous trial must come back first, or a smaller ratio would leave
        // the larger cut's glyphs at zero.
        RestoreAdvances(0, Glyphs.Length - 1);
        ApplyTruncationRatio(ratio);
        MeasureCodepoints();
        buffers.RecalculateRunWidths(buffers.shapedRuns.Span);
        Processor.ForceRelayout(currentCpWidths.Span);
    }

    private void ApplyTruncationRatio(float ratio)
    {
        foreach (ref var range in ranges.Span)
        {
            if (range.glyphs is { IsEmpty: false } stretch)
            {
                // Rounding up takes at least one cluster for any ratio above 0: ten clusters at
                // 0.25 lose three. For clusters 20 to 29 and position 0.5, those are 23 to 25,
                // with the dots at 24.
                var count = (int)MathF.Ceiling(stretch.ClusterCount * ratio);
                var cut = Cut.FindRatioBasedTruncation(range.position, stretch.minCluster, stretch.maxCluster, count);
                range.cut = ApplyTruncationToGlyphs(stretch, cut);
            }
        }
    }

    private void MeasureCodepoints()
    {
        currentCpWidths.FakeClear();
        currentCpWidths.EnsureCount(buffers.codepoints.count);
        currentCpWidths.ClearData();
        foreach (ref readonly var glyph in Glyphs)
        {
            // Several glyphs can share a cluster, so widths add up, which is why the buffer is
            // cleared first.
            currentCpWidths[glyph.cluster] += glyph.advanceX;
        }
    }

    private bool OptimizeLineFill(float maxWidth)
    {
        var changed = false;
        foreach (ref var range in ranges.Span)
        {
            foreach (ref var line in buffers.lines.Span)
            {
                if (line.range.Contains(range.cut.ellipsisCluster))
                {
                    // Line widths are at the shaping size, so the box is converted: 300 at scale
                    // 0.5 becomes 600.
                    changed |= FillLine(ref range, ref line, maxWidth / GlyphScale);
                    break;
                }
            }
        }

        return changed;
    }

    private bool FillLine(ref Range range, ref TextLine line, float maxWidth)
    {
        var available = maxWidth - line.width - line.startMargin;
        var smaller = RestoreClustersForPosition(range, line.range, available, out var restoredWidth);
        if (smaller is not { } cut)
        {
            return false;
        }

        // The whole old cut is undone before the smaller one is applied, because the glyph that
        // carried the dots has their advance instead of its own, and another may carry them now.
        for (var glyph = range.glyphs.firstGlyph; glyph <= range.glyphs.lastGlyph; glyph++)
        {
            if (range.cut.Contains(Glyphs[glyph].cluster))
            {
                RestoreAdvances(glyph, glyph);
            }
        }

        range.cut = ApplyTruncationToGlyphs(range.glyphs, cut);

        // Another span on this line must not count on the same room.
        line.width += restoredWidth;
        return true;
    }

    /// <summary>
    /// Shrinks a cut from both ends, in the proportion of its position. Null when not one cluster fits. Lines aren't broken
    /// again, so only what lies on the line with the room comes back, and the dots stay on that line.
    /// </summary>
    private Cut? RestoreClustersForPosition(in Range range, TextRange line, float available, out float restoredWidth)
    {
        // These come from the saved advances, so clusters already cut still have their full width.
        var widths = BuildClusterWidths(range.glyphs);
        var (low, high, _) = range.cut;
        var (leftClaim, rightClaim) = (0f, 0f);
        Cut? smaller = null;
        restoredWidth = 0f;
        while (low <= high && restoredWidth < available)
        {
            // Each round both ends gain their share, and the larger claim wins and pays 1.
            // Position 0.25 gives right, left, right, right; position 1 always gives left.
            leftClaim += range.position;
            rightClaim += 1f - range.position;
            var isLeft = leftClaim >= rightClaim;
            var cluster = isLeft ? low : high;
            var width = widths[cluster - range.glyphs.minCluster];
            // Stops while the cut still has a cluster on this line, so that the dots have a glyph
            // there to carry them.
            var isLastOnLine = low < high && !line.Contains(isLeft ? low + 1 : high - 1);
            if (!line.Contains(cluster) || isLastOnLine || restoredWidth + width > available)
            {
                break;
            }

            restoredWidth += width;
            (low, leftClaim) = isLeft ? (low + 1, leftClaim - 1f) : (low, leftClaim);
            (high, rightClaim) = isLeft ? (high, rightClaim) : (high - 1, rightClaim - 1f);
            smaller = new Cut(
                low,
                high,
                Math.Clamp(Cut.ClusterAt(range.position, low, high), line.start, line.End - 1)
            );
        }

        return smaller;
    }
}
