namespace Penrow;

// The heights of the lines, and the distances between their baselines.
public sealed partial class TextProcessor
{
    private const float FallbackLineHeight = 1.2f;

    // The share of an unscaled font's reach past the main font's that a line makes room for.
    private const float UnscaledReachShare = 0.35f;

    private float cachedRawHeight;
    private float cachedHeightFontSize = None;
    private float cachedMainAscender;
    private float cachedMainDescender;
    private float cachedEffectiveFirstLineHeight;
    private float cachedEffectiveLastLineHeight;

    /// <summary>Leaves in <see cref="LettraBuffers.perLineAdvances"/> the way from each baseline to the next.</summary>
    public void ComputeLineHeights(float fontSize, float lineSpacing, LeadingDistribution distribution)
    {
        cachedHeightFontSize = fontSize;
        if (buf.lines.count == 0)
        {
            cachedRawHeight = 0f;
            return;
        }

        (cachedMainAscender, cachedMainDescender, var lineHeight, _) = MainMetricsAt(fontSize);
        var advances = ChooseLineHeights(lineHeight + lineSpacing);
        cachedEffectiveFirstLineHeight = advances[0];
        cachedEffectiveLastLineHeight = advances[^1];

        var shareOfNext = TextLayout.ShareAbove(distribution);
        cachedRawHeight = cachedMainAscender - cachedMainDescender;
        for (var i = 0; i < advances.Length - 1; i++)
        {
            var wanted = float.Lerp(advances[i], advances[i + 1], shareOfNext);
            var clearance = ReachOf(i, fontSize).Depth + ReachOf(i + 1, fontSize).Rise + lineSpacing;
            advances[i] = MathF.Max(wanted, clearance);
            cachedRawHeight += advances[i];
        }

        advances[^1] = 0f;
    }

    /// <summary>
    /// Raises the two towards those of every font that sets glyphs in the line, so that a fallback whose script reaches
    /// higher or lower than the main font's, as Arabic's dots and marks do, keeps clear of the lines round it. A font at
    /// the stack's own size keeps room in its ascent and descent for marks stacked two and three high, which running
    /// text seldom sets, so only a share of what it reaches past the two counts; a scaled one, such as an emoji font,
    /// is fitted to its glyphs and counts whole.
    /// </summary>
    public void ComputeMaxLineMetrics(
        in TextLine line,
        ReadOnlySpan<ShapedRun> orderedRuns,
        float fontSize,
        ref float maxDescDepth,
        ref float maxAscHeight
    )
    {
        var (depth, rise) = (maxDescDepth, maxAscHeight);
        foreach (ref readonly var run in orderedRuns.Slice(line.runStart, line.runCount))
        {
            if (run.glyphCount > 0 && fontProvider?.GetFontAsset(run.fontId) is { } font)
            {
                var scale = fontSize * font.FontScale / font.UnitsPerEm;
                var share = font.FontScale == 1f ? UnscaledReachShare : 1f;
                rise = MathF.Max(rise, maxAscHeight + share * (scale * font.FaceInfo.ascentLine - maxAscHeight));
                depth = MathF.Max(depth, maxDescDepth + share * (-scale * font.FaceInfo.descentLine - maxDescDepth));
            }
        }

        (maxDescDepth, maxAscHeight) = (depth, rise);
    }

    /// <summary>The height of the present lines; 0 without any.</summary>
    public float GetPreferredHeight(
        float fontSize,
        float lineSpacing = 0f,
        TextOverEdge overEdge = TextOverEdge.Ascent,
        TextUnderEdge underEdge = TextUnderEdge.Descent,
        LeadingDistribution leadingDistribution = LeadingDistribution.HalfLeading
    )
    {
        if (!hasValidLinesData)
        {
            return 0f;
        }

        if (lineSpacing != 0f || !IsSame(cachedHeightFontSize, fontSize))
        {
            ComputeLineHeights(fontSize, lineSpacing, leadingDistribution);
        }

        return TrimmedHeight(overEdge, underEdge, leadingDistribution);
    }

    /// <summary>Breaks the lines at a size, and leaves them so.</summary>
    public float GetHeightForFontSize(float fontSize, float targetWidth, TextProcessSettings baseSettings)
    {
        BreakLines(targetWidth, fontSize, baseSettings.enableWordWrap, buf.cpWidths.Span);
        ComputeLineHeights(fontSize, baseSettings.LineSpacing, baseSettings.LeadingDistribution);
        return TrimmedHeight(baseSettings.OverEdge, baseSettings.UnderEdge, baseSettings.LeadingDistribution);
    }

    private Span<float> ChooseLineHeights(float usualHeight)
    {
        buf.perLineAdvances.FakeClear();
        for (var i = 0; i < buf.lines.count; i++)
        {
            var height = usualHeight;
            OnCalculateLineHeight?.Invoke(i, buf.lines[i].range.start, buf.lines[i].range.End, ref height);
            buf.perLineAdvances.Add(height);
        }

        return buf.perLineAdvances.Span;
    }

    private (float Depth, float Rise) ReachOf(int lineIndex, float fontSize)
    {
        var (depth, rise) = (-cachedMainDescender, cachedMainAscender);
        ComputeMaxLineMetrics(buf.lines[lineIndex], buf.orderedRuns.Span, fontSize, ref depth, ref rise);
        return (depth, rise);
    }

    private float TrimmedHeight(TextOverEdge overEdge, TextUnderEdge underEdge, LeadingDistribution distribution) =>
        cachedRawHeight
        - TextLayout.ComputeTrimAmount(
            cachedMainAscender,
            cachedMainDescender,
            MainMetricsAt(cachedHeightFontSize).CapHeight,
            overEdge,
            underEdge,
            distribution,
            cachedEffectiveFirstLineHeight,
            cachedEffectiveLastLineHeight
        );

    private (float Ascender, float Descender, float LineHeight, float CapHeight) MainMetricsAt(float fontSize)
    {
        if (fontProvider == null)
        {
            var height = FallbackLineHeight * fontSize;
            var ascent = TextLayout.FallbackAscent * height;
            return (ascent, ascent - height, height, 0f);
        }

        fontProvider.GetLineMetrics(fontSize, out var ascender, out var descender, out var lineHeight);
        return (ascender, descender, lineHeight, fontProvider.GetCapHeight(fontSize));
    }
}
