/*
 * Drives the debug panel by mouse and keys, first on the menu and then in play, and checks what
 * each click does to the save, the hero and the HUD. Play is one long script whose steps build on
 * each other: the suit trial begun midway must still be running when the suits page opens at the
 * end. Between the two, PressNewRows tries the remaining rows, starting with the panel open and
 * leaving it closed. Row scrolls a row into view before its position is read, because clicks land
 * on screen points.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Debugging;

namespace Brightmoor.Tools;

/// <summary>
/// The debug panel: none without <c>--debug</c>; with it, F1 slides it in over the menu and over play, its rows cycle
/// their options by click, and "Hide Stats" shows the frame figures. Pictures at three window sizes.
/// </summary>
internal sealed partial class DebugPanelPlaytest : HeroPlaytest
{
    /// <summary>
    /// Two sizes in 16:9 and one ultra-wide, about 2.39:1, to show how the panel sits when the
    /// shape of the window changes.
    /// </summary>
    private static readonly Int2[] Sizes = [new(1024, 576), new(1920, 1080), new(3440, 1440)];

    /// <summary>
    /// Read anew at each use, since opening a scene can replace the panel. It is null when the
    /// scene was opened without debugging.
    /// </summary>
    private static DebugUIManager Panel => DebugUIManager.Instance!;

    protected override void Play()
    {
        App.IsDebugging = false;
        Open(MenuScene.SceneName);
        Run(1f);
        Expect(DebugUIManager.Instance == null, "no debug panel without --debug");

        // Set before the menu is opened again: the scene already open was built without the panel.
        App.IsDebugging = true;
        Open(MenuScene.SceneName);
        Run(1f);
        Expect(!IsOpen, "the panel to start closed");
        Click(Panel.toggleButton.Rect.ScreenArea.Center);
        Run(0.5f);
        Expect(IsOpen, "the tab to open the panel");
        ShotsAtEachSize("menu");

        // The first row depends on the scene: here it is a save slot, and in play it is the flight
        // speed.
        var slot = Panel.Buttons[0];
        Click(Centre(slot));
        // Each click applies the next option: chapter 2 step 1, then chapter 7 step 2, then an
        // empty slot.
        Expect(GameSave.GetMainQuest(0) is { CurrentChapter: 2, SubSteps: 1 }, "slot 0 at chapter 2, step 1");
        Click(Centre(slot));
        Expect(GameSave.GetMainQuest(0) is { CurrentChapter: 7, SubSteps: 2 }, "slot 0 at chapter 7, step 2");
        Expect(slot.Label.EndsWith("Story Plus (7, 2)"), $"the row to name story plus, not \"{slot.Label}\"");
        Click(Centre(slot));
        Expect(!GameSave.HasMainQuest(0), "slot 0 to be cleared");

        Open(GameplayScene.SceneName);
        Run(3f);
        // The hero's rows can't be tried until the opening cutscene has handed over control.
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        Tap(Key.F1);
        Run(0.5f);
        Expect(IsOpen, "F1 to open the panel");

        var speed = Panel.Buttons[0];
        Click(Centre(speed));
        ExpectNear(65f, Hero.Flight.FlightSpeed.Y, 0.01f, "the first click to apply 65");
        Click(Centre(speed));
        ExpectNear(85f, Hero.Flight.FlightSpeed.Y, 0.01f, "the second click to apply 85");
        Expect(speed.Label.EndsWith("85"), $"the row to name 85, not \"{speed.Label}\"");

        var stats = Panel.Buttons[1];
        Click(Centre(stats));
        Run(0.6f);
        Expect(stats.Label.StartsWith("Hide Stats : "), $"the second row to be Hide Stats, not \"{stats.Label}\"");
        var figures = The<FrameStatistics>();
        // Both are needed: the text may be filled in while its group is still transparent.
        Expect(
            GroupState.Of(figures.Owner).Alpha > 0f && figures.Label.Text.Contains("fps"),
            $"the frame figures to show, not \"{figures.Label.Text}\" at alpha {GroupState.Of(figures.Owner).Alpha}"
        );
        ShotsAtEachSize("play");

        var credits = Row("Credits : ");
        var before = GameSave.Credits;
        Click(Centre(credits));
        Expect(GameSave.Credits == before + 1000, "the credits row to add 1000");
        Shot("scrolled");

        var suits = PauseMenuManager.Instance!.outfitMenu!;
        Click(Centre(Row("Suit Trial : ")));
        Run(0.3f);
        Expect(
            suits.SuitTrialActive && VariablePass.SUIT_TRIAL && suits.SelectedSuit is { isUnlocked: false },
            "the suit-trial row to start the trial of a locked suit"
        );
        Shot("suit-trial");

        Click(Centre(Row("Screen Markers : ")));
        Run(0.3f);
        Expect(
            MinimapRenderer.Instance!.HasWaypoint && MinimapRenderer.ScreenMarkers.Any(marker => marker.Visible),
            "the markers row to place a waypoint and fade its marker in"
        );
        Tap(Key.F1);
        Run(0.8f);
        Shot("marker-animated-in");
        // Opened again, as the presses that follow expect to find it.
        Tap(Key.F1);
        Run(0.5f);

        PressNewRows();
        // The last group of rows leaves the panel shut, and Escape would then open the pause menu
        // instead.
        Open();

        Tap(Key.Escape);
        Run(0.5f);
        Expect(!IsOpen && !PauseMenuManager.Instance!.Pause, "Escape to close the panel alone");
        Shot("closed");

        // The trial was begun before the suits page had ever been opened, and opening it now doesn't end it.
        Tap(Key.Escape);
        Run(0.3f);
        Click(PauseMenuManager.Instance!.PauseMenu.FindDescendant("Suits")!.Get<UiRect>()!.ScreenArea.Center);
        Run(0.6f);
        Expect(
            suits.SuitTrialActive && VariablePass.SUIT_TRIAL && suits.SelectedSuitIndex == suits.WornIndex,
            "the suit trial to last when the suits page opens, with its suit chosen"
        );
        Shot("suits-page-on-trial");
    }

    /// <summary>
    /// The toggle changes at once but the panel slides, so it counts as open only when it has
    /// nearly arrived: an X of -0.4 passes, -30 doesn't.
    /// </summary>
    private static bool IsOpen => Panel.toggled && MathF.Abs(Panel.debugPanel.AnchoredPosition.X) < 1f;

    private static Vector2 Centre(DebugUIButton button) => button.Button!.Rect.ScreenArea.Center;

    /// <summary>The row whose label starts so, scrolled into view.</summary>
    private DebugUIButton Row(string prefix)
    {
        // Matched by its start, because the rest of the label changes with the option. First
        // throws if no row matches.
        var row = Panel.Buttons.First(button => button.Label.StartsWith(prefix));
        Panel.buttonContainer.Owner.GetAbove<ScrollView>()!.Reveal(row.Button!.Rect);
        Run(0.3f);
        return row;
    }

    private void ShotsAtEachSize(string title)
    {
        foreach (var size in Sizes)
        {
            Host.Resize(size.X, size.Y);
            Run(0.3f);
            Shot($"{title}-{size.X}x{size.Y}");
        }

        // The usual size is restored so that later pictures and clicks don't depend on the last
        // size tried.
        Host.Resize(Options.WindowSize.X, Options.WindowSize.Y);
        Run(0.3f);
    }
}
