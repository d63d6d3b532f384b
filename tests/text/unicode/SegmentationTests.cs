/*
 * Checks line breaks, grapheme breaks, scripts, emoji clusters and the splitting into runs on
 * small samples and on random nonsense. The analysers share one set of Unicode data and write into
 * arrays that the caller may supply. Break arrays hold one entry more than the text has code
 * points, for the position at its end, while script arrays hold exactly one for each.
 */
using static Penrow.Tests.Samples;

namespace Penrow.Tests;

/// <summary>What Unicode's conformance files don't cover; the tools' tests run those files.</summary>
public sealed class SegmentationTests
{
    private readonly LineBreakAlgorithm lineBreaks = new(Data);
    private readonly GraphemeBreaker graphemes = new(Data);
    private readonly ScriptAnalyzer scripts = new(Data);
    private readonly BidiEngine bidi = new(Data);

    /// <summary>"÷" stands where a line may break, and "¶" where it must.</summary>
    [Theory]
    [InlineData("¶")]
    [InlineData("a ÷b\r\n¶c\r¶d¶")]
    [InlineData("สวัสดีครับ¶")]
    [InlineData("—÷a—¶")]
    [InlineData("$(ab1)¶")]
    [InlineData("a｢¶")]
    [InlineData("a÷（¶")]
    [InlineData("\uFFFC“  a¶")]
    [InlineData("( \u0301 a¶")]
    public void LinesBreakWhereMarked(string marked)
    {
        // The marks are taken out to get the input, then put back where breaks are found, so the
        // result must equal the marked string.
        var text = CodePoints(marked.Replace("÷", "").Replace("¶", ""));
        var breaks = lineBreaks.GetBreakOpportunities(text);
        // Indexed by the break type's number: 0 for no break, 1 for a possible one, 2 for a forced
        // one.
        string[] marks = ["", "÷", "¶"];
        // Entry i is the break before code point i; the last entry has no character after it, only
        // a mark.
        var found = breaks.Select(
            (type, i) => marks[(int)type] + (i < text.Length ? char.ConvertFromUtf32(text[i]) : "")
        );

        Assert.Equal(marked, string.Concat(found));
        // Asking for a single position must agree with the whole array. Position 0, before the
        // text, is left out.
        Assert.All(Enumerable.Range(1, text.Length), i => Assert.Equal(breaks[i], lineBreaks.GetBreakTypeAt(text, i)));
    }

    /// <summary>
    /// The opening bracket has nothing before it and takes Latin from the "a" that follows; the
    /// closing one and the space take it from the "a" before. Where no neighbour has a script, as
    /// in "1 2", Common stays.
    /// </summary>
    [Theory]
    [InlineData("(a) א", "Latin Latin Latin Latin Hebrew")]
    [InlineData("α\u0301", "Greek Greek")]
    [InlineData("1 2", "Common Common Common")]
    [InlineData("a\uE000 я", "Latin Unknown Cyrillic Cyrillic")]
    public void NeutralCharactersTakeTheirNeighboursScript(string text, string expected)
    {
        var found = new UnicodeScript[text.Length];
        scripts.Analyze(CodePoints(text), found);
        Assert.Equal(expected, string.Join(' ', found));
    }

    /// <summary>
    /// Some of these only begin like an emoji: a digit with a variation selector lacks the keycap
    /// mark, and a lone regional indicator is half a flag.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1")]
    [InlineData("1\uFE0F")]
    [InlineData("e\u0301")]
    [InlineData("क्\u200Dष")]
    [InlineData("漢")]
    [InlineData("\U0001F1E6")]
    public void TextIsNotTakenForAnEmoji(string cluster) =>
        Assert.False(EmojiSequenceClassifier.IsEmojiCluster(CodePoints(cluster)));

    [Fact]
    public void RunsEndWhereTheLevelOrTheScriptChanges()
    {
        UnicodeScript[] found = [UnicodeScript.Latin, UnicodeScript.Latin, UnicodeScript.Latin, UnicodeScript.Greek];
        TextRun[] runs = [];
        // A leftover count must be overwritten and the empty array replaced, or the three runs
        // would not come out alone.
        var count = 7;
        new Itemizer().Itemize(CodePoints("abcδ"), [0, 0, 1, 1], found, null, ref runs, ref count);
        Assert.Equal([new(0, 2), new(2, 1), new(3, 1)], runs.Take(count).Select(run => run.range));
    }

    [Fact]
    public void AShortResultIsRefused()
    {
        // The whole message is compared, so it must not carry a parameter name, which .NET would
        // append.
        const string Message = "breaks array must have length at least 2";
        Assert.Equal(
            Message,
            Assert
                .Throws<ArgumentException>(() => lineBreaks.GetBreakOpportunities(['a'], new LineBreakType[1]))
                .Message
        );
        Assert.Equal(
            Message,
            Assert.Throws<ArgumentException>(() => graphemes.GetBreakOpportunities(['a'], new bool[1])).Message
        );
        Assert.Throws<ArgumentException>("result", () => scripts.Analyze(['a'], []));
    }

    [Fact]
    public void NonsenseIsSegmentedWithoutFailingOrAllocating()
    {
        // Holds values that are no characters at all, namely a negative one, a lone surrogate and
        // one past the last code point, among controls, marks and emoji.
        int[] awkward =
        [
            -1,
            0xD800,
            0x110000,
            .. CodePoints("aא١1$ ()“”-\n\u0301\u200D\u202B\u202C\u202D\u2066\u2068\u2069\u25CC\u1B44🇦👍"),
        ];
        // The fixed seed gives the same text on each run.
        var text = new Random(1).GetItems(awkward, 20_000);
        var types = new LineBreakType[text.Length + 1];
        var flags = new bool[text.Length + 1];
        var found = new UnicodeScript[text.Length];
        // A first pass lets internal buffers grow to this length, so that the second, measured one
        // shows only what repeated use allocates.
        Segment();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Segment();
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        void Segment()
        {
            bidi.Process(text, BidiParagraphDirection.Auto);
            lineBreaks.GetBreakOpportunities(text, types);
            graphemes.GetBreakOpportunities(text, flags);
            scripts.Analyze(text, found);
        }
    }
}
