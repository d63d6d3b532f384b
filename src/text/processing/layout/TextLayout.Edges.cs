namespace Penrow;

// The top and the bottom of the text, and its place between those of the box.
public sealed partial class TextLayout
{
    private float LineHeight =>
        fontLineHeight > 0f ? fontLineHeight
        : fontAscender > fontDescender ? fontAscender - fontDescender
        : settings.defaultLineHeight;

    private float Ascender => fontAscender > 0f ? fontAscender : FallbackAscent * LineHeight;

    /// <summary>Measured down from the top of the text.</summary>
    private float FirstBaseline =>
        settings.overEdge switch
        {
            TextOverEdge.HalfLeading => Ascender
                + Leading(effectiveFirstLineHeight, Ascender, fontDescender) * ShareAbove(settings.leadingDistribution),
            TextOverEdge.CapHeight when fontCapHeight > 0f => fontCapHeight,
            _ => Ascender,
        };

    private float TrimAmount =>
        ComputeTrimAmount(
            Ascender,
            fontDescender,
            fontCapHeight,
            settings.overEdge,
            settings.underEdge,
            settings.leadingDistribution,
            effectiveFirstLineHeight,
            effectiveLastLineHeight
        );

    /// <summary>What the edges take off the height from ascender to descender. It is negative when they add leading.</summary>
    public static float ComputeTrimAmount(
        float ascender,
        float descender,
        float capHeight,
        TextOverEdge overEdge,
        TextUnderEdge underEdge,
        LeadingDistribution distribution,
        float effectiveFirstLineHeight,
        float effectiveLastLineHeight
    )
    {
        var shareAbove = ShareAbove(distribution);
        var top = overEdge switch
        {
            TextOverEdge.HalfLeading => -Leading(effectiveFirstLineHeight, ascender, descender) * shareAbove,
            TextOverEdge.CapHeight when capHeight > 0f => ascender - capHeight,
            _ => 0f,
        };
        var bottom = underEdge switch
        {
            TextUnderEdge.HalfLeading => -Leading(effectiveLastLineHeight, ascender, descender) * (1f - shareAbove),
            TextUnderEdge.Baseline => -descender,
            _ => 0f,
        };
        return top + bottom;
    }

    /// <summary>From the top of the box down to the top of the text.</summary>
    public float ComputeTextStartY(float totalTextHeight, LayoutSettings settings)
    {
        if (!IsBounded(settings.maxHeight))
        {
            return 0f;
        }

        // The middle is that of the capitals, which is where the eye puts it.
        var isCentredOnCapitals = settings.overEdge == TextOverEdge.Ascent && fontCapHeight > 0f;
        var shift = isCentredOnCapitals ? (fontCapHeight - fontAscender - fontDescender) / 2f : 0f;
        var free = settings.maxHeight - totalTextHeight;
        return settings.verticalAlignment switch
        {
            VerticalAlignment.Middle => free / 2f + shift,
            VerticalAlignment.Bottom => free,
            _ => 0f,
        };
    }

    /// <summary>The share of a line's leading that lies above its letters.</summary>
    internal static float ShareAbove(LeadingDistribution distribution) =>
        distribution switch
        {
            LeadingDistribution.LeadingAbove => 1f,
            LeadingDistribution.LeadingBelow => 0f,
            _ => 0.5f,
        };

    private static float Leading(float lineHeight, float ascender, float descender) =>
        MathF.Max(0f, lineHeight - (ascender - descender));
}
