namespace Penrow;

/// <summary>Reads and resolves a range such as "2..^1", either of whose ends may be left out.</summary>
public static class RangeEx
{
    private const string Separator = "..";

    public static bool TryParse(string? text, out EdgeRange range)
    {
        if (
            text?.Split(Separator, 2) is [var startText, var endText]
            && TryParseEdge(startText, EdgeIndex.Start, out var start)
            && TryParseEdge(endText, EdgeIndex.End, out var end)
        )
        {
            range = new EdgeRange(start, end);
            return true;
        }

        range = default;
        return false;
    }

    /// <summary>The range's offsets in a sequence of the given length, neither clamped nor checked.</summary>
    public static (int Start, int End) Range(int count, EdgeRange range) =>
        (range.Start.GetOffset(count), range.End.GetOffset(count));

    private static bool TryParseEdge(string text, EdgeIndex whenEmpty, out EdgeIndex index)
    {
        index = whenEmpty;
        return text.Length == 0 || IndexEx.TryParse(text, out index);
    }
}
