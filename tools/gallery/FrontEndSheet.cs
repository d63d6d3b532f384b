using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>Every screen of the boot and the menu, in the three languages, at the smallest, common and widest sizes.</summary>
internal sealed class FrontEndSheet : GallerySheet
{
    private static readonly Int2[] Sizes = [new(1024, 576), new(1920, 1080), new(3440, 1440)];
    private static readonly LanguageCode[] Languages = [LanguageCode.EN, LanguageCode.DE, LanguageCode.AR];

    protected override void DrawSheets()
    {
        DrawBoot();
        DrawMenu();
    }

    private void DrawBoot()
    {
        Open(BootScene.SceneName);
        var splash = The<SplashScreenManager>();
        Run(1f);
        (string Name, Action Show)[] screens =
        [
            ("Language", () => Only(splash, splash.LanguagePanel!.Owner)),
            ("Privacy", () => Only(splash, splash.PrivacyPanel!.Owner)),
            ("Ad blocker", () => Only(splash, splash.DnsDetectedPanel!)),
            ("Textures", () => Only(splash, splash.AssetLoadingPanel!)),
        ];
        Sheets("boot", screens);
    }

    private void DrawMenu()
    {
        Preferences.SetInt(SplashScreenManager.PRIVACY_ACCEPTED_KEY, 1);
        Preferences.SetInt(InitialSetupManager.COMPLETED_KEY, 1);
        Open(MenuScene.SceneName);
        var menu = The<MainMenuManager>();
        var setup = The<InitialSetupManager>();
        (string Name, Action Show)[] screens =
        [
            ("Title", () => menu.SetScreen(Screens.TouchToStart, instant: true)),
            ("Main menu", () => menu.SetScreen(Screens.MainMenu, instant: true)),
            ("Chooser", () => menu.SetScreen(Screens.PlayScreen, instant: true)),
            ("Credits", () => menu.SetScreen(Screens.AboutUs, instant: true)),
            ("Options", () => menu.SetScreen(Screens.Options, instant: true)),
            ("Setup, languages", () => SetupPage(menu, setup, 0)),
            ("Setup, subtitles", () => SetupPage(menu, setup, 1)),
            ("Setup, presets", () => SetupPage(menu, setup, 2)),
            ("Loading", () => menu.SetScreen(Screens.LoadingScreen, instant: true)),
        ];
        Sheets("menu", screens);
    }

    private void Sheets(string title, (string Name, Action Show)[] screens)
    {
        foreach (var size in Sizes)
        {
            Host.Resize(size.X, size.Y);
            var sheet = new ContactSheet(columns: Languages.Length, cellWidth: 640);
            foreach (var (name, show) in screens)
            {
                foreach (var language in Languages)
                {
                    LanguageManager.SaveLanguage(language);
                    show();
                    Run(1.2f);
                    sheet.Add(Draw(), $"{name}, {language}");
                }
            }

            Keep(sheet.Compose(), $"{title}-{size.X}x{size.Y}");
        }
    }

    private static void Only(SplashScreenManager splash, SceneObject shown)
    {
        foreach (
            var panel in new[]
            {
                splash.LanguagePanel!.Owner,
                splash.PrivacyPanel!.Owner,
                splash.DnsDetectedPanel!,
                splash.AssetLoadingPanel!,
            }
        )
        {
            panel.SetActive(panel == shown);
            if (panel.TryGet<CanvasGroup>(out var group))
            {
                group.Alpha = 1f;
            }
        }
    }

    private static void SetupPage(MainMenuManager menu, InitialSetupManager setup, int page)
    {
        menu.SetScreen(Screens.InitialSetup, instant: true);
        setup.GoToPage(page);
    }
}
