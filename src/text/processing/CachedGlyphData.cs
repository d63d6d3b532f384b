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
}
