/*
 * Ties an inclusive range of code points to one width; the properties hand the range fields to
 * code that knows only the interface.
 */
namespace Penrow;

/// <summary>Code points of one East Asian width.</summary>
public readonly struct EastAsianWidthRangeEntry(int startCodePoint, int endCodePoint, EastAsianWidth eastAsianWidth)
    : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;
    public readonly EastAsianWidth eastAsianWidth = eastAsianWidth;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
