/*
 * Drives the pause menu's suit and skill pages by mouse and keys in the loaded city, and checks
 * the credits, the unlocks, the worn suit and the preview after each step. The steps of Play share
 * one save and one open menu, so their order matters: BuySuit spends the whole balance and leaves
 * the suits page open, RefusedWhenShort needs that empty balance, and BuySkill tops it up again.
 * AfterRestart then reads back what those purchases saved. Clicks aim at the centre of a control's
 * current screen area, and a Run after each gives the game time to react.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Sequencing;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>
/// The shops of the pause menu: a locked beam opens its skill the first time, a suit is bought after one cancel and
/// worn, a dearer one is refused and the balance kept, the preview turns, a skill is bought and he powers up; after a
/// restart he wears what he bought and the skill keeps its level.
/// </summary>
internal sealed class SuitsAndSkillsPlaytest : HeroPlaytest
{
    /// <summary>
    /// Each number is both an index into SuitEquip.AllSuits and the position of the suit's tile in
    /// the outfit container, so the two orders have to agree. Index 0 is the suit worn at the
    /// start.
    /// </summary>
    private const int Courier = 1;
    private const int Harbour = 2;
    private const int Aurora = 6;
    private const string Frost = "_beam_frost";

    protected override Action[] AfterRestarts => [AfterRestart];

    private static PauseMenuManager Menu => PauseMenuManager.Instance!;

    private static OutfitMenuManager Outfits => Menu.outfitMenu!;

    private static SkillMenuManager Skills => Menu.skillMenu!;

    private static SuitCustomRenderer Preview => Menu.suitCustomRenderer!;

    /// <summary>
    /// Looked up from the hero on each read, so it follows the hero of the scene now open.
    /// </summary>
    private static SuitEquip Worn => Hero.Owner.GetBelow<SuitEquip>()!;

    protected override void Play()
    {
        OpenTheCity();
        Expect(GameSave.Credits == GameSave.STARTING_CREDITS && Worn.EquippedSuit == SuitEquip.AllSuits[0]);
        LockedBeamOpensItsSkill();
        BuySuit();
        RefusedWhenShort();
        ChooseByKeys();
        TurnThePreview();
        BuySkill();
        Tap(Key.Escape);
        Run(0.3f);
        // With the menu closed, the preview's camera must stop drawing too.
        Expect(!Menu.Pause && !Preview.Owner.Get<SuitCustomRenderer>()!._camera!.Enabled);
    }

    private void AfterRestart()
    {
        OpenTheCity();
        Expect(Worn.EquippedSuit == SuitEquip.AllSuits[Courier] && SuitEquip.AllSuits[Courier].isUnlocked);
        Expect(SkillUtils.GetLevel(VeskState.EnergyConsumption.FLIGHT_SKILL_ID) == 1);
        // What Play left: 100 to start, less 100 for Courier, plus 500 given in BuySkill, less 100
        // for the skill.
        Expect(GameSave.Credits == 400);
        Shot("after restart");
        Tap(Key.Escape);
        Run(0.3f);
        Click(Centre(PageButton("Suits")));
        Run(0.6f);
        // The page opens on the suit he wears, not on the first tile.
        Expect(Outfits.SelectedSuitIndex == Courier && Preview.LoadedSuit == SuitEquip.AllSuits[Courier]);
        Shot("suits after restart");
        InEachLanguage();
    }

    /// <summary>Both pages redraw in German and Arabic while they are open; the suit he wears is marked as worn.</summary>
    private void InEachLanguage()
    {
        // Each pass ends on the skills page, so the first change of language meets an open suits
        // page and the second an open skills page. The word is what the equip button reads for the
        // suit he has on.
        foreach (
            var (code, word) in (ReadOnlySpan<(LanguageCode, string)>)
                [(LanguageCode.DE, "Angezogen"), (LanguageCode.AR, "ترتديها")]
        )
        {
            LanguageManager.SaveLanguage(code);

            // Arabic turns the tabs round, and the player clicks where the redrawn screen shows them.
            Run(0.2f);
            Click(Centre(Menu.Tabs[PauseMenuManager.SuitsTab]!.Rect));
            Run(0.4f);
            Expect(Outfits.EquipButton!.Owner.GetBelow<Penrow.Lettra>()!.Text == word);
            Shot($"suits {code}");
            Click(Centre(Menu.Tabs[PauseMenuManager.SkillsTab]!.Rect));
            Run(0.4f);
            Shot($"skills {code}");
        }

        LanguageManager.SaveLanguage(LanguageCode.EN);
    }

    private void OpenTheCity()
    {
        Open(GameplayScene.SceneName);
        // Input is of use only once both faders are clear and the opening cutscene is over, so the
        // steps wait for each in turn.
        WaitUntil(() => The<FaderIntro>().IsClear && SequenceManager.Instance!.IsFaderClear, within: 20f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        Run(0.5f);
    }

    /// <summary>The first time that the skills page opens, on a skill, that skill stays chosen and in view.</summary>
    private void LockedBeamOpensItsSkill()
    {
        // Needs a save in which this beam is still locked, since only then does the quick menu
        // offer its unlock button.
        Expect(!VeskResource.Data.Projectiles[3].isUnlocked);
        var quick = Menu.veskMenuManager!;
        Tap("VeskMenu");
        Run(0.5f);
        Click(Centre(quick.VeskBeamButton!.Rect));
        Run(0.4f);
        Click(Centre(quick.ProjectileButtons[3].Rect));
        Run(0.4f);
        Expect(quick.UnlockButton!.Owner.IsActive);
        Shot("locked beam");
        Click(Centre(quick.UnlockButton.Rect));
        Run(0.5f);
        // The button leads to the skill and buys nothing: BuySuit still counts the full 100
        // credits.
        Expect(Menu.CurrentTab == PauseMenuManager.SkillsTab && Skills.SelectedSkill!.unique_id == Frost);
        Expect(Preview.Enable && Preview.currentSenario == SuitCustomRenderer.SkillsView);
        Shot("frost skill");
        Tap(Key.Escape);
        Run(0.3f);
        // One Escape goes from the page straight back to play, so the Escape that opens BuySuit
        // brings up the pause screen.
        Expect(!Menu.Pause);
    }

    private void BuySuit()
    {
        Tap(Key.Escape);
        Run(0.3f);
        Click(Centre(PageButton("Suits")));
        Run(0.8f);
        Expect(Menu.CurrentTab == PauseMenuManager.SuitsTab && Preview.currentSenario == SuitCustomRenderer.SuitsView);
        // The suit already worn shows its equip button, but it can't be pressed.
        Expect(
            Outfits.SelectedSuitIndex == 0 && Outfits.EquipButton!.Owner.IsActive && !Outfits.EquipButton.IsInteractable
        );
        Shot("suits");

        Click(Centre(Entry(Courier)));
        Run(0.5f);
        Expect(Outfits.UnlockButton!.Owner.IsActive && Preview.LoadedSuit == SuitEquip.AllSuits[Courier]);
        Shot("courier");
        Click(Centre(Outfits.UnlockButton.Rect));
        Run(0.4f);
        Shot("confirm");
        Click(Centre(Box().CancleButton!.Rect));
        Run(0.4f);
        // Cancelling must leave both the balance and the lock as they were.
        Expect(GameSave.Credits == 100 && !SuitEquip.AllSuits[Courier].isUnlocked);

        Click(Centre(Outfits.UnlockButton.Rect));
        Run(0.4f);
        Click(Centre(Box().OkayButton!.Rect));
        Run(0.4f);
        // Buying takes 100 from 100 and only unlocks the suit; the equip button, now live, is what
        // puts it on.
        Expect(GameSave.Credits == 0 && SuitEquip.AllSuits[Courier].isUnlocked && Outfits.EquipButton.IsInteractable);
        Click(Centre(Outfits.EquipButton.Rect));
        Run(0.5f);
        Expect(Worn.EquippedSuit == SuitEquip.AllSuits[Courier] && GameSave.SelectedSuit == Courier);
        var mark = Outfits.EquipButton.Owner;
        Expect(
            mark.GetBelow<Penrow.Lettra>()!.Text == "Worn" && mark.Require<CanvasGroup>().Alpha == 1f,
            "the suit he has on is marked as worn, at full strength"
        );
        Shot("courier worn");
    }

    private void RefusedWhenShort()
    {
        Click(Centre(Entry(Harbour)));
        Run(0.4f);
        // A copy of every stored preference, read as integers, to show below that the refusal
        // writes nothing: a key added since, or an integer changed, fails the check.
        var before = Preferences.Keys.ToDictionary(key => key, key => Preferences.GetInt(key));
        Click(Centre(Outfits.UnlockButton!.Rect));
        Run(0.4f);
        Expect(Box().Content!.Sentence == VeskResource.Data.NotEnoughCreditsMessage.Asset!.Content);
        Shot("too few credits");
        Click(Centre(Box().OkayButton!.Rect));
        Run(0.4f);
        Expect(!SuitEquip.AllSuits[Harbour].isUnlocked && GameSave.Credits == 0);
        Expect(Preferences.Keys.All(key => before.TryGetValue(key, out var value) && value == Preferences.GetInt(key)));

        Click(Centre(Entry(Aurora)));
        Run(0.4f);
        // This suit shows the locked button in place of the unlock button, and pressing it brings
        // up a box with only its okay button used here.
        Expect(Outfits.LockedButton!.Owner.IsActive && !Outfits.UnlockButton.Owner.IsActive);
        Click(Centre(Outfits.LockedButton.Rect));
        Run(0.4f);
        Shot("aurora");
        Click(Centre(Box().OkayButton!.Rect));
        Run(0.4f);
    }

    /// <summary>The arrows move the focus along the tiles, and Enter picks the one in focus.</summary>
    private void ChooseByKeys()
    {
        Focus.Current = Entry(Courier).Owner.Get<Button>();

        // After the mouse, the first key only shows where the focus is.
        Tap(Key.Right);
        Run(0.1f);
        Expect(Focus.IsVisible && Focus.Current == Entry(Courier).Owner.Get<Button>());
        Tap(Key.Right);
        Run(0.2f);
        Expect(Focus.Current == Entry(Harbour).Owner.Get<Button>(), "Right moves to the next tile");
        Tap(Key.Enter);
        Run(0.3f);
        // Enter only selects and previews: Harbour stays unbought and he still wears Courier.
        Expect(Outfits.SelectedSuitIndex == Harbour && Preview.LoadedSuit == SuitEquip.AllSuits[Harbour]);
        Shot("chosen by keys");
    }

    private void TurnThePreview()
    {
        var area = Preview.DragArea!.ScreenArea;
        var from = area.Center;
        Drag(from, from + new Vector2(200f, 300f), frames: 20);
        Run(0.4f);
        // The angle wraps at 360, so this range is a turn of less than 20 degrees below zero: -15
        // reads as 345. Holding E then has to carry it on below 340.
        Expect(Preview.DragRotate is > 340f and < 360f && Preview.DragZoom > 0.6f);
        Shot("turned");
        Hold(Key.E, 0.5f);
        Expect(Preview.DragRotate < 340f);
    }

    private void BuySkill()
    {
        // Courier took the balance to 0, so this makes it 500, and the skill's price of 100 leaves
        // 400.
        GameSave.AddCredits(500);
        Click(Centre(Menu.Tabs[PauseMenuManager.SkillsTab]!.Rect));
        Run(0.6f);
        // The page now opens on the flight skill, though the locked beam had it on another before.
        Expect(Skills.SelectedSkill!.unique_id == VeskState.EnergyConsumption.FLIGHT_SKILL_ID);
        // The suits page last previewed Harbour; here the preview has to go back to the suit he
        // wears.
        Expect(
            Preview.currentSenario == SuitCustomRenderer.SkillsView && Preview.LoadedSuit == SuitEquip.AllSuits[Courier]
        );
        Expect(Skills.UnlockButtonIcon!.Sprite == Skills.UnlockIcon, "a skill not yet had is unlocked under a padlock");
        Shot("skills");
        Click(Centre(Skills.UnlockButton!.Rect));
        Run(0.4f);
        Click(Centre(Box().OkayButton!.Rect));
        // Kept short, so that the level and balance are checked at once, before the power-up has
        // played out.
        Run(0.1f);
        Expect(SkillUtils.GetLevel(VeskState.EnergyConsumption.FLIGHT_SKILL_ID) == 1 && GameSave.Credits == 400);
        Expect(Skills.preview_level!.Text == "1/5");
        Expect(Skills.UnlockButtonIcon.Sprite == Skills.UpgradeIcon, "a skill had is upgraded under an arrow");
        Run(1.2f);
        Expect(Preview.Owner.Get<SuitCustomRenderer>()!.currentSenario == SuitCustomRenderer.SkillsView);
        Shot("power-up");
        Run(3f);
        // The power-up's dissolve has to have run back to nothing by now.
        Expect(Preview.Dissolve < 0.01f);
        Shot("after power-up");
    }

    /// <summary>
    /// Searched afresh on each call, so it finds the box that is open now. Last throws when there
    /// is none, so call it only after a click that opens one.
    /// </summary>
    private static MessageBoxInstance Box() => Find.All<MessageBoxInstance>().Last(box => box.Owner.IsActive);

    private static UiRect Entry(int suit) => Outfits.OutfitContainer!.Owner.Children[suit].Get<UiRect>()!;

    /// <summary>
    /// Finds a button of the pause screen by its object's name; that screen has to be showing
    /// before the button is clicked.
    /// </summary>
    private static UiRect PageButton(string name) => Menu.PauseMenu.FindDescendant(name)!.Get<UiRect>()!;

    private static Vector2 Centre(UiRect rect) => rect.ScreenArea.Center;
}
