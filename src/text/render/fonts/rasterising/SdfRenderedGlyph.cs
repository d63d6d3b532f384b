namespace Penrow;

/// <summary>One glyph's distance field, on its way to an atlas page. Sizes are in pixels, and y points up.</summary>
public struct SdfRenderedGlyph
{
    public bool isValid;
    public uint glyphIndex;
    public int metricWidth;
    public int metricHeight;
    public int metricBearingX;
    public int metricBearingY;

    /// <summary>In 1/64 pixel.</summary>
    public int metricAdvanceX26_6;
    public int bmpWidth;
    public int bmpHeight;
    public int bmpPitch;
    public int bitmapLeft;
    public int bitmapTop;

    /// <summary>Tightly packed, bottom row first; null without ink. The consumer returns it to the byte pool.</summary>
    public byte[]? sdfPixels;
}
