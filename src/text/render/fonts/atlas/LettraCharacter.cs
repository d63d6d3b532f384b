namespace Penrow;

/// <summary>The glyph of a code point that is drawn without shaping, such as a bullet or the dots of an ellipsis.</summary>
public sealed class LettraCharacter
{
    public uint unicode;
    public uint glyphIndex;
    public Glyph glyph;

    public LettraCharacter() { }

    public LettraCharacter(uint unicode, uint glyphIndex)
    {
        this.unicode = unicode;
        this.glyphIndex = glyphIndex;
    }

    public LettraCharacter(uint unicode, Glyph glyph)
        : this(unicode, glyph.index) => this.glyph = glyph;
}
