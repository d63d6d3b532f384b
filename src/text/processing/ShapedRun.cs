namespace Penrow;

/// <summary>The glyphs of one <see cref="TextRun"/>, or those of them that lie on one line.</summary>
public struct ShapedRun
{
    /// <summary>The whole source run, even where the glyphs are only a part of it.</summary>
    public TextRange range;
    public int glyphStart;
    public int glyphCount;

    /// <summary>The sum of the glyphs' advances, in pixels at the shaping size.</summary>
    public float width;
    public TextDirection direction;
    public byte bidiLevel;
    public int fontId;
}
