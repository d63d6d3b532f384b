/*
 * Runs text through shaping, line building and positioning with real fonts, and compares the
 * buffers and glyph positions with computed values. Shape makes a fresh processor and does the
 * first pass; Place then builds the lines and positions the glyphs, in that order. Tests that need
 * a special margin or line height set it between the two.
 */
namespace Penrow.Tests;

public sealed class TextProcessorTests : LabelFixture
{
    private const float Size = 20f;
    private const string Prose = "The quick brown fox jumps over the lazy dog and runs far away";

    /// <summary>
    /// Separators belong to no run, so in "a\r\nb" the second run starts at 3, and two newlines
    /// give none. In "1 ab где" the digit and the spaces join the Latin run of five, and the
    /// Cyrillic letters start another. A lone surrogate gets its own run.
    /// </summary>
    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void RunsEndAtSeparatorsAndAtChangesOfLevelScriptOrFont()
    {
        (string Text, TextRange[] Runs)[] cases =
        [
            ("a\r\nb", [new(0, 1), new(3, 1)]),
            ("\n\n", []),
            ("1 ab где", [new(0, 5), new(5, 3)]),
            ("abאב", [new(0, 2), new(2, 2)]),
            ("A\uD83D", [new(0, 1), new(1, 1)]),
        ];
        foreach (var (text, runs) in cases)
        {
            Assert.Equal(runs, Shape(text).buf.runs.Span.ToArray().Select(run => run.range));
        }

        // Glyphs are stored in visual order, so a right-to-left word lists its last letter first.
        Assert.Equal([2, 1, 0], Shape("אבג").buf.shapedGlyphs.Span.ToArray().Select(glyph => glyph.cluster));
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void ProductsAreKeptUntilWhatTheyWereMadeForChanges()
    {
        var processor = Shape(Prose);
        // Shape has already parsed the text before the handlers are attached, so 0 parses means
        // that the same text was not parsed again, even with another width in the settings.
        var (parses, layouts) = (0, 0);
        processor.Parsed += () => parses++;
        processor.LayoutComplete += () => layouts++;

        processor.EnsureFirstPass(Prose, Box(300f));
        Place(processor, Box(300f));
        // A width that differs by 0.0004 counts as unchanged, while the 0.002 below forces a new
        // layout.
        Place(processor, Box(300.0004f));
        Assert.Equal((0, 1), (parses, layouts));

        Place(processor, Box(300.002f));
        // The new height limit causes the third layout. Repeating it must not cause a fourth, so
        // two infinite limits have to compare as equal; their difference would be NaN.
        Place(processor, Box(300.002f) with { MaxHeight = float.PositiveInfinity });
        Place(processor, Box(300.002f) with { MaxHeight = float.PositiveInfinity });
        Assert.Equal(3, layouts);
    }

    /// <summary>
    /// Left means the start of the line, so a Hebrew line set Left has all its free room on the
    /// left. The margin of 12 counts from the starting edge, and centring halves its effect: (200 -
    /// 12 - w) / 2 + 12 is (200 - w) / 2 + 6 for a text of width w.
    /// </summary>
    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void AlignmentAndMarginsFollowTheDirectionOfTheLine()
    {
        (string Text, HorizontalAlignment Alignment, float ShareOfFreeRoom, float Indent)[] cases =
        [
            ("abc", HorizontalAlignment.Left, 0f, 12f),
            ("abc", HorizontalAlignment.Center, 0.5f, 6f),
            ("abc", HorizontalAlignment.Right, 1f, 0f),
            ("אבג", HorizontalAlignment.Left, 1f, -12f),
            ("אבג", HorizontalAlignment.Center, 0.5f, -6f),
            ("אבג", HorizontalAlignment.Right, 0f, 0f),
        ];
        foreach (var (text, alignment, share, indent) in cases)
        {
            var processor = Shape(text);
            processor.buf.startMargins[0] = 12f;
            Place(processor, Box(200f) with { HorizontalAlignment = alignment });
            Assert.Equal((200f - processor.ResultWidth) * share + indent, processor.PositionedGlyphs[0].left, 0.01f);
        }
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void JustifiedLinesFillTheBoxExceptTheLast()
    {
        var processor = Shape("one two three four five six");
        Place(processor, Box(200f) with { HorizontalAlignment = HorizontalAlignment.Justified });

        // Glyphs of one line share their top, and GroupBy keeps them in order within it.
        var lines = processor.PositionedGlyphs.ToArray().GroupBy(glyph => glyph.top).ToArray();
        // Glyph 3 is the space after "one". The stretch is not part of its own right edge but
        // shows as a gap before glyph 4. The last glyph of the line gets the same stretch, so its
        // right edge stops that much short of 200.
        var (word, space) = (lines[0].ElementAt(3), lines[0].Last());
        var stretch = lines[0].ElementAt(4).left - word.right;
        Assert.Equal(200f, space.right + stretch, 0.01f);
        Assert.True(stretch > 0f && lines[^1].Last().right < 150f);
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void EdgesTrimTheHeightAndLineHeightsSpreadTheBaselines()
    {
        // The glyphs reach from 9 to -2.5, which is 11.5, so a line of 15.5 has 4 of leading.
        // Cutting at the cap height of 7 and at the baseline trims 2 + 2.5 = 4.5. Results below
        // zero add height: all 4 when the leading is above, or 2 when it is halved.
        Assert.Equal(4.5f, Trim(TextOverEdge.CapHeight, TextUnderEdge.Baseline, LeadingDistribution.HalfLeading));
        Assert.Equal(-4f, Trim(TextOverEdge.HalfLeading, TextUnderEdge.Descent, LeadingDistribution.LeadingAbove));
        Assert.Equal(-2f, Trim(TextOverEdge.Ascent, TextUnderEdge.HalfLeading, LeadingDistribution.HalfLeading));

        var processor = Shape("a\nb\nc");
        processor.OnCalculateLineHeight = (int line, int _, int _, ref float height) => height = line == 1 ? 80f : 40f;
        Place(processor, Box(200f) with { LeadingDistribution = LeadingDistribution.LeadingAbove });
        Assert.Equal([80f, 40f, 0f], processor.buf.perLineAdvances.Span.ToArray());

        static float Trim(TextOverEdge over, TextUnderEdge under, LeadingDistribution leading) =>
            TextLayout.ComputeTrimAmount(9f, -2.5f, 7f, over, under, leading, 15.5f, 15.5f);
    }

    [FactNeeding(TestFonts.Arabic, TestFonts.Core)]
    public void LinesKeepClearOfTheReachOfEveryFontThatSetsGlyphsInThem()
    {
        using var arabic = TestFonts.Load(TestFonts.Arabic);
        var withArabic = new LettraFontStack { fonts = new(latin, arabic) };

        // Noto Sans reaches 1.069 em up and 0.293 em down, and its line is as tall as the two. Noto Sans Arabic reaches
        // 1.374 em up and 0.738 down, of which a line makes room for 0.35 of what passes the main font's.
        const float Rise = 1.069f + 0.35f * (1.374f - 1.069f);
        // Rise comes to 1.17575 em and Depth to 0.44875. A step is the depth of the upper line
        // plus the rise of the lower: from "ab" to the Arabic line it is 20 * (0.293 + 1.17575) =
        // 29.375.
        const float Depth = 0.293f + 0.35f * (0.738f - 0.293f);
        (string Text, float[] Advances)[] cases =
        [
            ("ab\ncd", [Size * 1.362f, 0f]),
            ("ab\nمرحبا\ncd", [Size * (0.293f + Rise), Size * (Depth + 1.069f), 0f]),
            ("مرحبا\nسلام", [Size * (Depth + Rise), 0f]),
            ("ab مرحبا\ncd", [Size * (Depth + 1.069f), 0f]),
        ];
        foreach (var (text, advances) in cases)
        {
            var processor = Shape(text, withArabic);
            Place(processor, Box(400f));
            Assert.Equal(advances, processor.buf.perLineAdvances.Span.ToArray(), (a, b) => MathF.Abs(a - b) < 0.05f);
        }

        // Fitting such lines to a box counts their spacing too.
        var fitted = Shape("مرحبا\nسلام", withArabic);
        // A width of 999 leaves only the height of 60 to limit the size. The lower bound of 55
        // below catches a size that is needlessly small.
        var size = fitted.FindOptimalFontSize(5f, 72f, 999f, 60f, default);
        Assert.InRange(fitted.GetHeightForFontSize(size, 999f, default), 55f, 60f);
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void AutoSizeFindsTheLargestSizeThatFits()
    {
        var wrapped = Shape(Prose);
        var size = wrapped.FindOptimalFontSize(5f, 72f, 200f, 100f, Box(200f));
        Assert.True(wrapped.GetHeightForFontSize(size, 200f, Box(200f)) <= 100f);
        // Half a unit more must overflow, so the size found is within 0.5 of the largest that
        // fits.
        Assert.True(wrapped.GetHeightForFontSize(size + 0.5f, 200f, Box(200f)) > 100f);

        // Its ligatures leave the first line with fewer glyphs than code points.
        var unwrapped = Shape("office fluff\nWWW");
        size = unwrapped.FindOptimalFontSize(5f, 72f, 200f, 999f, default);
        // Default settings do not wrap and 999 is ample height, so the widest line decides. Its
        // width at Size, scaled to the size found, must fill the 200.
        Assert.Equal(200f, unwrapped.GetMaxLineWidth() * size / Size, 0.01f);
    }

    private static TextProcessSettings Box(float width) =>
        new()
        {
            MaxWidth = width,
            fontSize = Size,
            baseDirection = TextDirection.Auto,
            enableWordWrap = true,
        };

    /// <summary>
    /// Lines must exist before positions can be computed from them. Wrapping and Size are fixed
    /// here, whatever the settings hold.
    /// </summary>
    private static void Place(TextProcessor processor, TextProcessSettings settings)
    {
        processor.EnsureLines(settings.MaxWidth, Size, wordWrap: true);
        processor.EnsurePositions(settings);
    }

    /// <summary>
    /// The buffers are rented and the fonts set before the first pass needs them. The width of 0
    /// does no harm, since the first pass does not break lines.
    /// </summary>
    private TextProcessor Shape(string text, LettraFontStack? fonts = null)
    {
        var processor = new TextProcessor(new LettraBuffers());
        processor.buf.EnsureRentBuffers(text.Length);
        processor.SetFontProvider(new LettraFontProvider(fonts ?? stack, appearance));
        processor.EnsureFirstPass(text, Box(0f));
        return processor;
    }
}
