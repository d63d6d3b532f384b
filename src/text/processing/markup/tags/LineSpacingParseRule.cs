/*
 * Parses like any tag with a value, then puts "s:" before the value of each range that the base
 * class has just added, so "20" becomes "s:20". Ranges arise both in TryMatch and in Finalize, for
 * tags never closed, so both need this step.
 */
namespace Penrow;

/// <summary>The tag that adds room between lines. It shares the line height's modifier, and so marks its values.</summary>
[TypeGroup("Tags", 0)]
public sealed class LineSpacingParseRule : TagParseRule
{
    public const string SpacingPrefix = "s:";

    public override string TagName => "line-spacing";

    public override bool HasParameter => true;

    public override int TryMatch(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        // Marking starts here, as a range marked twice would read "s:s:20".
        var firstNew = results.Count;
        var next = base.TryMatch(text, index, results);
        MarkAsSpacing(results.buffer.Span[firstNew..]);
        return next;
    }

    public override void Finalize(ReadOnlySpan<char> text, PooledList<ParsedRange> results)
    {
        var firstNew = results.Count;
        base.Finalize(text, results);
        MarkAsSpacing(results.buffer.Span[firstNew..]);
    }

    private static void MarkAsSpacing(Span<ParsedRange> ranges)
    {
        // By reference, so that the change reaches the list and not a copy.
        foreach (ref var range in ranges)
        {
            if (!string.IsNullOrEmpty(range.parameter))
            {
                range.parameter = SpacingPrefix + range.parameter;
            }
        }
    }
}
