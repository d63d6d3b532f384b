/*
 * Builds the clean text and moves the spans from source indices to indices in it. While the rules
 * run, RecordMarkup collects removals and insertions. BuildCleanText then walks the source once,
 * copying what is kept and noting in indexMapBuffer where it went, and RemapSpans reads that map.
 * ClearCleanText must come before the scan, since RecordMarkup only appends.
 */
namespace Penrow;

// The text without its markup, and the way from source indices into it.
public sealed partial class AttributeParser
{
    private const int Deleted = -1;

    private readonly PooledList<(int start, int end)> tagRemovals = new();
    private readonly PooledList<(int start, int end, string insert)> tagInsertions = new();
    private PooledBuffer<int> indexMapBuffer;
    private PooledBuffer<char> cleanTextBuffer;
    private string? cachedCleanTextString;

    /// <summary>Made when first asked for, and kept until the next parse.</summary>
    public string CleanText => cachedCleanTextString ??= CleanTextSpan.ToString();

    public ReadOnlySpan<char> CleanTextSpan => cleanTextBuffer.Span;

    private void ClearCleanText()
    {
        tagRemovals.FakeClear();
        tagInsertions.FakeClear();
        cleanTextBuffer.FakeClear();
        cachedCleanTextString = null;
    }

    private void RecordMarkup(in ParsedRange range)
    {
        if (range.insertString is { } insert)
        {
            tagInsertions.Add((range.tagStart, range.tagEnd, insert));
            return;
        }

        tagRemovals.Add((range.tagStart, range.tagEnd));
        // Equal ends mean that there is no closing markup, as for a list item.
        if (range.closeTagStart != range.closeTagEnd)
        {
            tagRemovals.Add((range.closeTagStart, range.closeTagEnd));
        }
    }

    private void BuildCleanText(ReadOnlySpan<char> source)
    {
        // Ranges arrive in the order in which they closed, but the walk looks only at the head of
        // each list, so the starts must ascend.
        tagRemovals.Sort(static (a, b) => a.start.CompareTo(b.start));
        tagInsertions.Sort(static (a, b) => a.start.CompareTo(b.start));
        indexMapBuffer.FakeClear();
        // One more entry than there are units, because an exclusive end may be the length of the
        // source.
        indexMapBuffer.EnsureCount(source.Length + 1);
        indexMapBuffer.Span.Fill(Deleted);
        cleanTextBuffer.EnsureCapacity(source.Length);

        var removals = tagRemovals.buffer.Span;
        var insertions = tagInsertions.buffer.Span;
        var index = 0;
        while (index < source.Length)
        {
            while (removals is [var passed, ..] && passed.end <= index)
            {
                removals = removals[1..];
            }

            // Comes before the test for removals, so an insertion inside removed markup is still
            // made.
            if (insertions is [var insertion, ..] && insertion.start == index)
            {
                Keep(index, insertion.insert);
                insertions = insertions[1..];
                index = insertion.end;
            }
            else if (removals is [var removal, ..] && removal.start <= index)
            {
                index++;
            }
            else
            {
                Keep(index, source.Slice(index, 1));
                index++;
            }
        }

        indexMapBuffer[source.Length] = cleanTextBuffer.count;
    }

    private void Keep(int sourceIndex, ReadOnlySpan<char> units)
    {
        indexMapBuffer[sourceIndex] = cleanTextBuffer.count;
        foreach (var unit in units)
        {
            cleanTextBuffer.Add(unit);
        }
    }

    /// <summary>An edge that lies on deleted markup moves to where the text after that markup begins.</summary>
    private void RemapSpans()
    {
        // Settling all deleted positions in one pass keeps thousands of nested tags from each searching ahead.
        var map = indexMapBuffer.Span;
        var last = map.Length - 1;
        // The last entry is never Deleted, so going backwards gives each position a settled
        // neighbour. For "[a](b)" the map -1, 0, -1, -1, -1, -1, 1 becomes 0, 0, 1, 1, 1, 1, 1.
        for (var index = last - 1; spans.Count > 0 && index >= 0; index--)
        {
            if (map[index] == Deleted)
            {
                map[index] = map[index + 1];
            }
        }

        foreach (ref var span in spans.buffer.Span)
        {
            // The clamps keep a range beyond the source inside the map. The end is moved first
            // because it caps the start, which makes a reversed range empty.
            span.end = map[Math.Clamp(span.end, 0, last)];
            span.start = Math.Min(map[Math.Clamp(span.start, 0, last)], span.end);
        }
    }
}
