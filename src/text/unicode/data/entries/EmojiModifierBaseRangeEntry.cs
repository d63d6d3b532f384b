namespace Penrow;

/// <summary>Code points that can take a skin tone.</summary>
public readonly struct EmojiModifierBaseRangeEntry(int startCodePoint, int endCodePoint) : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
