namespace Penrow;

/// <summary>The box that lines are placed in, and how. Lengths are pixels.</summary>
public struct LayoutSettings
{
    private const float FallbackLineHeight = 20f;

    /// <summary>No box in this direction when it is infinite or not positive.</summary>
    public float maxWidth;

    /// <inheritdoc cref="maxWidth"/>
    public float maxHeight;

    /// <summary>Added to the height of every line.</summary>
    public float lineSpacing;

    /// <summary>For a font that gives no height of its own.</summary>
    public float defaultLineHeight;
    public HorizontalAlignment horizontalAlignment;
    public VerticalAlignment verticalAlignment;
    public TextOverEdge overEdge;
    public TextUnderEdge underEdge;
    public LeadingDistribution leadingDistribution;

    public static LayoutSettings Default =>
        new()
        {
            maxWidth = TextProcessSettings.FloatMax,
            maxHeight = TextProcessSettings.FloatMax,
            defaultLineHeight = FallbackLineHeight,
        };
}
