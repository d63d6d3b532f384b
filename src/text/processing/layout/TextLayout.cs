/*
 * Walks a pen over shaped glyphs, line by line and run by run, and writes a positioned glyph for
 * each, with y growing downwards. The setters only store font metrics, settings and effective line
 * heights, so they must run before the Layout call that is to use them. Layout finds the first
 * baseline, asks GapStretch whether a line is to be justified, takes the start of any other line
 * from StartOf, and lets PlaceLine write the glyphs. Shaped advances, offsets, line widths and
 * margins are multiplied by glyphScale; the box and the line advances are used as given.
 */
namespace Penrow;

/// <summary>Places the glyphs of broken lines in a box. An instance belongs to one thread.</summary>
public sealed partial class TextLayout
{
    /// <summary>The ascender of a font without one, as a share of its line height.</summary>
    internal const float FallbackAscent = 0.8f;

    private const int IdeographicSpace = 0x3000;

    private LayoutSettings settings = LayoutSettings.Default;
    private float fontAscender;
    /// <summary>
    /// Negative below the baseline, so ascender minus descender is the height of the letters.
    /// </summary>
    private float fontDescender;
    private float fontLineHeight;
    private float fontCapHeight;
    private float glyphScale = 1f;
    /// <summary>
    /// Read only for half-leading edges, so the other edges work without them.
    /// </summary>
    private float effectiveFirstLineHeight;
    private float effectiveLastLineHeight;

    /// <summary>May replace the height of a line, whose code points run from start up to, but not including, end.</summary>
    public delegate void LineHeightDelegate(
        int lineIndex,
        int lineStartCluster,
        int lineEndCluster,
        ref float lineAdvance
    );

    /// <summary>Where a line starts when it is neither stretched nor indented.</summary>
    public static float ComputeLineStartX(
        float lineWidth,
        bool isRtlLine,
        float availableWidth,
        HorizontalAlignment alignment
    )
    {
        // Left means the side where reading starts and Right the side where it ends: with 40 free,
        // a right-to-left line starts at 40 for Left and at 0 for Right. It is negative for a line
        // wider than the box, so a centred one sticks out equally on both sides.
        var free = availableWidth - lineWidth;
        return alignment switch
        {
            HorizontalAlignment.Center => free / 2f,
            HorizontalAlignment.Right => isRtlLine ? 0f : free,
            _ => isRtlLine ? free : 0f,
        };
    }

    /// <summary>
    /// The unsigned comparison turns down a negative cluster as well as one past the end, so an
    /// empty span has no gaps.
    /// </summary>
    public static bool IsWordGap(ReadOnlySpan<int> codepoints, int cluster) =>
        (uint)cluster < (uint)codepoints.Length
        && codepoints[cluster] is UnicodeData.Space or UnicodeData.Tab or IdeographicSpace;

    /// <summary>
    /// Counts glyph by glyph with the test that PlaceLine uses, so the shares handed out there add
    /// up to the free width. The end of the runs is exclusive.
    /// </summary>
    public static int CountWordGaps(
        ReadOnlySpan<int> codepoints,
        ReadOnlySpan<ShapedRun> runs,
        ReadOnlySpan<ShapedGlyph> glyphs,
        int runStart,
        int runEnd
    )
    {
        var gaps = 0;
        foreach (ref readonly var run in runs[runStart..runEnd])
        {
            foreach (ref readonly var glyph in glyphs.Slice(run.glyphStart, run.glyphCount))
            {
                gaps += IsWordGap(codepoints, glyph.cluster) ? 1 : 0;
            }
        }

        return gaps;
    }

    /// <summary>The main font's, at the layout size. The factor leads there from the shaping size.</summary>
    public void SetFontMetrics(
        float ascender,
        float descender,
        float lineHeight,
        float glyphScaleFactor,
        float capHeight
    )
    {
        fontAscender = ascender;
        fontDescender = descender;
        fontLineHeight = lineHeight;
        fontCapHeight = capHeight;
        glyphScale = glyphScaleFactor;
    }

    public void SetLayoutSettings(LayoutSettings newSettings) => settings = newSettings;

    public void SetEffectiveLineHeights(float firstLineHeight, float lastLineHeight) =>
        (effectiveFirstLineHeight, effectiveLastLineHeight) = (firstLineHeight, lastLineHeight);

    /// <summary>Without code points there are no word gaps, so no line is stretched.</summary>
    public void Layout(
        ReadOnlySpan<TextLine> lines,
        ReadOnlySpan<ShapedRun> runs,
        ReadOnlySpan<ShapedGlyph> glyphs,
        ReadOnlySpan<float> perLineAdvances,
        float totalHeight,
        PositionedGlyph[] result,
        ref int glyphCount,
        out float width,
        out float height
    ) => Layout(lines, runs, glyphs, [], perLineAdvances, totalHeight, result, ref glyphCount, out width, out height);

