using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Game.Tests;

public sealed class CelebrationBoxTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CelebrationBox boxes;
    private readonly UiRect panel;

    public CelebrationBoxTests()
    {
        CelebrationBox.ResetShared();
        panel = UiRect.Create("Boxes");
        var template = new Template(() =>
        {
            var box = UiRect.Create("Box");
            box.Owner.Add<CanvasGroup>();
            new SceneObject("Label", box.Owner).Add(new Lettra()).Owner.Add<LocalizedLettra>();
            return box.Owner;
        });
        boxes = new SceneObject("Celebration").Add(
            new CelebrationBox
            {
                CelebrationBoxPreset = template,
                ParentPanel = panel,
                s_Completed = "Quest complete",
                s_Credits = "credits",
                S_UseForceBlow = "Hold Attack",
                s_EscapePursuitToProceed = "Lose the police",
            }
        );
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 1f)]
    public void EveryBoxOfARunHoldsForTheTimeOfTheBoxThatStartedIt(bool completedFirst, float hold)
    {
        if (completedFirst)
        {
            CelebrationBox.AddCompleted();
            CelebrationBox.UseForceBlow();
        }
        else
        {
            CelebrationBox.UseForceBlow();
            CelebrationBox.AddCompleted();
        }

        // Each box fades in for 0.5 s, holds, fades out for 0.5 s and leaves a gap of 0.5 s.
        var run = 2f * (0.5f + hold + 0.5f + 0.5f);
        host.Run(run - 0.2f);
        Assert.True(CelebrationBox.IsBusy);
        host.Run(0.4f);
        Assert.False(CelebrationBox.IsBusy);
    }

    [Fact]
    public void TheCreditsBoxReadsTheGainBeforeItsSentence()
    {
        CelebrationBox.AddCredits("+250 ");
        host.Step();
        var label = panel.Owner.Children[0].Children[0].Get<Lettra>()!;

        // Kept apart from the words, the sign stays before the digits in a sentence that reads from the right.
        Assert.Equal("\u2066+250\u2069 credits", label.Text);
    }

    /// <summary>Read from the right, a signed figure has its sign on the right: "250+", "15-".</summary>
    [Theory]
    [InlineData(LanguageCode.EN, "+250 ", "+250")]
    [InlineData(LanguageCode.EN, "-15 ", "-15")]
    [InlineData(LanguageCode.AR, "+250 ", "250+")]
    [InlineData(LanguageCode.AR, "-15 ", "15-")]
    [InlineData(LanguageCode.HE, "+250 ", "250+")]
    public void TheGainsSignStandsWhereTheLanguageWritesIt(LanguageCode language, string gain, string shown)
    {
        LanguageManager.SaveLanguage(language);
        CelebrationBox.AddCredits(gain);
        host.Step();
        var text = panel.Owner.Children[0].Children[0].Get<Lettra>()!.Text;

        var order = new BidiEngine().GetVisualOrder([.. text.Select(unit => (int)unit)], BidiParagraphDirection.Auto);
        var visual = string.Concat(
            order.Select(index => text[index]).Where(unit => unit is not ('\u2066' or '\u2067' or '\u2069'))
        );
        Assert.Contains(shown, visual);
    }

    [Fact]
    public void TheForceBlowHintShowsAtMostOnceInThreeSeconds()
    {
        CelebrationBox.UseForceBlow();
        host.Run(1f);
        CelebrationBox.UseForceBlow();
        Assert.Single(panel.Owner.Children);
        host.Run(2.1f);
        Assert.Empty(panel.Owner.Children);
        CelebrationBox.UseForceBlow();
        Assert.Single(panel.Owner.Children);
    }

    [Fact]
    public void ThePursuitHintClearsTheQueueAndKeepsItsCooldownUnlessTold()
    {
        CelebrationBox.AddCompleted();
        CelebrationBox.EscapePursuitToProceed();
        CelebrationBox.EscapePursuitToProceed();
        host.Step();
        Assert.Single(panel.Owner.Children);
        CelebrationBox.EscapePursuitToProceed(skipCooldown: true);
        host.Step();
        Assert.Single(panel.Owner.Children);
    }

    [Fact]
    public void BoxesStandStillWhileTheGameIsPaused()
    {
        CelebrationBox.AddCompleted();
        host.Run(0.25f);
        Clock.Scale = 0f;
        host.Run(5f);
        Assert.True(CelebrationBox.IsBusy);
        Assert.InRange(panel.Owner.Children[0].Get<CanvasGroup>()!.Alpha, 0.3f, 0.7f);
        Clock.Scale = 1f;
    }

    [Fact]
    public void ClearingRemovesTheBoxOnScreenAndEveryQueuedOne()
    {
        CelebrationBox.AddCompleted();
        CelebrationBox.AddCredits("+5 ");
        host.Run(0.2f);
        CelebrationBox.ClearAll();
        host.Step();
        Assert.False(CelebrationBox.IsBusy);
        Assert.Empty(panel.Owner.Children);
        Assert.Same(boxes, CelebrationBox.Instance);
    }
}
