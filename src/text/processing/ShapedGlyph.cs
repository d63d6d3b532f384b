namespace Penrow;

/// <summary>One glyph out of the shaper. Distances are pixels at the shaping size.</summary>
public struct ShapedGlyph
{
    public int glyphId;

    /// <summary>The index, in the whole text, of the first code point of the glyph's cluster.</summary>
    public int cluster;
    public float advanceX;
    public float advanceY;
    public float offsetX;

    /// <summary>Positive upwards.</summary>
    public float offsetY;
}
