/*
 * Lays out the loading canvas from back to front, then hands its parts to a LoadingScreenManager,
 * which is added to the menu's object and not to this canvas. The manager and the returned
 * SimpleScreen hold the same canvas group for the page. The black fader has a group of its own, so
 * its alpha is set apart from the page's.
 */
using Brightmoor.Game;
using HALDENUtilities.Translator;
using static Brightmoor.Content.MenuStrings;

namespace Brightmoor.Content;

/// <summary>The screen that stands while the city is built: a picture of it, a tip, and the bar.</summary>
internal static class LoadingScreen
{
    // Past the edges of every window up to 43:18, whose canvas is a little wider than 2,560 units.
    private const float CoverWidth = 2816f;
    /// <summary>
    /// 2816 × 9 / 16 = 1584, the same proportions as the 960 by 540 covers, so the picture is
    /// enlarged without being stretched.
    /// </summary>
    private const float CoverHeight = 1584f;

    public static SimpleScreen Build(Canvas menuScreen, MainMenuManager menu)
    {
        var screen = ScreenKit.Screen("Loading", ScreenOrder.SceneFader - 1);
        var page = screen.Box("Loading screen").Grouped(out var group).Focusing(out var focus);
        page.Shape("Backing", null, Color.Black);
        var cover = page.Shape("Cover", Covers.Dusk, Color.White).At(Anchor.Center).Sized(CoverWidth, CoverHeight);
        page.Shape("Foot shade", Shapes.Glow, Theme.Shadow).At(Anchor.Bottom, y: -380f).Sized(3400f, 1000f);

        var foot = page.Column("Foot", Theme.Gap)
            .Along(Anchor.Bottom, 260f)
            .Padded(new Insets(Theme.ScreenMargin * 2f, Theme.ScreenMargin, Theme.ScreenMargin * 2f, 0f));
        var tipCard = foot.Card("Tip");
        tipCard.Icon(Icons.Info, color: Theme.Accent);
        var tip = tipCard.Label(Tips[0], name: "Tip text").Flexible(width: 1f).Says(Tips[0]);
        var next = tipCard.Button(NextTip, Icons.Right, ButtonStyle.Quiet);
        var status = foot.Row("Status");
        status.Heading(Loading).OnOneLine().Says(Loading);
        status.Spacer();
        status.Icon(Logo.Emblem, size: 40f, color: Theme.Accent);
        // A pale track, since the dark groove of the panels vanishes against a night cover.
        foot.Bar("Progress", Theme.Accent, out var bar, height: 12f).Color = Theme.Ink.WithAlpha(0.24f);
        foot.Owner.Add(new RightToLeftMirror { Rows = [tipCard.Owner.Require<StackLayout>(), status], Fills = [bar] });
        focus.FirstFocus = next;

        // A child of the canvas, not of the page, and added after it so that it lies over the
        // whole page; it starts clear, or it would hide the cover.
        screen.Shape("Black", null, Color.Black).Grouped(out var fader);
        fader.Alpha = 0f;

        var sound = screen.Owner.Add(new SoundSource { Sound = MenuSounds.LoadingStart(), Bus = SoundBus.Effects });
        // Reading Covers.All here makes all four covers, each found in the bundle or else painted,
        // so that cost falls on building the screen and not on a later swap. Dusk comes first in
        // that list and is also the cover already showing, just as the label already holds the
        // first tip.
        menu.Owner.Add(
            new LoadingScreenManager
            {
                MainMenu = menu,
                LoadingStartSFX = sound,
                LoadingCanvas = group,
                BlackFader = fader,
                SceneToLoad = GameplayScene.SceneName,
                StartCameraAnimation = MenuBackdrop.LoadingShot,
                ProgressBar = bar,
                CoverImage = cover,
                Covers = Covers.All,
                CoverSwapInterval = 3f,
                TipText = tip,
                Tips = [.. Tips.Select(text => (Sentence)text)],
                NextTipButton = next,
            }
        );
        return new SimpleScreen
        {
            Screen = Screens.LoadingScreen,
            CameraAnimation = MenuBackdrop.LoadingShot,
            Canvas = group,
            TransitionSpeed = 0f,
        };
    }
}
