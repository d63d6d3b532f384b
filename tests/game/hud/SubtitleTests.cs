/*
 * Checks which subtitle line shows at a given time, the font size options and the idle cost of the
 * player.
 */
namespace Brightmoor.Game.Tests;

public sealed class SubtitleTests
{
    /// <summary>
    /// With ten seconds of sound, a start of 0.5 means second 5.
    /// </summary>
    private static readonly SoundClip TenSeconds = new("Ten seconds", new float[Mixer.SampleRate * 10]);

    /// <summary>
    /// Starts are fractions of the clip. The search stops at the first line that has not begun, so
    /// with starts 0, 0.9, 0.5 the third stays hidden at 8.9 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.9f, 4.9f, "first")]
    [InlineData(0f, 0.5f, 0.9f, 5f, "second")]
    [InlineData(0f, 0.5f, 0.9f, 9.5f, "third")]
    [InlineData(0f, 0.9f, 0.5f, 8.9f, "first")]
    [InlineData(0.2f, 0.5f, 0.9f, 1f, "")]
    public void TheLineIsTheLastThatHasBegun(float first, float second, float third, float seconds, string shown)
    {
        var line = new SubtitleData
        {
            audioClip = TenSeconds,
            subtitles = [new(first, "first"), new(second, "second"), new(third, "third")],
        };
        Assert.Equal(shown, line.GetSubtitleUsingTime(seconds, LanguageCode.EN));
    }

    [Fact]
    public void ALineWithoutAClipSaysNothing() =>
        Assert.Equal("", new SubtitleData { subtitles = [new(0f, "said")] }.GetSubtitleUsingTime(1f, LanguageCode.EN));

    /// <summary>
    /// Options outside the list, such as 7 and -1, give 16.
    /// </summary>
    [Theory]
    [InlineData(0, 13f)]
    [InlineData(3, 22f)]
    [InlineData(7, 16f)]
    [InlineData(-1, 16f)]
    public void TheSizeOptionGivesAFontSize(int option, float size) =>
        Assert.Equal(size, SubtitlePlayer.FontSizeOf(option));

    [Fact]
    public void AQuietPlayerAllocatesNothingAFrame()
    {
        using var host = new HeadlessHost();
        new SceneObject("Subtitles").Add<SubtitlePlayer>();
        host.Step();
        Assert.Equal(0, Allocations.WhenWarm(() => host.Step(10)));
    }
}
