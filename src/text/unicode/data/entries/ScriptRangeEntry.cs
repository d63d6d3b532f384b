/*
 * Assigns one script to an inclusive range; a range with a single code point has the same start
 * and end.
 */
namespace Penrow;

/// <summary>Code points of one script.</summary>
public readonly struct ScriptRangeEntry(int startCodePoint, int endCodePoint, UnicodeScript script) : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;
    public readonly UnicodeScript script = script;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
