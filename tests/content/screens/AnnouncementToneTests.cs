/*
 * Checks which colour and sign an announcement gets, first as a bare decision and then on a built
 * box. The first two tests call AnnouncementTone.ToneOf directly with a sentence and a prefix, and
 * need no host. The last one starts a host, instantiates the box template twice with different
 * news and compares the colours after some frames have run.
 */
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
        // The format writes the sign out for gains too, so 250 gives "+250 " and -100 gives "-100
        // " before Signed wraps it. ToneOf gets no amount, only this text and the sentence.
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

    /// <summary>A finished chapter's box is the accent banner with a star, and other news keeps the glass box.</summary>
    [Fact]
    public void AFinishedChapterIsAnnouncedOnTheAccentBanner()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        host.Resize(1280, 720);
        var screen = ScreenKit.Screen("Boxes");
        var (chapter, pursuit) = (Box(HudStrings.ChapterCompleted), Box(HudStrings.PursuitEnded));
        // Both boxes have their sentence before this run, and their colours are read only after
        // it.
        host.Run(0.2f);

        Assert.Equal((Theme.Accent, Theme.InkOnAccent), Look(chapter));
        Assert.Same(Icons.Star, chapter.FindChild("Badge")!.GetBelow<Image>()!.Sprite);
        Assert.True(chapter.FindChild("Badge")!.IsActive);
        Assert.Equal((Theme.Panel, Theme.Ink), Look(pursuit));

        // The sentence is set on the instance's own label, so two boxes of one template can carry
        // different news.
        SceneObject Box(Sentence news)
        {
            var box = HudAnnouncements.CelebrationBoxTemplate.Instantiate(screen.Owner);
            box.GetBelow<LocalizedLettra>()!.SetSentence(news);
            return box;
        }

        static (Color Plate, Color Words) Look(SceneObject box) =>
            (box.Require<Plate>().Color, box.GetBelow<Penrow.Lettra>()!.Color);
    }
}
