/*
 * Links an inclusive range to a script array held by reference, so copies of a row share that
 * array and its elements stay writable.
 */
namespace Penrow;

/// <summary>Code points that several scripts use.</summary>
public readonly struct ScriptExtensionRangeEntry(int startCodePoint, int endCodePoint, UnicodeScript[] scripts)
    : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;
    public readonly UnicodeScript[] scripts = scripts;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
