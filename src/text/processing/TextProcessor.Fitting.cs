namespace Penrow;

// How wide the text would like to be, and the largest size at which it fits a box.
public sealed partial class TextProcessor
{
    /// <summary>The search for a font size ends this close to the best one.</summary>
    private const float SizePrecision = 0.5f;

    /// <summary>Of all its lines laid end to end, at the shaping size.</summary>
    public float GetUnwrappedWidth() => hasValidFirstPassData ? TotalWidth(buf.shapedRuns.Span) : 0f;

    /// <summary>Of its widest hard line with that line's margin, at the shaping size.</summary>
    public float GetMaxLineWidth()
    {
        if (!hasValidFirstPassData)
        {
            return 0f;
        }

        var widest = MeasureHardLines().Widest;
        return widest > 0f ? widest : GetUnwrappedWidth();
    }

    public float GetPreferredWidth(float fontSize) => MathF.Ceiling(GetMaxLineWidth() * buf.GetGlyphScale(fontSize));

    /// <summary>The largest size in the range at which the text fits, or else the least. Break the lines again after it.</summary>
    public float FindOptimalFontSize(
        float minSize,
        float maxSize,
        float targetWidth,
        float targetHeight,
        TextProcessSettings baseSettings
    )
    {
        if (targetWidth <= 0f || targetHeight <= 0f || !hasValidFirstPassData || buf.shapingFontSize <= 0f)
        {
            return minSize;
        }

        var mayWrap = baseSettings.enableWordWrap && GetUnwrappedWidth() * buf.GetGlyphScale(maxSize) > targetWidth;
        if (mayWrap || OnCalculateLineHeight != null || SpacesLinesByOtherFonts())
        {
            return SearchFontSize(minSize, maxSize, targetWidth, targetHeight, baseSettings);
        }

        var size = Math.Clamp(EstimateFontSize(targetWidth, targetHeight, baseSettings.layout), minSize, maxSize);
        hasValidLinesData = hasValidPositionedGlyphs = false;
        return size;
    }

    /// <summary>Whether hard lines are spaced by other fonts than the main one, which the estimate leaves out.</summary>
    private bool SpacesLinesByOtherFonts()
    {
        if (fontProvider == null || MeasureHardLines().LineCount < 2)
        {
            return false;
        }

        foreach (ref readonly var run in buf.shapedRuns.Span)
        {
            if (run.glyphCount > 0 && run.fontId != fontProvider.MainFontId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Without wrapping, both extents grow in proportion to the size.</summary>
    private float EstimateFontSize(float targetWidth, float targetHeight, LayoutSettings layout)
    {
        var (widest, lineCount) = MeasureHardLines();
        var (ascender, descender, lineHeight, capHeight) = MainMetricsAt(1f);
        var trim = TextLayout.ComputeTrimAmount(
            ascender,
            descender,
            capHeight,
            layout.overEdge,
            layout.underEdge,
            layout.leadingDistribution,
            lineHeight + layout.lineSpacing,
            lineHeight + layout.lineSpacing
        );
        var unitHeight = LettraFontProvider.CalculateTextHeight(ascender, descender, lineCount, lineHeight) - trim;
        var sizeByWidth = buf.shapingFontSize * targetWidth / (widest > 0f ? widest : 1f);
        return MathF.Min(sizeByWidth, targetHeight / unitHeight);
    }

    private float SearchFontSize(float low, float high, float width, float height, TextProcessSettings settings)
    {
        if (!Fits(low))
        {
            return low;
        }

        if (Fits(high))
        {
            return high;
        }

        while (high - low > SizePrecision)
        {
            var middle = (low + high) / 2f;
            (low, high) = Fits(middle) ? (middle, high) : (low, middle);
        }

        if (!IsSame(lastLinesFontSize, low))
        {
            GetHeightForFontSize(low, width, settings);
        }

        return low;

        bool Fits(float size) => GetHeightForFontSize(size, width, settings) <= height;
    }

    /// <summary>
    /// Goes by the widths of code points, since ligatures, emoji and right-to-left runs put glyphs out of step with them.
    /// A line end at the end of the text counts as starting one more line.
    /// </summary>
    private (float Widest, int LineCount) MeasureHardLines()
    {
        var widths = buf.cpWidths.Span;
        var (widest, lineCount) = (0f, 1);
        var (lineStart, lineWidth) = (0, 0f);
        for (var i = 0; i < widths.Length; i++)
        {
            lineWidth += widths[i];
            if (buf.breakOpportunities[i + 1] == LineBreakType.Mandatory)
            {
                widest = MathF.Max(widest, lineWidth + buf.startMargins[lineStart]);
                lineCount += UnicodeData.IsLineBreak(buf.codepoints[i]) ? 1 : 0;
                (lineStart, lineWidth) = (i + 1, 0f);
            }
        }

        return (widest, lineCount);
    }
}
