using System.Globalization;
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class AnnouncementToneTests
{
    /// <summary>A box's figure comes wrapped for right-to-left sentences, as the hub writes it.</summary>
    [Theory]
    [InlineData("credits", 250, true)]
    [InlineData("reputation", 25, true)]
    [InlineData("credits", -100, false)]
    [InlineData("reputation", -25, false)]
    public void AGainAndALossOfCreditsOrReputationNeverLookAlike(string what, int amount, bool isGain)
    {
        var sentence = what == "credits" ? HudStrings.Credits : HudStrings.Reputation;
        var prefix = CelebrationBox.Signed(amount.ToString("+0;-0", CultureInfo.InvariantCulture) + " ");

        var (tone, sign) = AnnouncementTone.ToneOf(sentence, prefix);

        Assert.Equal(isGain ? Theme.Good : Theme.Danger, tone);
        Assert.Same(isGain ? Icons.Up : Icons.Down, sign);
    }

    [Fact]
    public void NewsWithoutAFigureKeepsTheAccentAndNoSign()
    {
        Assert.Equal((Theme.Accent, null), AnnouncementTone.ToneOf(HudStrings.PursuitEnded, ""));
        Assert.Equal((Theme.Danger, Icons.Close), AnnouncementTone.ToneOf(HudStrings.Failed, ""));
    }
}
