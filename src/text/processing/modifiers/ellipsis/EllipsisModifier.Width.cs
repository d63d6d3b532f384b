/*
 * Cuts each overlong line on its own, without breaking lines again. ShortenLine shares a line's
 * excess among the spans that have glyphs on it, and ShortenStretch turns each share into a cut,
 * kept in lineTruncations for hiding quads and drawing dots. Run widths and positions are
 * refreshed once, after all lines.
 */
namespace Penrow;

// Text that doesn't wrap: each line that is too wide loses what it overflows by.
public sealed partial class EllipsisModifier
{
    private void ProcessNonWordWrapOverflow(float maxWidth)
    {
        foreach (ref readonly var line in buffers.lines.Span)
        {
            // At the shaping size: a line of 460 in a box of 200 at scale 0.5 has an excess of 60.
            var excess = line.width - maxWidth / GlyphScale;
            if (excess > OverflowEpsilon / GlyphScale)
            {
                ShortenLine(GlyphsOf(line), excess);
            }
        }

        RecalculateRunWidths();
        Processor.ForceReposition();
    }

    /// <summary>The spans on a line share the excess in proportion to their widths there.</summary>
    private void ShortenLine((int First, int Last) line, float excess)
    {
        var markedWidth = 0f;
        foreach (ref readonly var range in ranges.Span)
        {
            if (OnLine(range, line) is { IsEmpty: false } stretch)
            {
                markedWidth += WidthOf(stretch);
                // Each span's dots take room too. An excess of 60 with two spans and dots of 10
                // becomes 80, which spans of 100 and 300 share as 20 and 60.
                excess += ellipsisAdvance;
            }
        }

        foreach (ref readonly var range in ranges.Span)
        {
            if (markedWidth > 0f && OnLine(range, line) is { IsEmpty: false } stretch)
            {
                ShortenStretch(stretch, range.position, WidthOf(stretch) / markedWidth * excess);
            }
        }
    }

    private void ShortenStretch(in GlyphStretch stretch, float position, float widthToRemove)
    {
        var wanted = Cut.FindWidthBasedTruncation(
            position,
            BuildClusterWidths(stretch),
            stretch.minCluster,
            widthToRemove
        );
        // A cut that removed no glyph is dropped, since nothing could carry its dots.
        if (ApplyTruncationToGlyphs(stretch, wanted) is { NeedsEllipsis: true } made)
        {
            lineTruncations.Add(made);
        }
    }

    private (int First, int Last) GlyphsOf(in TextLine line)
    {
        // A line without runs keeps this reversed pair, over which no glyph loop runs, so its
        // stretches are empty.
        var (first, last) = (int.MaxValue, -1);
        foreach (var run in buffers.orderedRuns.Span.Slice(line.runStart, line.runCount))
        {
            first = Math.Min(first, run.glyphStart);
            last = Math.Max(last, run.glyphStart + run.glyphCount - 1);
        }

        return (first, last);
    }

    private GlyphStretch OnLine(in Range range, (int First, int Last) line) =>
        BuildRangeGlyphBounds(
            range,
            Math.Max(range.glyphs.firstGlyph, line.First),
            Math.Min(range.glyphs.lastGlyph, line.Last)
        );

    private float WidthOf(in GlyphStretch stretch)
    {
        var width = 0f;
        // Summed from the saved advances, so earlier cuts don't change it. The call overwrites the
        // shared width buffer.
        foreach (var clusterWidth in BuildClusterWidths(stretch))
        {
            width += clusterWidth;
        }

        return width;
    }
}
