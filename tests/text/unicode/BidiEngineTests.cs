/*
 * Checks embedding levels, visual order, paragraph directions and nesting limits on short samples.
 * One engine serves all the calls within a test, so results are read before the next call. Levels
 * joins the levels into a string with one digit for each code point, which is readable only while
 * they stay below 10.
 */
using static Penrow.Tests.Samples;

namespace Penrow.Tests;

/// <summary>What Unicode's conformance file doesn't cover; the tools' tests run that file.</summary>
public sealed class BidiEngineTests
{
    private readonly BidiEngine engine = new(Data);

    /// <summary>
    /// In "a אב 12" the Latin letter and the space after it have level 0, the Hebrew and its space
    /// 1, and the number inside the right-to-left run 2.
    /// </summary>
    [Theory]
    [InlineData("a אב 12", "0011122")]
    [InlineData("אב a  ", "111211")]
    [InlineData("א\r\nb", "1100")]
    [InlineData("א(b)c", "11212")]
    [InlineData("aא\u200Dבb", "01110")]
    [InlineData("a\u202Ebc\u202Cd", "001110")]
    [InlineData("aא\t\u200Dב", "01001")]
    [InlineData("\u2066-15\u2069 סמ", "12221111")]
    public void EachCodePointGetsItsLevel(string text, string levels) => Assert.Equal(levels, Levels(text));

    [Fact]
    public void AJoinerDoesNotSplitAReversedRun() =>
        Assert.Equal([0, 3, 2, 1], engine.GetVisualOrder(CodePoints("aא\u200Dב"), BidiParagraphDirection.Auto));

    [Fact]
    public void EachParagraphFindsItsOwnDirectionUnlessOneIsForced()
    {
        var text = CodePoints("אב\ncd");
        // A paragraph is given as first index, last index and level, and the line feed at index 2
        // belongs to the first. Direction 2 lets each find its own, 1 forces right to left, and 3
        // is out of range.
        Assert.Equal([new(0, 2, 1), new(3, 4, 0)], engine.Process(text, 2).ParagraphsSpan.ToArray());
        Assert.Equal([new(0, 2, 1), new(3, 4, 1)], engine.Process(text, 1).ParagraphsSpan.ToArray());
        Assert.False(engine.Process(CodePoints("a"), 2).HasRtlContent);
        Assert.Equal(BidiDirection.LeftToRight, engine.Process([], 1).Direction);
        Assert.Throws<ArgumentOutOfRangeException>("paragraphDirection", () => engine.Process(text, 3));
    }

    [Fact]
    public void DetectDirectionLooksIntoIsolatesWhereParagraphsDoNot()
    {
        // The first strong letter is the Hebrew one inside the isolate; a paragraph skips the
        // isolate and goes by the "a" after it.
        var text = CodePoints("\u2067א\u2069a");
        Assert.Equal(BidiDirection.RightToLeft, engine.DetectDirection(text));
        Assert.Equal(BidiDirection.LeftToRight, engine.Process(text, BidiParagraphDirection.Auto).Direction);
    }

    [Fact]
    public void NestingStopsAtTheLimits()
    {
        // Each embedding takes the next odd level, 1, 3, 5 and so on, so 63 of them reach 125 and
        // the other 67 change nothing.
        var nested = CodePoints(new string('\u202B', 130) + "א");
        Assert.Equal(BidiEngine.MaxExplicitLevel, engine.Process(nested, 0).LevelsSpan[^1]);

        // The closer at index 4 follows its opener only while the pair is recognised.
        Assert.Equal('1', Levels("aא(ב)c" + new string('(', 63))[4]);
        // One unclosed opener more overflows the stack, and even the pair already matched is lost.
        // The closer then stands between Hebrew and Latin and falls back to the paragraph's level
        // 0.
        Assert.Equal('0', Levels("aא(ב)c" + new string('(', 64))[4]);
    }

    private string Levels(string text) =>
        string.Concat(engine.Process(CodePoints(text), BidiParagraphDirection.Auto).LevelsSpan.ToArray());
}
