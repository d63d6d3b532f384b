/*
 * Wraps short texts whose characters are all 1 wide, so that a width is simply a number of
 * characters. Wrap runs the bidi engine, lets Shape stand in for a real shaper, asks for the break
 * opportunities and hands everything to the line breaker. It then spells out the lines as they
 * look on screen. The lines and ordered runs land in two buffers kept as fields, so a test can
 * rent them beforehand or inspect them afterwards.
 */
using static Penrow.Tests.Samples;

namespace Penrow.Tests;

public sealed class LineBreakerTests
{
    private PooledBuffer<TextLine> lines;
    private PooledBuffer<ShapedRun> orderedRuns;

    /// <summary>
    /// A space counts towards the width: "a bc " is 5 wide, so at 4 the line ends after "a ". A
    /// word with no break that fits is cut where the width ends, and even at width 0 a line takes
    /// one character.
    /// </summary>
    [Theory]
    [InlineData("ab cd", 5, "ab cd")]
    [InlineData("ab cd", 4.9f, "ab |cd")]
    [InlineData("abcde", 2, "ab|cd|e")]
    [InlineData("ab", 0, "a|b")]
    [InlineData("abcd e", 4, "abcd| e")]
    [InlineData("a bc d", 4, "a |bc d")]
    [InlineData("a\n\nb\n", 9, "a||b")]
    [InlineData("\n\n", 9, "")]
    [InlineData("אב cd גד", 9, "דג cd בא")]
    [InlineData("ab אב גד הו", 6, "ab  בא|וה דג")]
    public void LinesAreFilledGreedilyAndShownInVisualOrder(string text, float width, string shown) =>
        Assert.Equal(shown, Wrap(text, width));

    /// <summary>
    /// In the first case "ef g" is 4 wide, exactly half of 8, and shares the last line. "bcdefgh i"
    /// is 9, more than half of 10, so "i" stays alone.
    /// </summary>
    [Theory]
    [InlineData("ab cd ef g", 8, "ab cd |ef g")]
    [InlineData("ab\nab cd ef g", 8, "ab|ab cd |ef g")]
    [InlineData("abcdef g", 7, "abcdef |g")]
    [InlineData("a bcdefgh i", 10, "a bcdefgh |i")]
    public void AParagraphEndsOnTwoWordsWhereTheyTakeNoMoreThanHalfALine(string text, float width, string shown) =>
        Assert.Equal(shown, Wrap(text, width));

    [Fact]
    public void EachLineHasTheMarginAndDirectionOfItsFirstCodePoint()
    {
        // Margins go by code point: the lines start at 0, 3, 6 and 9 and get 0, 2, 1 and, past the
        // end of the array, 0. With a margin of 2, only 3 of the 5 remain for "cd ".
        Assert.Equal("ab |cd |ef|א", Wrap("ab cd ef\nא", 5, margins: [0, 2, 2, 2, 2, 2, 1]));
        // The third range is 3 long but only 2 wide, as it includes the line feed.
        Assert.Equal(
            [(new TextRange(0, 3), 0f, 3f, 0), (new(3, 3), 2f, 3f, 0), (new(6, 3), 1f, 2f, 0), (new(9, 1), 0f, 1f, 1)],
            lines
                .Span.ToArray()
                .Select(line => (line.range, line.startMargin, line.width, (int)line.paragraphBaseLevel))
        );
    }

    [Fact]
    public void OutgrownArraysAreReplaced()
    {
        // Room for as little as one entry is rented first, so a thousand lines must make the
        // breaker swap both arrays for larger ones.
        lines.Rent(1);
        orderedRuns.Rent(1);
        Assert.Equal(
            string.Join('|', Enumerable.Repeat("ab ", 1000)),
            Wrap(string.Concat(Enumerable.Repeat("ab ", 1000)), 3)
        );
    }

    /// <summary>Gives every character but a line feed one glyph of width 1, with a run for each level.</summary>
    private static (ShapedRun[] Runs, ShapedGlyph[] Glyphs) Shape(string text, byte[] levels)
    {
        List<ShapedRun> runs = [];
        List<ShapedGlyph> glyphs = [];
        for (var start = 0; start < text.Length; )
        {
            var level = levels[start];
            // A run goes on until a line feed or another level. Characters and levels share an
            // index, so the text must have no surrogate pairs.
            int[] clusters =
            [
                .. Enumerable.Range(start, text.Length - start).TakeWhile(i => text[i] != '\n' && levels[i] == level),
            ];
            // A line feed at the start leaves no clusters, and so gets neither run nor glyph.
            if (clusters.Length > 0)
            {
                runs.Add(
                    new ShapedRun
                    {
                        range = new(start, clusters.Length),
                        glyphStart = glyphs.Count,
                        glyphCount = clusters.Length,
                        bidiLevel = level,
                    }
                );
            }

            // Odd levels read from right to left, and glyphs are stored from left to right, so
            // clusters 0 and 1 of a Hebrew run are stored as 1, 0.
            var visual = byte.IsOddInteger(level) ? clusters.OrderDescending() : clusters.Order();
            glyphs.AddRange(
                visual.Select(i => new ShapedGlyph
                {
                    glyphId = text[i],
                    cluster = i,
                    advanceX = 1f,
                })
            );
            // Steps over a line feed, where adding 0 would loop for ever.
            start += Math.Max(clusters.Length, 1);
        }

        return ([.. runs], [.. glyphs]);
    }

    /// <summary>The glyphs of each line from left to right, with "|" between lines.</summary>
    private string Wrap(string text, float width, float[]? margins = null)
    {
        var codePoints = CodePoints(text);
        var bidi = new BidiEngine(Data).Process(codePoints, BidiParagraphDirection.Auto);
        var (runs, glyphs) = Shape(text, bidi.levels);
        new LineBreaker().BreakLines(
            codePoints,
            runs,
            glyphs,
            [.. text.Select(letter => letter == '\n' ? 0f : 1f)],
            new LineBreakAlgorithm(Data).GetBreakOpportunities(codePoints),
            width,
            bidi.ParagraphsSpan,
            ref lines.data,
            ref lines.count,
            ref orderedRuns.data,
            ref orderedRuns.count,
            margins
        );
        return string.Join('|', lines.Span.ToArray().Select(Show));

        // The runs are already in visual order, as are the glyphs within each, so joining them
        // gives what is seen.
        string Show(TextLine line) =>
            string.Concat(
                orderedRuns
                    .Span.Slice(line.runStart, line.runCount)
                    .ToArray()
                    .SelectMany(run => glyphs.Skip(run.glyphStart).Take(run.glyphCount))
                    .Select(glyph => (char)glyph.glyphId)
            );
    }
}
