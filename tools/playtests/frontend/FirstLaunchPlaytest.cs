/*
 * Drives a fresh launch by clicks from the boot scene to flight, waiting at each screen for its
 * panel or transition to finish before the next click. Along the way it notes how many shaders
 * were compiled when the menu scene arrived, and compares that with the list once the menu's
 * screens have been passed. After loading it checks the opening's mode, banner and save state,
 * then hands over to the shared TakeOff. The request count is read last, so it covers the whole
 * run.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// A new player with no network goes from launch to flight by the pointer alone, and no request is sent. The splash
/// warms the menu's shaders, so none is compiled while the menu's screens pass.
/// </summary>
internal sealed class FirstLaunchPlaytest : FrontEndPlaytest
{
    protected override void Play()
    {
        Open(BootScene.SceneName);
        Run(2f);
        Shot("intro");
        var splash = The<SplashScreenManager>();
        WaitUntil(() => splash.LanguagePanel!.Alpha == 1f);
        Shot("language");
        ClickOn(splash.LanguageNextButton!);
        WaitUntil(() => splash.PrivacyPanel!.Alpha == 1f);
        Shot("privacy");
        ClickOn(splash.PrivacyPanel!.Owner.GetBelow<Button>()!);
        WaitUntil(() => Scenes.CurrentName == MenuScene.SceneName, within: 10f);
        // Marks where the splash's share of the compiled list ends: with 40 counted here and 42
        // listed later, Skip(40) leaves the two compiled in the menu.
        var warmed = RenderStatistics.ShadersCompiled;
        var menu = The<MainMenuManager>();
        WaitUntil(() => menu.CurrentScreen == Screens.InitialSetup && !menu.IsTransitioning);
        Shot("setup-1");
        var setup = The<InitialSetupManager>();
        ClickOn(setup.Pages[0].Next!);
        Run(0.3f);
        Shot("setup-2");
        ClickOn(setup.Pages[1].Next!);
        Run(0.3f);
        Shot("setup-3");
        ClickOn(setup.Pages[2].Next!);
        WaitUntil(() => menu.CurrentScreen == Screens.TouchToStart && !menu.IsTransitioning);
        Shot("title");
        Click(new Vector2(640f, 360f));
        WaitUntil(() => menu.CurrentScreen == Screens.MainMenu && !menu.IsTransitioning, within: 5f);
        Run(1f);
        Shot("main-menu");

        ClickOn(Named("Play").Require<Button>());
        WaitUntil(() => menu.CurrentScreen == Screens.PlayScreen && !menu.IsTransitioning, within: 5f);
        Shot("chooser");
        var story = The<PlayScreenSide>();
        ClickOn(story.SelectButton!);
        Run(1f);
        Shot("story-chosen");
        // Read before the story is started, so shaders compiled while gameplay loads do not count
        // against the menu.
        var late = RenderStatistics.CompiledForms.Skip(warmed).ToList();
        Expect(
            late.Count == 0,
            $"no shader to be compiled in the menu, but {late.Count} were: {string.Join(", ", late)}"
        );
        // The same button has two uses: the first click chose the story, this one begins loading
        // it.
        ClickOn(story.SelectButton!);
        var loading = The<LoadingScreenManager>();
        WaitUntil(() => loading.Progress > 0.3f, within: 6f);
        Shot("loading");
        WaitUntil(() => Scenes.CurrentName == GameplayScene.SceneName, within: 30f);
        Expect(!VariablePass.Current.FreeMode);
        // The banner's title is read after the Hold phase is reached, since an earlier phase might
        // not show it yet.
        WaitUntil(() => GameplayHUD.Instance!.QuestPhase == QuestInstructionPhase.Hold, within: 10f);
        Expect(
            QuestInstructionHUD.Data?.Title?.DefaultText == "Take to the sky",
            "the opening banner to say how to take off, once the picture is clear"
        );
        Expect(!GameSave.HasMainQuest(GameSave.SelectedMainQuestSlot), "the opening to write no story progress");
        Shot("opening-banner");
        TakeOff(shot: "flight");
        Expect(Host.Outside.Requests.Count == 0);
    }
}
