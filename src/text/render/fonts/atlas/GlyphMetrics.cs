namespace Penrow;

/// <summary>A glyph's ink box and advance, in design units.</summary>
public struct GlyphMetrics(float width, float height, float bearingX, float bearingY, float advance)
{
    public float width = width;
    public float height = height;
    public float horizontalBearingX = bearingX;

    /// <summary>From the baseline up to the top of the ink.</summary>
    public float horizontalBearingY = bearingY;
    public float horizontalAdvance = advance;

    internal readonly GlyphMetrics Scaled(float factor) =>
        new(
            width * factor,
            height * factor,
            horizontalBearingX * factor,
            horizontalBearingY * factor,
            horizontalAdvance * factor
        );
}
