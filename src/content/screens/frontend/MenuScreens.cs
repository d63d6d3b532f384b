using Brightmoor.Game;
using HALDENUtilities.Translator;
using static Brightmoor.Content.MenuStrings;

namespace Brightmoor.Content;

/// <summary>
/// The menu's screens: the title, the main menu with its bars, the chooser, the credits, the links to the players and
/// the studio, and the loading.
/// </summary>
internal static class MenuScreens
{
    private const float BarHeight = 132f;
    private const float ButtonWidth = 440f;
    private const float ShadeWidth = 1150f;
    private const float ShadeBleed = 12f;

    public static void Build(MainMenuManager menu)
    {
        var screen = ScreenKit.Screen("Menu", ScreenOrder.Hud);
        var links = JoinUsLinks.Set();
        Title(screen, menu);
        Main(screen, menu, offersLinks: links.Count > 0);
        Options(menu);
        var play = ChooserScreen.Build(screen, menu);
        var about = AboutScreen.Build(screen);
        var loading = LoadingScreen.Build(screen, menu);
        var setup = SetupScreen.Build(screen, menu);
        menu.ExtraScreens = JoinUsScreen.Build(screen, links) is SimpleScreen joinUs
            ? [play, about, joinUs, loading]
            : [play, about, loading];
        (menu.InitialSetupCanvas, menu.InitialSetup) = setup;
    }

    /// <summary>The options screen of play, which the menu shows as one of its screens.</summary>
    private static void Options(MainMenuManager menu)
    {
        var options = OptionsScreen.Build();
        options.Owner.Add(new BackToMenu());
        (menu.GameOptions, menu.OptionsCanvas) = (options, options.Owner.GetOrAdd<CanvasGroup>());
        menu.OptionsCameraAnimation = MenuBackdrop.OptionsShot;
    }

    private static void Title(Canvas screen, MainMenuManager menu)
    {
        var title = screen.Box("Title").Grouped(out var group);
        menu.TouchToStartPanel = group;

        var logo = Logo.Build(title.Box("Logo place").At(Anchor.Top, y: -120f).Sized(1200f, 380f), overSky: true);
        logo.Owner.Add(new LayoutSize());
        var prompt = title.Chip("Prompt").At(Anchor.Bottom, y: 150f).Hugging().Grouped(out _);
        prompt.Color = Theme.Panel;
        prompt.Icon(Icons.Keyboard, size: 30f, color: Theme.Accent);
        prompt.Label(PressAnyKey, Theme.BodyText, Theme.Ink, "Text").OnOneLine().Says(PressAnyKey);
        prompt.Owner.Add(new Breathing());
        // Read from the right, the key's picture leads the words from their right, as every icon leads its label.
        prompt.Owner.Add(new RightToLeftMirror { Rows = [prompt.Owner.Require<StackLayout>()] });
    }

    private static void Main(Canvas screen, MainMenuManager menu, bool offersLinks)
    {
        var main = screen.Box("Main menu").Grouped(out var group);
        menu.MainMenuCanvas = group;
        Shade(main);
        var top = main.Row("Top bar").Along(Anchor.Top, BarHeight).Padded(new Insets(Theme.ScreenMargin, 0f));
        menu.MainMenuTopBar = top.Rect;
        var brand = top.Row("Brand", Theme.Gap);
        brand.Icon(Logo.Emblem, size: 52f, color: Theme.Accent);
        brand
            .Label("<cspace=0.25em>BRIGHTMOOR</cspace>", Theme.HeadingText, name: "Name")
            .Strong()
            .OnOneLine()
            .WithFullMarkup()
            .IsHitTarget = false;
        top.Spacer();
        var wallet = top.Chip("Credits");
        wallet.Icon(Icons.Credits, size: 30f, color: Theme.Accent);
        wallet.Label("0", Theme.BodyText, name: "Balance").Strong().OnOneLine();
        wallet.Owner.Add(new CreditsText());

        var bottom = main.Row("Bottom bar")
            .Along(Anchor.Bottom, BarHeight * 0.7f)
            .Padded(new Insets(Theme.ScreenMargin, 0f));
        menu.MainMenuBottomBar = bottom.Rect;
        var version = bottom.Chip("Version");
        version.Caption($"{MenuStrings.Version} {App.Version}").OnOneLine();
        bottom.Spacer();
        var enter = Hint(bottom, Icons.Check, "Enter");
        var back = Hint(bottom, Icons.Back, "Esc");

        var buttons = main.Column("Centre buttons", Theme.Gap)
            .At(Anchor.Left, x: Theme.ScreenMargin * 2f, y: -20f)
            .Sized(width: ButtonWidth)
            .Hugging()
            .Grouped(out var late)
            .Focusing(out var focus);
        menu.MainMenuCenterButtons = late;
        var play = buttons.Button(Play, Icons.Play, ButtonStyle.Primary).Sized(height: Theme.ControlHeight * 1.2f);
        play.OnClick(menu, static menu => menu.OpenPlayScreen());
        buttons.Button(MenuStrings.Options, Icons.Options).OnClick(menu, static menu => menu.OpenOptions());
        buttons.Button(About, Icons.Info).OnClick(menu, static menu => menu.OpenAboutUs());
        if (offersLinks)
        {
            buttons.Button(JoinUs, Icons.Crowd).OnClick(menu, static menu => menu.OpenJoinUs());
        }

        buttons.Button(Quit, Icons.Exit, ButtonStyle.Floating).OnClick(menu, static _ => App.Quit());
        focus.FirstFocus = play;
        var answers = buttons.Owner.Children.Select(child => child.Get<Button>()).OfType<Button>().ToList();
        foreach (var button in answers)
        {
            button.Owner.Add(new GenericUIComponent());
        }

        // Read from the right, the brand and the buttons stand on the right, and the shade darkens that side instead. The
        // brand's own mark and name keep their order, as a logo does.
        main.Owner.Add(
            new RightToLeftMirror
            {
                Rows = [top, bottom, enter, back, .. answers.Select(button => button.Owner.Require<StackLayout>())],
                Arrows = [back.Owner.Children[0].Require<UiRect>()],
                Placed = [buttons.Rect],
            }
        );
    }

    /// <summary>The options screen closes itself when backed out of; the menu then returns to its main screen.</summary>
    private sealed class BackToMenu : Component
    {
        protected override void OnDisable()
        {
            if (
                MainMenuManager.Instance is MainMenuManager menu
                && menu != null
                && menu.CurrentScreen == Screens.Options
            )
            {
                menu.SetScreen(Screens.MainMenu);
            }
        }
    }

    /// <summary>
    /// Darkens the side of the picture where the buttons stand, the left or, for a reader from the right, the right, in a
    /// shade that eases out across it.
    /// </summary>
    public static void Shade(IUiElement screen)
    {
        // It reaches a little past the screen's edges, where the picture's border would show as a seam.
        var shade = screen.Box("Shade").Along(Anchor.Left);
        (shade.SizeOffset, shade.AnchoredPosition) = (
            new Vector2(ShadeWidth + ShadeBleed, 2f * ShadeBleed),
            new(-ShadeBleed, 0f)
        );
        var fade = shade.Shape("Fade", Shapes.Fade, Theme.Scrim);
        shade.Owner.Add(new RightToLeftMirror { Placed = [shade], Arrows = [fade.Rect] });
    }

    private static StackLayout Hint(IUiElement bar, Sprite icon, string key)
    {
        var chip = bar.Chip(key);
        chip.Icon(icon, size: 24f, color: Theme.MutedInk);
        chip.Caption(key).OnOneLine();
        return chip.Owner.Require<StackLayout>();
    }
}
