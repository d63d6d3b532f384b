/*
 * Holds one line-break class for an inclusive range; the constructor stores its arguments
 * unchecked, so the caller must pass the bounds in order.
 */
namespace Penrow;

/// <summary>Code points of one line-break class.</summary>
public readonly struct LineBreakRangeEntry(int startCodePoint, int endCodePoint, LineBreakClass lineBreakClass)
    : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;
    public readonly LineBreakClass lineBreakClass = lineBreakClass;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
