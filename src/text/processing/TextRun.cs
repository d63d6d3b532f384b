namespace Penrow;

/// <summary>Code points that share a level, a script and a font, and so can be shaped together.</summary>
public struct TextRun
{
    public TextRange range;
    public byte bidiLevel;
    public UnicodeScript script;

    /// <summary>The id that the font provider gave the font; -1 is the emoji font.</summary>
    public int fontId;

    public readonly TextDirection Direction =>
        byte.IsOddInteger(bidiLevel) ? TextDirection.RightToLeft : TextDirection.LeftToRight;
}
