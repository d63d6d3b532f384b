namespace Penrow;

/// <summary>A glyph placed by layout, in pixels rightwards and downwards from the box's top left corner.</summary>
public struct PositionedGlyph
{
    public int glyphId;
    public int cluster;
    public float x;
    public float y;
    public int fontId;
    public int shapedGlyphIndex;

    // The cell for hit tests and decorations, which is as high for every glyph of a line, whatever its font.
    public float left;
    public float top;
    public float right;
    public float bottom;
}
