/*
 * Plays the front end twice over, to show that choices made on a first launch survive into the
 * next. Play goes through the boot questions in German, changes both subtitle settings in the
 * setup and passes through the options screen. ComeBack then relies on the language and subtitles
 * which that run left behind, so it has no meaning without Play before it. Both compare the
 * settings with the same expected pair, and ComeBack goes on to the credits and two flights.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>
/// A player who chose German comes back: the first launch's questions are skipped and the choice holds. Escape while
/// loading changes nothing, and leaving from the pause menu leads back to the menu and into flight again.
/// </summary>
internal sealed class SecondLaunchPlaytest : FrontEndPlaytest
{
    protected override Action[] AfterRestarts => [ComeBack];

    protected override void Play()
    {
        Open(BootScene.SceneName);
        var splash = The<SplashScreenManager>();
        // Waits for an alpha of exactly 1, so the click comes only once the panel has fully faded
        // in.
        WaitUntil(() => splash.LanguagePanel!.Alpha == 1f);
        ClickOn(splash.LanguageButton!);
        WaitUntil(() => Find.First<LanguageSelectorScreen>() != null);
        var list = The<LanguageSelectorScreen>();
        Expect(list.Rows.Count(row => row.Owner.IsActive) == 3);
        Shot("language-list");
        // The language's enum value serves as the row index, so the rows must stay in the order of
        // LanguageCode.
        ClickOn(list.Rows[(int)LanguageCode.DE]);
        // The selector must be gone as well as the language changed, since the next click is on
        // the splash screen's own button.
        WaitUntil(() =>
            LanguageManager.CurrentLanguage == LanguageCode.DE && Find.First<LanguageSelectorScreen>() == null
        );
        Expect(splash.LanguageLabel!.Text == "Deutsch");
        ClickOn(splash.LanguageNextButton!);
        WaitUntil(() => splash.PrivacyPanel!.Alpha == 1f);
        Shot("privacy-german");
        ClickOn(splash.PrivacyPanel!.Owner.GetBelow<Button>()!);
        WaitForMenu(Screens.InitialSetup);
        var setup = The<InitialSetupManager>();
        foreach (var page in setup.Pages)
        {
            // The subtitle rows are clicked on the second page, before its Next button moves the
            // setup on.
            if (page == setup.Pages[1])
            {
                ClickOn(setup.Subtitles.Button!);
                ClickOn(setup.SubtitleSize.Button!);
                Run(0.3f);
                Shot("setup-subtitles-changed");
            }

            ClickOn(page.Next!);
            Run(0.3f);
        }

        WaitForMenu(Screens.TouchToStart);
        Expect(InitialSetupManager.Completed);
        Expect(
            SubtitleChoices == ChosenSubtitles,
            $"the setup's subtitles to be {ChosenSubtitles}, not {SubtitleChoices}"
        );

        // The options screen holds the same choices, so leaving it keeps them.
        Tap(Key.Space);
        WaitForMenu(Screens.MainMenu);
        Run(2f);
        // Found by its place among the children, so reordering these buttons sends the click
        // elsewhere and the wait for the options screen fails.
        ClickOn(Named("Centre buttons").Children[1].Require<Button>());
        WaitForMenu(Screens.Options);
        Run(0.5f);
        Tap(Key.Escape);
        WaitForMenu(Screens.MainMenu);
        Expect(
            SubtitleChoices == ChosenSubtitles,
            $"the options screen to keep the setup's subtitles, not {SubtitleChoices}"
        );
    }

    /// <summary>Both subtitle rows, stepped once each from their defaults (both, small).</summary>
    private static readonly (GO_GameSettings.SUBTITLE_MODE, GO_GameSettings.SUBTITLE_SIZE) ChosenSubtitles = (
        GO_GameSettings.SUBTITLE_MODE.Off,
        GO_GameSettings.SUBTITLE_SIZE.Medium
    );

    /// <summary>
    /// Read afresh at each use, so every check compares the settings as they stand at that moment.
    /// </summary>
    private static (GO_GameSettings.SUBTITLE_MODE, GO_GameSettings.SUBTITLE_SIZE) SubtitleChoices =>
        (GO_GameSettings.Get_SubtitleValue(), GO_GameSettings.Get_SubtitleSizeValue());

    private void ComeBack()
    {
        Open(BootScene.SceneName);
        var splash = The<SplashScreenManager>();

        // With no question to ask, the menu's city builds behind the loading panel rather than the bare backdrop.
        var isLoadingShown = false;
        WaitUntil(
            () =>
            {
                var isBooting = Scenes.CurrentName == BootScene.SceneName;
                // Latches: one poll in the boot scene with the intro inactive and the loading
                // panel active is enough, and later polls can't undo it.
                isLoadingShown |= isBooting && !splash.Intro!.Owner.IsActive && splash.AssetLoadingPanel!.IsActive;
                return !isBooting;
            },
            within: 20f
        );
        Expect(isLoadingShown, "the loading panel to stay up while the menu builds");
        WaitForMenu(Screens.TouchToStart, within: 15f);
        // Either condition will do, as an inactive panel may still hold a nonzero alpha.
        Expect(!splash.LanguagePanel!.Owner.IsActive || splash.LanguagePanel.Alpha == 0f);
        Expect(LanguageManager.CurrentLanguage == LanguageCode.DE);
        Expect(SubtitleChoices == ChosenSubtitles, $"the setup's subtitles to hold, not {SubtitleChoices}");
        Run(1f);
        Tap(Key.Space);
        WaitForMenu(Screens.MainMenu);
        Run(2f);
        Shot("main-menu-german");
        ReadTheCredits();
        IntoFlight(escapeWhileLoading: true);

        Tap(Key.Escape);
        Run(1f);
        Shot("paused");
        ClickOn(Named("Main menu").Require<Button>());
        Run(0.5f);
        // The return to the menu has to be confirmed in a message box, and it ends at the
        // touch-to-start screen, hence the second Space.
        ClickOn(The<MessageBoxInstance>().OkayButton!);
        WaitForMenu(Screens.TouchToStart, within: 15f);
        Run(1f);
        Tap(Key.Space);
        WaitForMenu(Screens.MainMenu);
        IntoFlight(escapeWhileLoading: false, shot: "flying-again");
    }

    /// <summary>The About screen's roll of credits and licences moves by itself, and Escape leads back.</summary>
    private void ReadTheCredits()
    {
        ClickOn(Named("About").Require<Button>());
        WaitForMenu(Screens.AboutUs);
        var roll = The<CreditScroller>().scrollRect!;
        Run(1f);
        var start = roll.VerticalPosition;
        Run(3f);
        // No input is sent between the two readings, and the position falls as the roll advances.
        Expect(roll.VerticalPosition < start, $"the credits to scroll by themselves, not stay at {start}");
        Shot("about-german");
        Tap(Key.Escape);
        WaitForMenu(Screens.MainMenu);
        Run(1f);
    }

    private void IntoFlight(bool escapeWhileLoading, string? shot = null)
    {
        ChooseStory();
        var loading = The<LoadingScreenManager>();
        // Some progress must show first, so that Escape lands in the middle of the load.
        WaitUntil(() => loading.Progress > 0.2f, within: 8f);
        if (escapeWhileLoading)
        {
            Tap(Key.Escape);
            Run(0.5f);
            Expect(Menu.CurrentScreen == Screens.LoadingScreen && loading.IsLoading);
            Shot("loading-german");
        }

        WaitUntil(() => Scenes.CurrentName == GameplayScene.SceneName, within: 30f);
        TakeOff(shot: shot);
    }
}
