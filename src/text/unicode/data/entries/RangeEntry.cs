/*
 * Keeps one bidirectional class, joining type and joining group for an inclusive range, so a range
 * must be uniform in all three: where any one of them changes, another row is needed.
 */
namespace Penrow;

/// <summary>Code points that share their bidirectional class and their way of joining.</summary>
public readonly struct RangeEntry(
    int startCodePoint,
    int endCodePoint,
    BidiClass bidiClass,
    JoiningType joiningType,
    JoiningGroup joiningGroup
) : IRangeEntry
{
    public readonly int startCodePoint = startCodePoint;
    public readonly int endCodePoint = endCodePoint;
    public readonly BidiClass bidiClass = bidiClass;
    public readonly JoiningType joiningType = joiningType;
    public readonly JoiningGroup joiningGroup = joiningGroup;

    public int StartCodePoint => startCodePoint;

    public int EndCodePoint => endCodePoint;
}
