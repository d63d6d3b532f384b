/*
 * Builds the canvas shown while the game boots and stores its parts in the SplashScreenManager
 * that is passed in. Build goes from back to front, with the backdrop first and the black fader
 * last. Each panel method returns the panel's root for Build to assign, and itself sets the bars,
 * labels and buttons inside it on the same manager. The language, privacy and penalty panels share
 * the frame that Dialog makes and add their own controls below its text.
 */
using Brightmoor.Game;
using HALDENUtilities.Translator;
using Penrow;
using static Brightmoor.Content.FrontEndStrings;

namespace Brightmoor.Content;

/// <summary>The boot's screen: the intro's mark, the first launch's language and privacy panels, and the waits.</summary>
internal static class BootScreens
{
    private const float PanelWidth = 880f;
    private const float BarWidth = 620f;
    private const float IntroSeconds = 2.5f;
    private const float WaitingLogoScale = 0.7f;

    public static void Build(SplashScreenManager splash)
    {
        var screen = ScreenKit.Screen("Boot screen", ScreenOrder.Hud);
        Backdrop(screen);
        splash.Intro = Intro(screen);
        splash.AssetLoadingPanel = TexturePanel(screen, splash);
        splash.LanguagePanel = LanguagePanel(screen, splash);
        splash.PrivacyPanel = PrivacyPanel(screen, splash);
        splash.DnsDetectedPanel = PenaltyPanel(screen, splash);
        splash.Fader = screen.Shape("Fader", null, Color.Black).Grouped(out var black).Owner.Get<CanvasGroup>();
        // The fader covers everything built before it, so it has to start clear.
        black.Alpha = 0f;
        splash.LanguageSelectorPrefab = LanguageList.Template;
    }

    /// <summary>A deep plum night with a warm glow low in the middle, as if the city were below.</summary>
    public static void Backdrop(IUiElement screen)
    {
        screen.Shape("Night", null, Color.Hex(0x140D1F));
        // Anchored 380 units below the bottom edge, so that part of the glow is cut off and the
        // light seems to rise from below. The haze does the same above the top edge.
        screen
            .Shape("Glow", Shapes.Glow, Theme.Accent.WithAlpha(0.16f))
            .At(Anchor.Bottom, y: -380f)
            .Sized(2600f, 1300f);
        screen.Shape("Haze", Shapes.Glow, Color.Hex(0x6E4A9E, 0.22f)).At(Anchor.Top, y: 420f).Sized(2400f, 1100f);
    }

    private static TimelinePlayer Intro(Canvas screen)
    {
        var intro = screen.Box("Intro").Grouped(out var group);
        var logo = Logo.Build(intro.Box("Centre").At(Anchor.Center).Sized(1200f, 460f));
        logo.Owner.Add(new LayoutSize());
        // Both tracks end at 2.3 seconds, so the fixed length keeps the last 0.2 seconds empty
        // before the intro counts as over.
        var timeline = new Timeline("Intro") { FixedDuration = IntroSeconds };
        var player = intro.Owner.Add(new TimelinePlayer { Timeline = timeline });
        // The fade acts on the whole intro's group: up to full at 0.9 seconds, held until 1.9, and
        // gone at 2.3, so at 2.1 it stands at one half. The growth below acts on the logo alone
        // and spans the same 2.3 seconds, so the mark is still moving while it fades.
        player.Bind(
            timeline.Add(new ValueTrack(Fade).Play(Curve.Linear((0f, 0f), (0.9f, 1f), (1.9f, 1f), (2.3f, 0f)), at: 0)),
            group.Owner
        );
        player.Bind(
            timeline.Add(new ValueTrack(Grow).Play(Curve.EaseInOut(0f, 0.92f, 2.3f, 1.04f), at: 0)),
            logo.Owner
        );
        // Clear and inactive from the start, so that the logo can't show before the timeline is
        // played. The intro's object has to be active for it to be seen.
        group.Alpha = 0f;
        intro.Owner.SetActive(false);
        return player;
    }

    private static AnimatedProperty Fade =>
        AnimatedProperty.Of<CanvasGroup>("Alpha", group => group.Alpha, (group, alpha) => group.Alpha = alpha);

    /// <summary>
    /// Only X is read but X and Y are both written, so the target must be scaled evenly. Z is set
    /// to 1 on each write.
    /// </summary>
    private static AnimatedProperty Grow =>
        AnimatedProperty.Of<UiRect>(
            "Scale",
            rect => rect.Owner.LocalScale.X,
            (rect, scale) => rect.Owner.LocalScale = new Vector3(scale, scale, 1f)
        );

