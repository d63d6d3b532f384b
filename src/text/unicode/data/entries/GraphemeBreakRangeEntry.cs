namespace Penrow;

/// <summary>Code points that take the same part in grapheme clusters.</summary>
public readonly struct GraphemeBreakRangeEntry(int startCodePoint, int endCodePoint, GraphemeClusterBreak graphemeBreak)
    : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;
    public readonly GraphemeClusterBreak graphemeBreak = graphemeBreak;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
