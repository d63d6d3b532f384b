namespace Penrow;

/// <summary>
/// Takes one label's clean text to shaped glyphs (the first pass), then to lines, then to positions. Each product is
/// kept until what it was made for changes. It is used by one thread at a time.
/// </summary>
public sealed partial class TextProcessor
{
    /// <summary>Widths, heights and font sizes that are closer than this count as the same.</summary>
    private const float Tolerance = 0.001f;
    private const float None = -1f;

    /// <summary>Lets a modifier choose the height of each line.</summary>
    public TextLayout.LineHeightDelegate? OnCalculateLineHeight;

    public readonly LettraBuffers buf;

    private LettraFontProvider? fontProvider;
    private bool hasValidFirstPassData;

    private float lastLinesWidth = None;
    private float lastLinesFontSize = None;
    private bool lastLinesWordWrap;
    private bool hasValidLinesData;

    private TextProcessSettings lastSettings;
    private float lastLayoutMaxHeight = None;
    private HorizontalAlignment lastLayoutHAlign;
    private VerticalAlignment lastLayoutVAlign;
    private bool hasValidPositionedGlyphs;
    private float resultWidth;
    private float resultHeight;

    public TextProcessor(LettraBuffers buffers)
    {
        ArgumentNullException.ThrowIfNull(buffers);
        if (UnicodeData.Provider == null)
        {
            throw new InvalidOperationException("UnicodeData not initialized.");
        }

        buf = buffers;
    }

    /// <summary>The code points and their break classes are there, and nothing else has been worked out.</summary>
    public event Action? Parsed;

    /// <summary>The glyphs are there. Listeners may change their advances, and the widths of their runs.</summary>
    public event Action? Shaped;

    /// <summary>The glyphs have new positions.</summary>
    public event Action? LayoutComplete;

    public static BidiEngine BidiEngine => SharedPipelineComponents.BidiEngine;

    public static ScriptAnalyzer ScriptAnalyzer => SharedPipelineComponents.ScriptAnalyzer;

    public static GraphemeBreaker GraphemeBreaker => SharedPipelineComponents.GraphemeBreaker;

    public static Shaper Shaper => SharedPipelineComponents.Shaper;

    public static LineBreaker LineBreaker => SharedPipelineComponents.LineBreaker;

    public static TextLayout Layout => SharedPipelineComponents.Layout;

    public LettraFontProvider? FontProviderForAtlas => fontProvider;

    public bool HasValidFirstPassData => hasValidFirstPassData;

    public bool HasValidPositionedGlyphs => hasValidPositionedGlyphs;

    /// <summary>Whether the glyphs of this first pass have been requested from their fonts.</summary>
    public bool HasValidGlyphsInAtlas { get; set; }

    public ReadOnlySpan<PositionedGlyph> PositionedGlyphs => buf.positionedGlyphs.Span;

    public float ResultWidth => resultWidth;

    public float ResultHeight => resultHeight;

    private LettraFontProvider Fonts =>
        fontProvider ?? throw new InvalidOperationException("The text processor has no font provider.");

    public void SetFontProvider(LettraFontProvider? provider)
    {
        HasValidGlyphsInAtlas &= provider == fontProvider;
        fontProvider = provider;
    }

    public void InvalidateFirstPassData()
    {
        hasValidFirstPassData = false;
        HasValidGlyphsInAtlas = false;
        InvalidateLayoutData();
    }

    public void InvalidateLayoutData()
    {
        hasValidLinesData = false;
        (lastLinesWidth, lastLinesFontSize, lastLinesWordWrap) = (None, None, false);
        InvalidatePositionedGlyphs();
    }

    public void InvalidatePositionedGlyphs()
    {
        hasValidPositionedGlyphs = false;
        lastLayoutMaxHeight = None;
    }

    public bool CanReuseLines(float width, float fontSize, bool wordWrap) =>
        hasValidLinesData
        && IsSame(lastLinesWidth, width)
        && IsSame(lastLinesFontSize, fontSize)
        && lastLinesWordWrap == wordWrap;

    /// <summary>Does nothing without a first pass.</summary>
    public void EnsureLines(float width, float fontSize, bool wordWrap)
    {
        if (hasValidFirstPassData && !CanReuseLines(width, fontSize, wordWrap))
        {
            EnsureLinesInternal(width, fontSize, wordWrap, buf.cpWidths.Span);
        }
    }

    /// <summary>A change to any other setting must come as an invalidation.</summary>
    public bool CanReusePositions(float maxHeight, HorizontalAlignment hAlign, VerticalAlignment vAlign) =>
        hasValidPositionedGlyphs
        && (
            IsSame(lastLayoutMaxHeight, maxHeight)
            || (float.IsInfinity(lastLayoutMaxHeight) && float.IsInfinity(maxHeight))
        )
        && lastLayoutHAlign == hAlign
        && lastLayoutVAlign == vAlign;

