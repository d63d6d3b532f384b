/*
 * Runs a GameplayHUD in a headless host and checks what it paints as health, heat, quest and
 * letterbox state change. The constructor builds a canvas with the HUD and its images and steps
 * the host, so a test starts from a HUD that has already painted. A test then changes the hero's
 * state or calls the HUD, lets frames pass with Step or time with Run, and reads fills, alphas,
 * texts or phases. Many of the HUD's calls are static and the hero is a static instance, so the
 * tests reach the HUD built here without passing it along. xUnit makes a new instance of the class
 * for each test, and Dispose ends that test's host.
 */
using Penrow;

namespace Brightmoor.Game.Tests;

public sealed class GameplayHudTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host is there before the first
    /// scene object is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly GameplayHUD hud;

    public GameplayHudTests()
    {
        var canvas = new SceneObject("HUD");
        // Each image sits on an object of its own, since the HUD switches owners on and off and
        // the tests read that state image by image.
        Image NewImage(string name) => new SceneObject(name, canvas).Add(new Image { Fill = ImageFill.FromLeft });
        var banner = UiRect.Create("Banner", canvas);
        hud = canvas.Add(
            new GameplayHUD
            {
                HealthFill = NewImage("Health"),
                HealthFakeFill = NewImage("Ghost"),
                EnergyBar = NewImage("Energy"),
                HealthBarCanvas = canvas.Add<CanvasGroup>(),
                QuestInstructionUI = banner,
                ProgressionPercentText = new SceneObject("Percent", canvas).Add(new Lettra()),
                HeatStars = [NewImage("Star 1"), NewImage("Star 2"), NewImage("Star 3")],
                HeatGlowMat = new Material("ui-image"),
            }
        );
        // The first test reads the fills without a step of its own, so the first paint has to
        // happen here.
        host.Step(2);
    }

    /// <summary>
    /// Looked up at each use rather than kept in a field, so a test reads whichever instance is
    /// current.
    /// </summary>
    private static VeskState Hero => VeskState.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstPassPaintsBothBars()
    {
        Assert.Equal((1f, 1f), (hud.HealthFill!.FillAmount, hud.EnergyBar!.FillAmount));
        // Full health is 100, so 40 damage leaves 60 and a fill of 0.6 after the next frame.
        Hero.TakeDamage(40f);
        host.Step();
        Assert.Equal(0.6f, hud.HealthFill.FillAmount, 5);
    }

    [Fact]
    public void ARestoreOnlyRaisesHealthAndEasesTheBarUpToItsGhost()
    {
        Hero.Health = 60f;
        host.Step();
        // The target lies below the current 60, so health is left alone: a restore is a floor, not
        // an assignment.
        GameplayHUD.HealthRestoreUpTo(50f, GameplayHUD.HEALTH_RESTORE_SPEED);
        Assert.Equal(60f, Hero.Health);

        Hero.Health = 20f;
        host.Step();
        GameplayHUD.HealthRestoreUpTo(50f, GameplayHUD.HEALTH_RESTORE_SPEED);
        // Health itself jumps to 50 within the call. The ghost shows the goal of 0.5 at once,
        // while the real bar starts at 0.2 and is still between the two after 0.2 seconds.
        Assert.Equal(50f, Hero.Health);
        Assert.True(hud.HealthFakeFill!.Owner.IsSwitchedOn);
        Assert.Equal(0.5f, hud.HealthFakeFill.FillAmount);
        host.Run(0.2f);
        Assert.InRange(hud.HealthFill!.FillAmount, 0.21f, 0.49f);

        // While it runs, a fall in health waits for the restore to end before it shows.
        Hero.Health = 10f;
        host.Step();
        Assert.True(hud.HealthFill.FillAmount > 0.2f);
        // Three seconds outlast the restore, which switches the ghost off as it ends. The step
        // after that paints the health of 10 that was held back, a fill of 0.1.
        host.Run(3f);
        Assert.False(hud.HealthFakeFill.Owner.IsSwitchedOn);
        host.Step();
        Assert.Equal(0.1f, hud.HealthFill.FillAmount, 5);
    }

    [Fact]
    public void WithoutItsBarARestoreStillRaisesHealth()
    {
        (Hero.Health, hud.HealthFill) = (0f, null);
        // The bar is null here, so raising health must not depend on having an image to animate.
        GameplayHUD.HealthRestoreUpTo(VeskState.MaxHealth, GameplayHUD.HEALTH_RESTORE_SPEED);
        Assert.Equal(VeskState.MaxHealth, Hero.Health);
    }

    [Fact]
    public void ARestoreAtNoSpeedOrDownwardsPaintsAtOnce()
    {
        Hero.Health = 30f;
        host.Step();
        // No frame passes between these calls and their checks, so the paint has to happen inside
        // the call. Speed 0 would never get there by easing, and going from 80 to 40 is a fall,
        // which skips the easing even at speed 2.5.
        hud.HealthRestore(80f, speed: 0f);
        Assert.Equal(0.8f, hud.HealthFill!.FillAmount, 5);
        hud.HealthRestore(40f, speed: 2.5f);
        Assert.Equal(0.4f, hud.HealthFill.FillAmount, 5);
        Assert.False(hud.HealthFakeFill!.Owner.IsSwitchedOn);
    }

    /// <summary>
    /// Any level above 0 switches on all three stars, and the level sets how many carry the glow
    /// material. Level 2 therefore shows three stars with two of them glowing, and level 0 hides
    /// them all.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void TheHeatLightsItsFirstStars(int level, int lit)
    {
        hud.SetHeatUI(level);
        Assert.All(hud.HeatStars, star => Assert.Equal(level > 0, star.Owner.IsSwitchedOn));
        Assert.Equal(lit, hud.HeatStars.Count(star => star.Material == hud.HeatGlowMat));
    }

    [Fact]
    public void TheBannerHoldsAgainWhenShownInItsHoldAndDoesntCountWhilePaused()
    {
        GameplayHUD.ShowQuestInstruction();
        host.Run(0.5f);
        Assert.Equal(QuestInstructionPhase.Hold, hud.QuestPhase);
        host.Run(3f);
        // Shown again 3.5 seconds in, the banner starts its hold afresh: it still holds 3 seconds
        // later, and 1.2 unpaused seconds more take it out.
        GameplayHUD.ShowQuestInstruction();
        host.Run(3f);
        Assert.Equal(QuestInstructionPhase.Hold, hud.QuestPhase);

        KALOTimeManager.SetInternalPause(true);
        // Five seconds are more than the hold has left, so it would be over by now if paused time
        // counted.
        host.Run(5f);
        Assert.Equal(QuestInstructionPhase.Hold, hud.QuestPhase);
        KALOTimeManager.SetInternalPause(false);
        host.Run(1.2f);
        Assert.NotEqual(QuestInstructionPhase.Hold, hud.QuestPhase);
        host.Run(0.5f);
        Assert.Equal(QuestInstructionPhase.Hidden, hud.QuestPhase);
        Assert.Equal(1f, hud.HealthBarCanvas!.Alpha);
    }

    /// <summary>
    /// 12.5 lies between 12 and 14 as even neighbours of its halves: it goes down to 12, where
    /// rounding away from zero would give 13, while 13.5 goes up to 14.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12%")]
    [InlineData(13.5f, "14%")]
    [InlineData(100f, "100%")]
    public void TheProgressionRoundsHalvesToEven(float value, string shown)
    {
        GameplayHUD.SetProgression(value);
        Assert.Equal(shown, hud.ProgressionPercentText!.Text);
    }

    [Fact]
    public void WaitingCallbacksRunOnceThePanelHasGone()
    {
        var calls = 0;
        // With no panel showing, the callback runs inside this call. The second one is queued
        // behind the shown panel and runs inside ForceHideProgression, without a frame in between.
        GameplayHUD.WhenProgressionHidden(() => calls++);
        Assert.Equal(1, calls);
        GameplayHUD.ShowProgression(40f);
        host.Step();
        GameplayHUD.WhenProgressionHidden(() => calls++);
        Assert.Equal(1, calls);
        GameplayHUD.ForceHideProgression();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void TheMainQuestsProgressionAnnouncesTheRunningChaptersShareAndNothingWithoutOne()
    {
        GameplayHUD.ShowMainQuestProgression();
        host.Step();
        Assert.False(GameplayHUD.IsProgressionBusy);

        // The saved progression of 1 against the goal's RequiredCount of 4 gives the 25% read at
        // the end. The saved chapter number matches the ChapterIndex below.
        GameSave.SetMainQuest(chapter: 3, subStep: 0, progression: 1);
        var goal = new MainQuestProgress.ProgressionGoal
        {
            QuestType = SideQuestManager.SideQuests.Crime,
            RequiredCount = 4,
        };
        var chapter = new SceneObject("Chapter").Add(
            new Chapter
            {
                ChapterIndex = 3,
                AutoStart = false,
                UseProgression = true,
                ShowProgressionOnHUD = false,
                Progression = [goal],
            }
        );
        host.Step();
        chapter.StartChapter();
        GameplayHUD.ShowMainQuestProgression();
        host.Step();
        Assert.True(GameplayHUD.IsProgressionBusy);
        host.Run(5f);
        Assert.Equal("25%", hud.ProgressionPercentText!.Text);
    }

    [Fact]
    public void HidingTheControlsZeroesTheGroup()
    {
        var group = new SceneObject("Controls", hud.Owner).Add<CanvasGroup>();
        hud.GameplayGroup = group;
        GameplayHUD.HideGameplayUI(true);
        Assert.Equal((0f, false), (group.Alpha, group.BlocksPointer));
        // Cutscene mode refuses the request to show the controls, so the group stays at 0 until a
        // call made after the mode has ended.
        Hero.cutsceneMode = true;
        GameplayHUD.HideGameplayUI(false);
        Assert.Equal(0f, group.Alpha);
        Hero.cutsceneMode = false;
        GameplayHUD.HideGameplayUI(false);
        Assert.Equal((1f, true), (group.Alpha, group.BlocksPointer));
    }

    [Fact]
    public void TheControlsComeBackOnlyOnceTheLetterboxBarsHaveGone()
    {
        var group = new SceneObject("Controls", hud.Owner).Add<CanvasGroup>();
        hud.GameplayGroup = group;
        hud.Letterboxes = [UiRect.Create("Bottom bar", hud.Owner), UiRect.Create("Top bar", hud.Owner)];
        // The bars start one letterbox height outside, the bottom one below and the top one above,
        // which is their hidden position.
        hud.Letterboxes[0].AnchoredPosition = new(0f, -GameplayHUD.LetterboxHeight);
        hud.Letterboxes[1].AnchoredPosition = new(0f, GameplayHUD.LetterboxHeight);
        GameplayHUD.SetLetterbox = true;
        GameplayHUD.HideGameplayUI(true);
        host.Run(1f);

        GameplayHUD.SetLetterbox = false;
        GameplayHUD.HideGameplayUI(false);
        host.Step();
        // The controls take the pointer again at once, but stay unseen while the bars slide out.
        // They are still at 0 after 0.4 seconds, part way at 0.8 and full by 1.3.
        Assert.Equal((0f, true), (group.Alpha, group.BlocksPointer));
        host.Run(0.4f);
        Assert.Equal(0f, group.Alpha);
        host.Run(0.4f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        host.Run(0.5f);
        Assert.Equal(1f, group.Alpha);
    }

    private sealed class Chapter : MainQuestProgress
    {
        /// <summary>
        /// Does nothing on entering a step, so that starting the chapter brings in no quest
        /// behaviour of its own.
        /// </summary>
        protected override void OnStepEntered(int step, bool initialCall) { }
    }
}