    /// <summary>Fills the result line by line, each from left to right, and gives the size of the text.</summary>
    public void Layout(
        ReadOnlySpan<TextLine> lines,
        ReadOnlySpan<ShapedRun> runs,
        ReadOnlySpan<ShapedGlyph> glyphs,
        ReadOnlySpan<int> codepoints,
        ReadOnlySpan<float> perLineAdvances,
        float totalHeight,
        PositionedGlyph[] result,
        ref int glyphCount,
        out float width,
        out float height
    )
    {
        (glyphCount, width, height) = (0, 0f, 0f);
        if (lines.IsEmpty)
        {
            return;
        }

        // With a total of 20, ascender 16, descender -4 and cap height 11, cap-height and baseline
        // edges trim 5 + 4 and leave 11. The vertical alignment needs this trimmed height, so it
        // comes second.
        height = totalHeight - TrimAmount;
        var baseline = FirstBaseline + ComputeTextStartY(height, settings);
        for (var index = 0; index < lines.Length; index++)
        {
            ref readonly var line = ref lines[index];
            var lineRuns = runs.Slice(line.runStart, line.runCount);
            var lineWidth = line.width * glyphScale;
            // The last line is never stretched. A stretched one fills the box from 0, so alignment
            // and margin don't apply to it.
            var gapStretch = index < lines.Length - 1 ? GapStretch(lineWidth, lineRuns, glyphs, codepoints) : 0f;
            var pen = new Vector2(gapStretch > 0f ? 0f : StartOf(line, lineWidth), baseline);

            glyphCount += PlaceLine(lineRuns, glyphs, codepoints, pen, gapStretch, result.AsSpan(glyphCount));
            width = MathF.Max(width, gapStretch > 0f ? settings.maxWidth : lineWidth);
            baseline += index < perLineAdvances.Length ? perLineAdvances[index] : 0f;
        }
    }

    /// <summary>
    /// False for NaN too. GapStretch also passes it the free width, so a full or overlong line
    /// isn't stretched.
    /// </summary>
    private static bool IsBounded(float extent) => extent > 0f && float.IsFinite(extent);

    /// <summary>What each word gap must gain for a justified line to fill the box; 0 for any other line.</summary>
    private float GapStretch(
        float lineWidth,
        ReadOnlySpan<ShapedRun> runs,
        ReadOnlySpan<ShapedGlyph> glyphs,
        ReadOnlySpan<int> codepoints
    )
    {
        var free = settings.maxWidth - lineWidth;
        if (settings.horizontalAlignment != HorizontalAlignment.Justified || !IsBounded(free))
        {
            return 0f;
        }

        // 30 pixels over 3 gaps give 10 each. Without gaps, the 0 avoids a division by zero and
        // sends the line to StartOf.
        var gaps = CountWordGaps(codepoints, runs, glyphs, 0, runs.Length);
        return gaps > 0 ? free / gaps : 0f;
    }

    private float StartOf(in TextLine line, float lineWidth)
    {
        if (!IsBounded(settings.maxWidth))
        {
            return 0f;
        }

        var isRtl = byte.IsOddInteger(line.paragraphBaseLevel);
        var margin = MathF.Max(0f, line.startMargin) * glyphScale;
        // Half the margin centres a line in what the margin leaves: in a box of 100, a line of 60
        // with a margin of 10 starts at 20 + 5, which is also 10 + (90 - 60) / 2.
        var indent = settings.horizontalAlignment switch
        {
            HorizontalAlignment.Left => margin,
            HorizontalAlignment.Center => margin / 2f,
            _ => 0f,
        };
        var start = ComputeLineStartX(lineWidth, isRtl, settings.maxWidth, settings.horizontalAlignment);
        // The margin of a right-to-left line lies on its right, so it pushes the line left.
        return isRtl ? start - indent : start + indent;
    }

    /// <summary>Returns how many glyphs it wrote.</summary>
    private int PlaceLine(
        ReadOnlySpan<ShapedRun> runs,
        ReadOnlySpan<ShapedGlyph> glyphs,
        ReadOnlySpan<int> codepoints,
        Vector2 pen,
        float gapStretch,
        Span<PositionedGlyph> result
    )
    {
        // Taken from the main font, so the boxes on a line are equally high whatever font a run
        // uses.
        var (top, bottom) = (pen.Y - Ascender, pen.Y - fontDescender);
        var count = 0;
        foreach (ref readonly var run in runs)
        {
            for (var index = run.glyphStart; index < run.glyphStart + run.glyphCount; index++)
            {
                ref readonly var glyph = ref glyphs[index];
                // Leaves out the stretch, which then lies between this box and the next.
                var right = pen.X + glyph.advanceX * glyphScale;
                result[count++] = new PositionedGlyph
                {
                    glyphId = glyph.glyphId,
                    cluster = glyph.cluster,
                    x = pen.X + glyph.offsetX * glyphScale,
                    y = pen.Y - glyph.offsetY * glyphScale,
                    fontId = run.fontId,
                    shapedGlyphIndex = index,
                    left = pen.X,
                    top = top,
                    right = right,
                    bottom = bottom,
                };
                pen.X = gapStretch > 0f && IsWordGap(codepoints, glyph.cluster) ? right + gapStretch : right;
            }
        }

        return count;
    }
}
