namespace Penrow;

/// <summary>
/// Wraps shaped text greedily into lines, and lists the runs of each line in visual order. An instance is the scratch
/// memory of one thread.
/// </summary>
public sealed partial class LineBreaker
{
    private const int FirstLineCapacity = 128;
    private const int FirstOrderedRunCapacity = 512;
    private const int NoBreak = -1;

    private PooledBuffer<TextLine> tempLines;
    private PooledBuffer<ShapedRun> tempOrderedRuns;

    /// <summary>
    /// Fills the lines and their ordered runs. The two arrays must come from <see cref="LettraArrayPool{T}"/>, and may
    /// come back replaced by larger ones. Widths are pixels at the shaping size.
    /// </summary>
    public void BreakLines(
        ReadOnlySpan<int> codepoints,
        ReadOnlySpan<ShapedRun> runs,
        ReadOnlySpan<ShapedGlyph> glyphs,
        ReadOnlySpan<float> cpWidths,
        ReadOnlySpan<LineBreakType> breakTypes,
        float maxWidth,
        ReadOnlySpan<BidiParagraph> paragraphs,
        ref TextLine[] linesOut,
        ref int lineCount,
        ref ShapedRun[] orderedRunsOut,
        ref int orderedRunCount,
        ReadOnlySpan<float> startMargins
    )
    {
        tempLines = new PooledBuffer<TextLine> { data = linesOut };
        tempOrderedRuns = new PooledBuffer<ShapedRun> { data = orderedRunsOut };
        try
        {
            if (!runs.IsEmpty)
            {
                WrapLines(cpWidths[..codepoints.Length], breakTypes, maxWidth, startMargins);
                DealRunsToLines(runs, glyphs, codepoints.Length);
                ReorderRunsPerLine(paragraphs);
            }
        }
        finally
        {
            // An outgrown array is back in the pool, so the caller must learn of its successor whatever happens.
            (linesOut, lineCount) = (tempLines.data, tempLines.count);
            (orderedRunsOut, orderedRunCount) = (tempOrderedRuns.data, tempOrderedRuns.count);
        }
    }

    private static LineBreakType GetBreakTypeAfter(ReadOnlySpan<LineBreakType> breakTypes, int index) =>
        index + 1 < breakTypes.Length ? breakTypes[index + 1] : LineBreakType.None;

    private static float MarginAt(ReadOnlySpan<float> startMargins, int index) =>
        index < startMargins.Length ? startMargins[index] : 0f;

    /// <summary>
    /// The share of a line that a paragraph's last two words may take and still be kept together, so that a paragraph of
    /// three words or more never ends on a word alone, while a long last word in a narrow label still wraps.
    /// </summary>
    private const float BoundEndShare = 0.5f;

    // A break counts only once the code point before it has been found to fit, so spaces don't hang past the edge.
    private void WrapLines(
        ReadOnlySpan<float> widths,
        ReadOnlySpan<LineBreakType> breakTypes,
        float maxWidth,
        ReadOnlySpan<float> startMargins
    )
    {
        var start = 0;
        var lineWidth = 0f;
        var lastBreak = NoBreak;
        var widthAtBreak = 0f;
        for (var i = 0; i < widths.Length; i++)
        {
            lineWidth += widths[i];
            while (i > start && lineWidth > maxWidth - MarginAt(startMargins, start))
            {
                var hasBreak = lastBreak >= start;
                start = CreateLineFromCodepoints(start, hasBreak ? lastBreak : i - 1, startMargins);
                lineWidth = hasBreak ? lineWidth - widthAtBreak : widths[i];
            }

            var breakType = GetBreakTypeAfter(breakTypes, i);
            if (breakType == LineBreakType.Mandatory || i == widths.Length - 1)
            {
                start = CreateLineFromCodepoints(start, i, startMargins);
                lineWidth = 0f;
            }
            else if (breakType == LineBreakType.Optional && !BindsLastWords(widths, breakTypes, i, lastBreak, maxWidth))
            {
                (lastBreak, widthAtBreak) = (i, lineWidth);
            }
        }
    }

    /// <summary>
    /// Whether the break after a code point is its paragraph's last, with a break before it in the same paragraph, and
    /// the two words after that earlier break are short enough to share a line.
    /// </summary>
    private static bool BindsLastWords(
        ReadOnlySpan<float> widths,
        ReadOnlySpan<LineBreakType> breakTypes,
        int index,
        int previousBreak,
        float maxWidth
    )
    {
        if (previousBreak == NoBreak || HasMandatoryBreakBetween(breakTypes, previousBreak, index))
        {
            return false;
        }

        var endWidth = 0f;
        for (var i = previousBreak + 1; i < widths.Length; i++)
        {
            endWidth += widths[i];
            var breakType = GetBreakTypeAfter(breakTypes, i);
            if (i > index && breakType == LineBreakType.Optional)
            {
                return false;
            }

            if (breakType == LineBreakType.Mandatory)
            {
                break;
            }
        }

        return endWidth <= BoundEndShare * maxWidth;
    }

    private static bool HasMandatoryBreakBetween(ReadOnlySpan<LineBreakType> breakTypes, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (GetBreakTypeAfter(breakTypes, i) == LineBreakType.Mandatory)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Appends a line that ends with the code point endCp, and gives the start of the next.</summary>
    private int CreateLineFromCodepoints(int startCp, int endCp, ReadOnlySpan<float> startMargins)
    {
        var range = new TextRange(startCp, endCp - startCp + 1);
        Append(
            ref tempLines,
            new TextLine { range = range, startMargin = MarginAt(startMargins, startCp) },
            FirstLineCapacity
        );
        return range.End;
    }

    private static void Append<T>(ref PooledBuffer<T> buffer, T item, int firstCapacity)
    {
        if (buffer.Capacity == 0)
        {
            buffer.Rent(firstCapacity);
        }

        buffer.Add(item);
    }
}