    /// <summary>Does nothing without lines.</summary>
    public void EnsurePositions(TextProcessSettings settings)
    {
        if (
            !hasValidLinesData
            || CanReusePositions(settings.MaxHeight, settings.HorizontalAlignment, settings.VerticalAlignment)
        )
        {
            return;
        }

        lastSettings = settings;
        LayoutText(settings);
        lastLayoutMaxHeight = settings.MaxHeight;
        lastLayoutHAlign = settings.HorizontalAlignment;
        lastLayoutVAlign = settings.VerticalAlignment;
        hasValidPositionedGlyphs = true;
        LayoutComplete?.Invoke();
    }

    /// <summary>Breaks and places the text again as it last did, but with other widths for the code points.</summary>
    public void ForceRelayout(ReadOnlySpan<float> cpWidths)
    {
        if (hasValidFirstPassData)
        {
            InvalidateLayoutData();
            EnsureLinesInternal(lastSettings.MaxWidth, lastSettings.fontSize, lastSettings.enableWordWrap, cpWidths);
            EnsurePositions(lastSettings);
        }
    }

    /// <summary>Places the glyphs again on the same lines, after their advances have been changed.</summary>
    public void ForceReposition()
    {
        if (hasValidFirstPassData && hasValidLinesData)
        {
            UpdateLineWidths();
            hasValidPositionedGlyphs = false;
            EnsurePositions(lastSettings);
        }
    }

    public void UpdateLineWidths()
    {
        foreach (ref var line in buf.lines.Span)
        {
            line.width = TotalWidth(buf.orderedRuns.Span.Slice(line.runStart, line.runCount));
        }
    }

    public void LayoutText(TextProcessSettings settings)
    {
        buf.positionedGlyphs.FakeClear();
        buf.positionedGlyphs.EnsureCapacity(buf.shapedGlyphs.count);
        ComputeLineHeights(settings.fontSize, settings.LineSpacing, settings.LeadingDistribution);

        var (ascender, descender, lineHeight, capHeight) = MainMetricsAt(settings.fontSize);
        var layout = Layout;
        layout.SetFontMetrics(ascender, descender, lineHeight, buf.GetGlyphScale(settings.fontSize), capHeight);
        layout.SetLayoutSettings(settings.layout);
        layout.SetEffectiveLineHeights(cachedEffectiveFirstLineHeight, cachedEffectiveLastLineHeight);
        layout.Layout(
            buf.lines.Span,
            buf.orderedRuns.Span,
            buf.shapedGlyphs.Span,
            buf.codepoints.Span,
            buf.perLineAdvances.Span,
            cachedRawHeight,
            buf.positionedGlyphs.data,
            ref buf.positionedGlyphs.count,
            out resultWidth,
            out resultHeight
        );
    }

    private static bool IsSame(float a, float b) => MathF.Abs(a - b) < Tolerance;

    private static float TotalWidth(ReadOnlySpan<ShapedRun> runs)
    {
        var width = 0f;
        foreach (ref readonly var run in runs)
        {
            width += run.width;
        }

        return width;
    }

    private void EnsureLinesInternal(float width, float fontSize, bool wordWrap, ReadOnlySpan<float> cpWidths)
    {
        BreakLines(width, fontSize, wordWrap, cpWidths);
        lastLinesWordWrap = wordWrap;
        ComputeLineHeights(fontSize, lineSpacing: 0f, LeadingDistribution.HalfLeading);
    }

    /// <summary>Scales the width to the shaping size, so that other sizes need no shaping of their own.</summary>
    private void BreakLines(float width, float fontSize, bool wordWrap, ReadOnlySpan<float> cpWidths)
    {
        buf.lines.FakeClear();
        buf.orderedRuns.FakeClear();
        buf.positionedGlyphs.FakeClear();
        hasValidPositionedGlyphs = false;

        LineBreaker.BreakLines(
            buf.codepoints.Span,
            buf.shapedRuns.Span,
            buf.shapedGlyphs.Span,
            cpWidths,
            buf.breakOpportunities.Span,
            wordWrap ? width / buf.GetGlyphScale(fontSize) : TextProcessSettings.FloatMax,
            buf.bidiParagraphs.Span,
            ref buf.lines.data,
            ref buf.lines.count,
            ref buf.orderedRuns.data,
            ref buf.orderedRuns.count,
            buf.startMargins.Span
        );
        (lastLinesWidth, lastLinesFontSize) = (width, fontSize);
        hasValidLinesData = true;
    }
}
