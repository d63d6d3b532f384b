namespace Penrow;

/// <summary>Code points that take the same part in Indic conjuncts.</summary>
public readonly struct IndicConjunctBreakRangeEntry(
    int startCodePoint,
    int endCodePoint,
    IndicConjunctBreak indicConjunctBreak
) : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;
    public readonly IndicConjunctBreak indicConjunctBreak = indicConjunctBreak;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
