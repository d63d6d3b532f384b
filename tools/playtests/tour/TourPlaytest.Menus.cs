/*
 * Checks the map, suit, volume and exit steps near the end of the tour, clicking widgets at their
 * on-screen centres and then reading game state. Play runs the steps in a fixed order, and each
 * starts on the screen that the last one left, so the map must open before the suit and options
 * tabs can be clicked. The suit and volume set here are checked again by ComeBack on the next
 * launch.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;

namespace Brightmoor.Tools;

// The pause menu's pages, and the way back to the menu and out, all by the pointer.
internal sealed partial class TourPlaytest
{
    private static PauseMenuManager Pause => PauseMenuManager.Instance!;

    /// <summary>
    /// Last throws when no box is active, so call this only after the click that opens one.
    /// </summary>
    private static MessageBoxInstance Box() => Find.All<MessageBoxInstance>().Last(box => box.Owner.IsActive);

    /// <summary>
    /// The rect's area is read after the first wait, so a widget still moving in is clicked where
    /// it has got to by then.
    /// </summary>
    private void ClickOn(UiRect rect)
    {
        Run(0.2f);
        Click(rect.ScreenArea.Center);
        Run(0.4f);
    }

    private void ReadTheMap()
    {
        Hover();
        Press(Key.LeftAlt);
        Step();
        // Alt stays down through the click, since it frees the pointer to reach the minimap.
        ClickOn(GameplayHUD.Instance!.GameplayMinimap!.Rect);
        Release(Key.LeftAlt);
        Run(0.6f);
        Expect(Pause.Pause && Pause.isInMapView, "the map open from the minimap");
        Feature("map");
    }

    private void BuyASuit()
    {
        ClickOn(Pause.Tabs[PauseMenuManager.SuitsTab]!.Rect);
        var outfits = Pause.outfitMenu!;
        Expect(GameSave.Credits == GameSave.STARTING_CREDITS, "the starting credits to spend");
        // Courier indexes both these children and AllSuits, so the two must keep the same order.
        ClickOn(outfits.OutfitContainer!.Owner.Children[Courier].Require<UiRect>());
        ClickOn(outfits.UnlockButton!.Rect);
        ClickOn(Box().OkayButton!.Rect);
        // A balance of 0 means that the suit costs exactly the starting credits.
        Expect(GameSave.Credits == 0 && SuitEquip.AllSuits[Courier].isUnlocked, "the suit bought");
        ClickOn(outfits.EquipButton!.Rect);
        Run(1f);
        Shot("suit");
    }

    private void TurnTheVolumeDown()
    {
        ClickOn(Pause.Tabs[PauseMenuManager.OptionsTab]!.Rect);
        var options = GameOptionsManager.Instance!;
        ClickOn(Widget(options, OptionStrings.Tabs[2]));
        var slider = options
            .Rows.First(row => row.Option!.Key == GO_AudioSettings.MASTER_VOLUME && row.Root!.IsActive)
            .ValueSlider!;
        var track = slider.Handle!.Parent!.ScreenArea;
        // The handle's parent is the track: 0.6 along it should give a volume between 0.57 and
        // 0.63.
        Drag(slider.Handle.ScreenArea.Center, track.PointAt(new Vector2(TourVolume, 0.5f)));
        Run(0.3f);
        ExpectNear(TourVolume, Mixer.Volume, 0.03f);
        Shot("options");
        // The menu header's back closes the open tab, as the pause page has no Back of its own.
        ClickOn(Pause.BackButton!.Rect);
        Expect(!options.isTabOpened && Pause.Pause, "the tab closed, still paused");
    }

    private void BackToTheMenu()
    {
        Tap(Key.Escape);
        Run(0.5f);
        // If the first Escape resumed play, a second one brings the pause menu back.
        if (!Pause.Pause)
        {
            Tap(Key.Escape);
            Run(0.5f);
        }

        ClickOn(Named("Main menu").Require<UiRect>());
        ClickOn(Box().OkayButton!.Rect);
        WaitForMenu(Screens.TouchToStart, within: 15f);
        Run(1f);
        Tap(Key.Enter);
        WaitForMenu(Screens.MainMenu);
        Run(1f);
        ExpectMenuHeroInTheSuit();
        Shot("menu-in-the-suit");
    }

    /// <summary>The hero in front of the menu wears what he last wore in the city.</summary>
    private static void ExpectMenuHeroInTheSuit()
    {
        var menuHero = Named("Vesk").Require<SuitEquip>();
        Expect(menuHero.EquippedSuit == SuitEquip.AllSuits[Courier], "the menu's hero in the suit");
    }

    private void Close()
    {
        ClickOn(Named("Quit").Require<UiRect>());
        Expect(App.IsQuitRequested, "the game to close");
    }

    private static UiRect Widget(GameOptionsManager options, string name) =>
        options.Owner.SelfAndDescendants().First(item => item.Name == name && item.IsActive).Require<UiRect>();
}
