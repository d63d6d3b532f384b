/*
 * Reads properties out of the embedded Unicode data and then feeds the loader damaged copies of
 * it. The lookups go through the shared provider in Samples. The damaged blobs go through
 * ErrorOfLoading, which expects no data back and exactly one logged error, and returns that error
 * for the test to compare.
 */
using static Penrow.Tests.Samples;

namespace Penrow.Tests;

public sealed class UnicodeDataTests
{
    /// <summary>
    /// The cases sit on both sides of the step from 0xFFFF to 0x10000 and just outside the valid
    /// range. Out there, -1 and 0x110000 get default answers and no exception.
    /// </summary>
    [Theory]
    [InlineData(0x0628, BidiClass.ArabicLetter, UnicodeScript.Arabic, LineBreakClass.AL, GeneralCategory.Lo)]
    [InlineData(0xFFFF, BidiClass.BoundaryNeutral, UnicodeScript.Unknown, LineBreakClass.XX, GeneralCategory.Cn)]
    [InlineData(0x10000, BidiClass.LeftToRight, UnicodeScript.LinearB, LineBreakClass.AL, GeneralCategory.Lo)]
    [InlineData(0x1F600, BidiClass.OtherNeutral, UnicodeScript.Common, LineBreakClass.ID, GeneralCategory.So)]
    [InlineData(0x110000, BidiClass.LeftToRight, UnicodeScript.Unknown, LineBreakClass.XX, GeneralCategory.Cn)]
    [InlineData(-1, BidiClass.LeftToRight, UnicodeScript.Unknown, LineBreakClass.XX, GeneralCategory.Cn)]
    public void EveryCodePointGetsAnAnswer(
        int codePoint,
        BidiClass bidi,
        UnicodeScript script,
        LineBreakClass lineBreak,
        GeneralCategory category
    ) =>
        Assert.Equal(
            (bidi, script, lineBreak, category),
            (
                Data.GetBidiClass(codePoint),
                Data.GetScript(codePoint),
                Data.GetLineBreakClass(codePoint),
                Data.GetGeneralCategory(codePoint)
            )
        );

    [Fact]
    public void TheTablesThatSegmentationDoesNotUseAreReadToo()
    {
        Assert.Equal(0x00110000, Data.UnicodeVersionRaw);
        Assert.Equal(
            (JoiningType.RightJoining, JoiningGroup.TehMarbuta),
            (Data.GetJoiningType('ة'), Data.GetJoiningGroup('ة'))
        );
        // A character without a mirror image is returned as it is.
        Assert.Equal(('»', 'a'), (Data.GetBidiMirroringGlyph('«'), Data.GetBidiMirroringGlyph('a')));
        Assert.Equal([UnicodeScript.Hiragana, UnicodeScript.Katakana], Data.GetScriptExtensions('ー'));
        // A character with no list of extensions answers with its own script alone.
        Assert.Equal([UnicodeScript.Latin], Data.GetScriptExtensions('a'));
        // Where there is a list, only the scripts in it count, so Common is not among them.
        Assert.False(Data.HasScriptExtension('ー', UnicodeScript.Common));
        Assert.Equal([true, true, false], ((int[])[0xAD, 0xE0001, 'a']).Select(Data.IsDefaultIgnorable));
        // The watch is shown as an emoji by default, the trade mark sign as text.
        Assert.Equal([true, false], CodePoints("⌚™").Select(Data.IsEmojiPresentation));
        // The thumb can take a skin tone, the grinning face cannot.
        Assert.Equal([true, false], CodePoints("👍😀").Select(Data.IsEmojiModifierBase));
    }

    /// <summary>
    /// The blob must be longer than 100,000 bytes, or the last slice would throw before the loader
    /// sees it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(122)]
    [InlineData(100_000)]
    public void ATruncatedBlobLogsAClearError(int length) =>
        Assert.StartsWith(
            $"UnicodeData: Failed to parse Unicode data: The blob is truncated: it has {length} bytes",
            ErrorOfLoading(UnicodeData.ReadEmbeddedBlob()[..length])
        );

    [Theory]
    [InlineData(0, "Invalid Unicode data blob: magic mismatch.")]
    [InlineData(16, "The blob is truncated")]
    [InlineData(120, "The blob is truncated")]
    public void ACorruptMagicOffsetOrCountIsRefused(int position, string error)
    {
        var blob = UnicodeData.ReadEmbeddedBlob();
        // Four bytes of 0xFF read as -1 or as the largest 32-bit number, neither of which can be a
        // position or a count within the blob.
        blob.AsSpan(position, 4).Fill(0xFF);
        Assert.Contains(error, ErrorOfLoading(blob));
    }

    [Fact]
    public void AMissingBlobLogsAClearError() => Assert.Contains("UnicodeDataAsset is null", ErrorOfLoading(null));

    private static string ErrorOfLoading(byte[]? blob)
    {
        // The capture has to be in place before loading, since the error reaches the test only
        // through the log.
        using var log = new LogCapture();
        Assert.Null(UnicodeData.Load(blob));
        return Assert.Single(log.Errors);
    }
}
