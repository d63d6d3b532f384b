namespace Penrow;

// The layout pass is where lines are broken and a size is chosen, so every label takes part in it, in a group or not.
public partial class Lettra : ILayoutElement, ILayoutController
{
    private const float NoAnswer = -1f;

    /// <summary>How far the text may overflow its rectangle before it is shrunk.</summary>
    private const float FitTolerance = 0.01f;

    private float cachedEffectiveFontSize;
    private float cachedLayoutFontSize;
    private float cachedLayoutWidth;
    private float cachedLayoutHeight;
    private bool hasValidLayoutCache;
    private float lastKnownWidth = NoAnswer;
    private float lastKnownHeight = NoAnswer;

    public event Action? RectHeightChanged;

    /// <summary>The width of its longest unwrapped line, as of the last layout pass.</summary>
    public float cachedPreferredWidth { get; private set; }

    /// <summary>The height of its lines at its present width, as of the last layout pass.</summary>
    public float cachedPreferredHeight { get; private set; }

    float ILayoutElement.MinWidth => 0f;

    float ILayoutElement.PreferredWidth => cachedPreferredWidth;

    float ILayoutElement.FlexibleWidth => NoAnswer;

    float ILayoutElement.MinHeight => 0f;

    float ILayoutElement.PreferredHeight => cachedPreferredHeight;

    float ILayoutElement.FlexibleHeight => NoAnswer;

    int ILayoutElement.LayoutPriority => 0;

    /// <summary>The processor, if it has shaped the present text and no worker can still be using it.</summary>
    private TextProcessor? ShapedText =>
        TextProcessor is { HasValidFirstPassData: true } && !LettraWorkerPool.HasLateWork ? TextProcessor : null;

    public void InvalidateLayoutCache() => hasValidLayoutCache = false;

    void ILayoutElement.MeasureWidth() => cachedPreferredWidth = ShapedText?.GetPreferredWidth(FullFontSize) ?? 0f;

    void ILayoutElement.MeasureHeight()
    {
        awaitsLines = awaitsFirstPass;
        var width = Rect.Width;
        if (ShapedText is not { } processor || width <= 0f)
        {
            InvalidateLayoutCache();
            cachedPreferredHeight = 0f;
            return;
        }

        var isSizedByWidth = autoSize && !wordWrap;
        var height = isSizedByWidth || Rect.Height <= 0f ? TextProcessSettings.FloatMax : Rect.Height;
        if (hasValidLayoutCache && IsAbout(width, cachedLayoutWidth) && IsAbout(height, cachedLayoutHeight))
        {
            return;
        }

        cachedEffectiveFontSize = cachedLayoutFontSize = GetEffectiveFontSize(processor, width, height);
        (cachedLayoutWidth, cachedLayoutHeight, hasValidLayoutCache) = (width, height, true);
        cachedPreferredHeight = HeightAt(processor, width, cachedLayoutFontSize);
    }

    void ILayoutController.ArrangeHorizontally() { }

    /// <summary>Shrinks the text to the height that it was given, or lets it grow back.</summary>
    void ILayoutController.ArrangeVertically()
    {
        var box = Rect.Size;
        if (!autoSize || ShapedText is not { } processor || box.X <= 0f || box.Y <= 0f)
        {
            return;
        }

        var fits = box.Y >= HeightAt(processor, box.X, maxFontSize) - FitTolerance;
        cachedEffectiveFontSize = fits ? cachedLayoutFontSize : FitFontSize(processor, SettingsFor(box, maxFontSize));
        processor.EnsureLines(box.X, cachedEffectiveFontSize, wordWrap);
        if (!processor.HasValidPositionedGlyphs)
        {
            RegisterDirty(this);
        }
    }

    /// <summary>Has it measured in the next layout pass, for which it is kept in the pipeline's list.</summary>
    internal void WaitForNextFrame()
    {
        awaitsLines = true;
        MarkLayoutStale();
    }

    protected override void OnResized()
    {
        base.OnResized();
        var size = Rect.Size;
        if (!IsAbout(size.Y, lastKnownHeight))
        {
            lastKnownHeight = size.Y;
            RectHeightChanged?.Invoke();
        }

        if (IsAbout(size.X, lastKnownWidth))
        {
            SetDirty(DirtyFlags.Alignment);
            return;
        }

        lastKnownWidth = size.X;
        var keepsLines = TextProcessor?.CanReuseLines(size.X, FullFontSize, wordWrap) == true;
        SetDirty(keepsLines ? DirtyFlags.Alignment : DirtyFlags.Layout);
    }

    /// <summary>Wrapped text starts at its full size, since only the height that it is then given can shrink it.</summary>
    private float GetEffectiveFontSize(TextProcessor processor, float width, float height)
    {
        if (!autoSize || wordWrap)
        {
            return FullFontSize;
        }

        var settings = SettingsFor(new Vector2(width, height), maxFontSize);
        return FitFontSize(processor, settings with { LeadingDistribution = LeadingDistribution.HalfLeading });
    }

    private float FitFontSize(TextProcessor processor, TextProcessSettings settings) =>
        processor.FindOptimalFontSize(minFontSize, maxFontSize, settings.MaxWidth, settings.MaxHeight, settings);

    private float HeightAt(TextProcessor processor, float width, float size)
    {
        processor.EnsureLines(width, size, wordWrap);
        return processor.GetPreferredHeight(size, lineSpacing: 0f, overEdge, underEdge, leadingDistribution);
    }
}
