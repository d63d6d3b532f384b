/*
 * Tests how the builder reads the files of the Unicode database and turns them into sorted
 * entries. Each test writes a few lines to one temporary file and passes its path to a loader or a
 * static build method. Some bad input is skipped and some stops the build, and the tests fix which
 * is which.
 */
using Penrow;

namespace Brightmoor.Tools.Tests;

public sealed class UnicodeDataBuilderTests : IDisposable
{
    private readonly string path = Path.GetTempFileName();
    private readonly UnicodeDataBuilder builder = new();

    public void Dispose() => File.Delete(path);

    [Fact]
    public void RangesAreClampedAndBadLinesChangeNothing()
    {
        // The second range is cut off at 10FFFF, and the gap before it is filled as Unknown. The
        // comment, the reversed range, the bad number and the numeric script name add nothing.
        builder.LoadScripts(
            Holding(
                "# @missing: 0000..10FFFF; Han",
                "0010..FFFFFF; old_italic",
                "0005..0001; Han",
                "zz..0004; Han",
                "0006; 3"
            )
        );
        Assert.Equal(
            [new(0, 0xF, UnicodeScript.Unknown), new(0x10, 0x10FFFF, UnicodeScript.OldItalic)],
            builder.BuildScriptRangeEntries()
        );
        Assert.Empty(builder.BuildGraphemeBreakRangeEntries());
    }

    /// <summary>
    /// The input is out of order and comes back sorted. 0030 has no partner and is paired with
    /// itself, and 0040 is dropped because 110000 lies beyond the last code point.
    /// </summary>
    [Fact]
    public void BracketsAreSortedAndMayPairWithThemselves() =>
        Assert.Equal(
            [new(0x28, 0x29, BidiPairedBracketType.Open), new(0x30, 0x30, BidiPairedBracketType.None)],
            UnicodeDataBuilder.BuildBracketEntries(Holding("0030; <none>; n", "0028; 0029; O", "0040; 110000; c"))
        );

    [Fact]
    public void UnknownScriptCodesAreDropped()
    {
        // No usable code is left for 0020, so it gets no entry, while 0010 keeps the two that are
        // known.
        builder.LoadScriptExtensions(Holding("0020; Zzzz Nope", "0010; Nope Zyyy Tutg"));
        Assert.Equal(
            [UnicodeScript.Common, UnicodeScript.TuluTigalari],
            Assert.Single(builder.GetScriptExtensionEntries()).scripts
        );
    }

    [Fact]
    public void ValuesThatCannotBeGuessedStopTheBuild()
    {
        Assert.Throws<InvalidDataException>(() => builder.LoadDerivedBidiClass(Holding("0041; Q")));
        Assert.Throws<InvalidDataException>(() => UnicodeDataBuilder.BuildBracketEntries(Holding("0028; 0029; q")));
        // A bad code point is an error here, although LoadScripts skips such a line.
        Assert.Throws<FormatException>(() => builder.LoadScriptExtensions(Holding("zz; Latn")));
        Assert.Throws<ArgumentNullException>("bidiMirroringPath", () => UnicodeDataBuilder.BuildMirrorEntries(""));
    }

    /// <summary>
    /// Each call overwrites the same file, so a path must be read before the next call.
    /// </summary>
    private string Holding(params string[] lines)
    {
        File.WriteAllLines(path, lines);
        return path;
    }
}
