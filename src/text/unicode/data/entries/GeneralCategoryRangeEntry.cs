/*
 * Gives each code point from start to end, both included, the same general category, with the
 * bounds also readable through the interface.
 */
namespace Penrow;

/// <summary>Code points of one general category.</summary>
public readonly struct GeneralCategoryRangeEntry(int startCodePoint, int endCodePoint, GeneralCategory generalCategory)
    : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;
    public readonly GeneralCategory generalCategory = generalCategory;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
