namespace Penrow;

/// <summary>Code points that show nothing when a font lacks them.</summary>
public readonly struct DefaultIgnorableRangeEntry(int startCodePoint, int endCodePoint) : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
