namespace Penrow;

/// <summary>Code points that are pictographs, or are reserved for them.</summary>
public readonly struct ExtendedPictographicRangeEntry(int startCodePoint, int endCodePoint) : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
