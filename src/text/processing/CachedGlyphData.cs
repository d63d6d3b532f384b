namespace Penrow;

/// <summary>A shaped glyph's rectangle in its atlas page and its metrics, kept between mesh rebuilds.</summary>
public struct CachedGlyphData
{
    public int rectX;
    public int rectY;
    public int rectWidth;
    public int rectHeight;
    public float bearingX;
    public float bearingY;
    public float width;
    public float height;
    public bool isValid;

    public static CachedGlyphData Of(in Glyph glyph) =>
        new()
        {
            rectX = glyph.glyphRect.x,
            rectY = glyph.glyphRect.y,
            rectWidth = glyph.glyphRect.width,
            rectHeight = glyph.glyphRect.height,
            bearingX = glyph.metrics.horizontalBearingX,
            bearingY = glyph.metrics.horizontalBearingY,
            width = glyph.metrics.width,
            height = glyph.metrics.height,
            isValid = true,
        };

    /// <summary>Empty and not valid while the glyph is not in the font's atlas.</summary>
    internal static CachedGlyphData Find(LettraFont font, int glyphId) =>
        font.glyphLookupDictionary is { } glyphs && glyphs.TryGetValue((uint)glyphId, out var glyph)
            ? Of(glyph)
            : default;
}
