namespace Penrow;

/// <summary>A glyph that a font has placed in its atlas. One without ink has an empty rectangle on page 0.</summary>
public struct Glyph(uint index, GlyphMetrics metrics, GlyphRect glyphRect, int atlasIndex)
{
    public uint index = index;
    public GlyphMetrics metrics = metrics;
    public GlyphRect glyphRect = glyphRect;
    public int atlasIndex = atlasIndex;
}
