/*
 * Turns shaped runs in text order into runs per line in visual order. DealRunsToLines first
 * indexes glyphs by code point, then appends each line's share of each run to tempOrderedRuns and
 * records in the line where its runs lie. ReorderRunsPerLine must come after it, since it reverses
 * runs inside those recorded slices.
 */
namespace Penrow;

// Cutting the shaped runs at the ends of lines, and putting each line's share into visual order.
public sealed partial class LineBreaker
{
    // Without this index, each line of a long run would search all the run's glyphs.
    private PooledBuffer<GlyphExtent> glyphsOfCodepoint;

    /// <summary>
    /// A failed search gives a negative number, which the clamp turns into the first paragraph.
    /// </summary>
    private static byte FindParagraphBaseLevel(ReadOnlySpan<BidiParagraph> paragraphs, int codepointIndex) =>
        paragraphs.IsEmpty
            ? (byte)0
            : paragraphs[Math.Max(paragraphs.BinarySearch(new InParagraph(codepointIndex)), 0)].baseLevel;

    /// <summary>Rule L2 of UAX #9 over whole runs, whose glyphs the shaper has put in visual order already.</summary>
    private static void ReorderRunsInLine(Span<ShapedRun> runs, byte paragraphBaseLevel)
    {
        var (lowest, highest) = (paragraphBaseLevel, paragraphBaseLevel);
        foreach (var run in runs)
        {
            lowest = Math.Min(lowest, run.bidiLevel);
            highest = Math.Max(highest, run.bidiLevel);
        }

        // Stops at the lowest odd level: levels 0 1 2 1 are reversed at 2, then at 1, while runs
        // all at 0 stay put.
        for (int level = highest; level >= (lowest | 1); level--)
        {
            ReverseRuns(runs, level);
        }
    }

    private static void ReverseRuns(Span<ShapedRun> runs, int leastLevel)
    {
        var start = 0;
        // The extra step past the end closes a stretch that reaches the last run.
        for (var i = 0; i <= runs.Length; i++)
        {
            if (i == runs.Length || runs[i].bidiLevel < leastLevel)
            {
                runs[start..i].Reverse();
                start = i + 1;
            }
        }
    }

    private void DealRunsToLines(ReadOnlySpan<ShapedRun> runs, ReadOnlySpan<ShapedGlyph> glyphs, int codepointCount)
    {
        IndexGlyphs(runs, glyphs, codepointCount);
        var searchStartRunIdx = 0;
        foreach (ref var line in tempLines.Span)
        {
            // The index only moves forward, so lines and runs must both ascend; a run that crosses
            // a line end is kept for the next line.
            while (searchStartRunIdx < runs.Length && runs[searchStartRunIdx].range.End <= line.range.start)
            {
                searchStartRunIdx++;
            }

            line.runStart = tempOrderedRuns.count;
            for (var i = searchStartRunIdx; i < runs.Length && runs[i].range.start < line.range.End; i++)
            {
                AddShareOfRun(ref line, runs[i], glyphs);
            }
        }
    }

    private void IndexGlyphs(ReadOnlySpan<ShapedRun> runs, ReadOnlySpan<ShapedGlyph> glyphs, int codepointCount)
    {
        glyphsOfCodepoint.FakeClear();
        glyphsOfCodepoint.EnsureCount(codepointCount);
        var extents = glyphsOfCodepoint.Span;
        // A code point that no glyph names as its cluster, such as the later part of a ligature,
        // stays Empty.
        extents.Fill(GlyphExtent.Empty);
        foreach (var run in runs)
        {
            for (var glyph = run.glyphStart; glyph < run.glyphStart + run.glyphCount; glyph++)
            {
                ref var extent = ref extents[glyphs[glyph].cluster];
                // Glyphs 4 and 5 of one cluster give the extent 4 to 6, end excluded.
                extent = extent.Union(new GlyphExtent(glyph, glyph + 1));
            }
        }
    }

    private void AddShareOfRun(ref TextLine line, ShapedRun run, ReadOnlySpan<ShapedGlyph> glyphs)
    {
        var share = GlyphExtent.Empty;
        for (var i = Math.Max(line.range.start, run.range.start); i < Math.Min(line.range.End, run.range.End); i++)
        {
            share = share.Union(glyphsOfCodepoint[i]);
        }

        // Slicing by Empty would throw, as its start lies beyond its end.
        if (share == GlyphExtent.Empty)
        {
            return;
        }

        // Only the glyph span and width are cut down; the range still covers the whole run.
        run.glyphStart = share.Start;
        run.glyphCount = share.End - share.Start;
        run.width = 0f;
        foreach (var glyph in glyphs[share.Start..share.End])
        {
            run.width += glyph.advanceX;
        }

        Append(ref tempOrderedRuns, run, FirstOrderedRunCapacity);
        line.runCount++;
        line.width += run.width;
    }

    private void ReorderRunsPerLine(ReadOnlySpan<BidiParagraph> paragraphs)
    {
        foreach (ref var line in tempLines.Span)
        {
            line.paragraphBaseLevel = FindParagraphBaseLevel(paragraphs, line.range.start);
            ReorderRunsInLine(tempOrderedRuns.Span.Slice(line.runStart, line.runCount), line.paragraphBaseLevel);
        }
    }

    private readonly record struct GlyphExtent(int Start, int End)
    {
        /// <summary>
        /// Neutral in Union: the other extent's start is never larger and its end never smaller.
        /// </summary>
        public static GlyphExtent Empty => new(int.MaxValue, 0);

        public GlyphExtent Union(GlyphExtent other) => new(Math.Min(Start, other.Start), Math.Max(End, other.End));
    }

    private readonly struct InParagraph(int index) : IComparable<BidiParagraph>
    {
        /// <summary>
        /// Zero means the paragraph contains the index, with endIndex itself included.
        /// </summary>
        public int CompareTo(BidiParagraph paragraph) =>
            index < paragraph.startIndex ? -1
            : index > paragraph.endIndex ? 1
            : 0;
    }
}
