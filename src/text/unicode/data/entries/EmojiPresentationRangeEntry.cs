namespace Penrow;

/// <summary>Code points that show as colour emoji by default.</summary>
public readonly struct EmojiPresentationRangeEntry(int startCodePoint, int endCodePoint) : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