    /// <summary>The game's mark over the middle, so that the wait has the look of the game, and the bar low under it.</summary>
    private static SceneObject TexturePanel(Canvas screen, SplashScreenManager splash)
    {
        // The mark and the progress column share this holder, which is what is returned, so
        // switching it on or off takes both along.
        var holder = screen.Box("Texture panel");
        Logo.Build(holder.Box("Mark").At(Anchor.Center, y: 60f).Sized(1200f, 460f), WaitingLogoScale);
        var panel = holder.Column("Progress", Theme.SmallGap).At(Anchor.Bottom, y: 150f).Sized(BarWidth, 100f);
        panel.Label(PreparingTextures, Theme.BodyText, Theme.Ink).Strong().Centered().Says(PreparingTextures);
        panel.Bar("Bar", Theme.Accent, out var fill, height: 10f);
        splash.AssetLoadingProgressFill = fill;
        // Starts empty, as its text is left to whoever uses the manager's
        // AssetLoadingProgressContext.
        splash.AssetLoadingProgressContext = panel.Caption("", "Status").Centered();
        return holder.Owner;
    }

    private static CanvasGroup LanguagePanel(Canvas screen, SplashScreenManager splash)
    {
        var (group, panel, focus, _) = Dialog(screen, "Language panel", Icons.Language, Language, LanguageHint);
        var choice = panel.Button("Language choice", ButtonStyle.Normal);
        choice.Icon(Icons.Language);
        // A language's name isn't translated, so there is no Says here, unlike on the other
        // labels. "English" stands until LanguageLabel is given another text.
        splash.LanguageLabel = choice.Label("English", name: "Language name");
        choice.Spacer();
        var arrow = choice.Icon(Icons.Right, color: Theme.MutedInk);
        choice.Owner.Add(new RightToLeftMirror { Rows = [choice.Owner.Require<StackLayout>()], Arrows = [arrow.Rect] });
        // Neither button gets a click handler here; both are handed to the manager. The privacy
        // panel's button, in contrast, is wired on the spot.
        splash.LanguageButton = choice;
        splash.LanguageNextButton = panel.Button(Continue, Icons.Right, ButtonStyle.Primary);
        // Focus starts on Continue and not on the choice above it, so a single confirm accepts the
        // language shown.
        focus.FirstFocus = splash.LanguageNextButton;
        return group;
    }

    private static CanvasGroup PrivacyPanel(Canvas screen, SplashScreenManager splash)
    {
        var (group, panel, focus, _) = Dialog(screen, "Privacy panel", Icons.Shield, Privacy, PrivacyText);
        var agree = panel.Button(Agree, Icons.Check, ButtonStyle.Primary);
        // The manager is passed as the handler's argument, so the static lambda captures nothing.
        agree.OnClick(splash, static splash => splash.AgreePolicy());
        focus.FirstFocus = agree;
        return group;
    }

    private static SceneObject PenaltyPanel(Canvas screen, SplashScreenManager splash)
    {
        // This panel only waits and has no button, so the focus panel is left without a first
        // focus.
        var (group, panel, _, _) = Dialog(screen, "Penalty panel", Icons.Warning, AdBlocker, AdBlockerText);
        var row = panel.Row("Wait");
        row.Bar("Bar", Theme.Accent, out var fill);
        splash.DnsPenaltyFill = fill;
        splash.DnsPenaltyCountdown = row.Label("0", Theme.HeadingText, name: "Countdown").Strong().OnOneLine();
        row.Caption(Seconds).OnOneLine().Says(Seconds);
        row.Owner.Add(new RightToLeftMirror { Rows = [row], Fills = [fill] });
        // The caller gets the object and not the group, unlike with the language and privacy
        // panels. The group is therefore made visible here once, and showing the panel is a matter
        // of activating its object.
        group.SetVisibleX(true);
        return group.Owner;
    }

    /// <summary>A panel in the middle over a scrim, headed by a badge, a title and a text.</summary>
    public static (CanvasGroup Group, Plate Panel, FocusPanel Focus, LocalizedLettra Text) Dialog(
        IUiElement screen,
        string name,
        Sprite icon,
        string title,
        string text
    )
    {
        // The group sits on the scrim, so fading it takes the panel along.
        var scrim = screen.Modal(name, out var focus).Grouped(out var group);
        scrim.Color = Theme.Scrim.WithAlpha(0.35f);
        // Only the width is fixed. The height follows the content, so callers can add rows and
        // buttons after this without resizing the panel.
        var panel = scrim.Panel("Panel").At(Anchor.Center).Sized(width: PanelWidth).Hugging();
        panel.Badge(icon);
        panel.Title(title).Centered().Says(title);
        // Returned so that a caller can change the text later; the panels in this class discard
        // it.
        var said = panel.Label(text, color: Theme.MutedInk, name: "Text").Centered().Says(text);
        return (group, panel, focus, said);
    }
}
