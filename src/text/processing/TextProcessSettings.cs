/*
 * Carries the choices for one pass by value through shaping, line breaking and placement. The box,
 * alignment and spacing properties hold nothing themselves: they read and write the layout field,
 * which is also handed whole to the layout step.
 */
namespace Penrow;

/// <summary>What one pass of a <see cref="TextProcessor"/> is made for.</summary>
public struct TextProcessSettings
{
    /// <summary>Stands for a width or a height without a limit.</summary>
    public const float FloatMax = 32767f;

    public LayoutSettings layout;
    /// <summary>
    /// A first pass already made is kept when this changes: lines and positions scale its glyphs
    /// from the shaping size.
    /// </summary>
    public float fontSize;
    public TextDirection baseDirection;
    public bool enableWordWrap;

    public float MaxWidth
    {
        readonly get => layout.maxWidth;
        set => layout.maxWidth = value;
    }

    public float MaxHeight
    {
        readonly get => layout.maxHeight;
        set => layout.maxHeight = value;
    }

    public HorizontalAlignment HorizontalAlignment
    {
        readonly get => layout.horizontalAlignment;
        set => layout.horizontalAlignment = value;
    }

    public VerticalAlignment VerticalAlignment
    {
        readonly get => layout.verticalAlignment;
        set => layout.verticalAlignment = value;
    }

    /// <summary>
    /// Position reuse doesn't compare it, so a change needs InvalidatePositionedGlyphs first.
    /// </summary>
    public float LineSpacing
    {
        readonly get => layout.lineSpacing;
        set => layout.lineSpacing = value;
    }

    public TextOverEdge OverEdge
    {
        readonly get => layout.overEdge;
        set => layout.overEdge = value;
    }

    public TextUnderEdge UnderEdge
    {
        readonly get => layout.underEdge;
        set => layout.underEdge = value;
    }

    public LeadingDistribution LeadingDistribution
    {
        readonly get => layout.leadingDistribution;
        set => layout.leadingDistribution = value;
    }
}
