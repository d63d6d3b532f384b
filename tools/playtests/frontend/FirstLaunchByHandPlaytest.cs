/*
 * Walks from the boot scene through language, privacy, setup, title and menu into flight,
 * switching to Arabic on the way. Play makes the pass with keys and AfterRestarts repeats it with
 * the pad; both go through Through, whose byPad flag picks the buttons. Choose steers the focus to
 * a named control, while the bare taps confirm whatever has the focus when a screen opens.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>The first launch with keys alone, and after a restart on a fresh folder with a pad alone.</summary>
internal sealed class FirstLaunchByHandPlaytest : FrontEndPlaytest
{
    protected override Action[] AfterRestarts => [() => Through(byPad: true)];

    protected override void Play() => Through(byPad: false);

    private void Through(bool byPad)
    {
        // Clears what an earlier pass stored, so the pad's pass meets the first-launch screens
        // too.
        Preferences.DeleteAll();
        var confirm = byPad ? Key.PadSouth : Key.Enter;
        Open(BootScene.SceneName);
        var splash = The<SplashScreenManager>();
        WaitUntil(() => splash.LanguagePanel!.Alpha == 1f);
        Choose(splash.LanguageButton!, byPad);
        WaitUntil(() => Find.First<LanguageSelectorScreen>() != null);
        var list = The<LanguageSelectorScreen>();
        // The enum's value serves as the row index, so the list must keep the order of
        // LanguageCode.
        Choose(list.Rows[(int)LanguageCode.AR], byPad);
        WaitUntil(() => LanguageManager.CurrentLanguage == LanguageCode.AR);
        Choose(splash.LanguageNextButton!, byPad);
        WaitUntil(() => splash.PrivacyPanel!.Alpha == 1f);
        Shot(byPad ? "privacy-arabic" : "privacy-arabic-keys");
        Run(0.3f);
        Tap(confirm);

        WaitForMenu(Screens.InitialSetup, within: 15f);
        for (var page = 0; page < 3; page++)
        {
            Run(0.4f);
            if (page == 1)
            {
                Shot("setup-arabic");
            }

            Tap(confirm);
        }

        WaitForMenu(Screens.TouchToStart);
        Run(1f);
        Tap(confirm);
        WaitForMenu(Screens.MainMenu);
        Run(2.5f);
        Shot("main-menu-arabic");
        Tap(confirm);
        WaitForMenu(Screens.PlayScreen);
        Run(0.3f);
        Tap(confirm);
        Run(1f);
        Shot("chooser-arabic");
        // The first confirm chose the story; this second one starts it.
        Tap(confirm);
        WaitUntil(() => Scenes.CurrentName == GameplayScene.SceneName, within: 30f);
        TakeOff(byPad, keysAlone: !byPad);
        Expect(Host.Outside.Requests.Count == 0);
    }
}
