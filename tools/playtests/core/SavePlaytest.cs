using System.Globalization;
using System.Text.Json;
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Credits paid and spent on a skill, and reputation, outlive a restart, and a balance that was tampered with is lost, and nothing else is.</summary>
internal sealed class SavePlaytest : Playtest
{
    private const int Pay = 250;
    private const int Fame = 10;
    private const string Reset = "failed its integrity check";

    private static readonly string[] CreditKeys = ["Credits_Value_v1", "Credits_Nonce_v1", "Credits_Tag_v1"];

    protected override Action[] AfterRestarts =>
        [FindItKeptAndChangeAKey, FindItResetAndLoseAKey, FindItResetAndLoseAll, FindAFreshBalance];

    protected override void Play()
    {
        OpenTheCity();
        Expect(GameSave.Credits == GameSave.STARTING_CREDITS);
        ShowTheStanding("before");

        // Paid and praised through the hub, as a mission's end and a good deed are, with their pop-ups.
        Expect(GameManager.CreditsLookup(Pay, showMessage: true));
        GameManager.ReputationLookup("Interaction_Good", showMessage: true);
        Run(0.5f);
        Shot("paid and praised");

        var skill = OpenTheSkills();
        var price = skill.NextCost;
        Expect(price > 0 && skill.CurrentLevel == 0, $"a first level of {skill.unique_id} on sale");
        Expect(Skills.credits!.Text.Contains(price.ToString(CultureInfo.InvariantCulture)), "the price on the page");
        Shot("on sale");
        OfferThePurchase();
        Shot("offer");
        Answer(() => Tap(Key.Escape));
        Expect(GameSave.Credits == Earned && skill.CurrentLevel == 0, "nothing bought when the offer is refused");

        var offer = OfferThePurchase();
        Answer(() => Click(offer.OkayButton!.Rect.ScreenArea.Center));
        Expect(GameSave.Credits == Earned - price && skill.CurrentLevel == 1, $"{skill.unique_id} bought for {price}");
        spent = price;

        // Taken once he has faded in to power up, so that the preview shows him whole beside the new level.
        var preview = Skills.characterRenderer!;
        WaitUntil(() => preview.Dissolve == 0f, within: 1f);
        Run(0.3f);
        Expect(preview.Dissolve == 0f, "the preview whole while he powers up");
        Shot("bought");
        Tap(Key.Escape);
        WaitUntil(() => !Menu.Pause && !KALOTimeManager.isPaused, within: 1f);
        ShowTheStanding("after the purchase");
        File.WriteAllText(Spent, price.ToString(CultureInfo.InvariantCulture));
    }

    private static PauseMenuManager Menu => PauseMenuManager.Instance!;

    private static SkillMenuManager Skills => Menu.skillMenu!;

    private static int Earned => GameSave.STARTING_CREDITS + Pay;

    /// <summary>Where the price paid is kept for the runs after a restart, which start afresh.</summary>
    private static string Spent => Path.Combine(App.DataFolder, "spent.txt");

    private int spent;

    private int Kept => Earned - spent;

    /// <summary>The skills page from the pause screen's own button, on the first skill, which the balance can buy.</summary>
    private SkillData OpenTheSkills()
    {
        Tap(Key.Escape);
        Run(0.6f);
        Expect(Menu.Pause);
        Click(Menu.PauseMenu.FindDescendant("Skills")!.Get<UiRect>()!.ScreenArea.Center);
        Run(0.6f);
        Expect(Menu.CurrentTab == PauseMenuManager.SkillsTab, "the skills page open");
        return Skills.SelectedSkill!;
    }

    /// <summary>The page's buying button, pressed, and the confirmation that it opens over the page.</summary>
    private MessageBoxInstance OfferThePurchase()
    {
        Click(Skills.UnlockButton!.Rect.ScreenArea.Center);
        Run(0.4f);
        var box = Find.All<MessageBoxInstance>().LastOrDefault(box => box.Owner.IsActive);
        Expect(box != null, "a box to confirm the purchase");
        Expect(!Input.IsPointerCaptured);
        return box!;
    }

    private void OpenTheCity()
    {
        Open(GameplayScene.SceneName);
        WaitUntil(() => The<FaderIntro>().Owner.Require<CanvasGroup>().Alpha == 0f, within: 3f);
        WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 20f);
        Run(1f);
    }

    /// <summary>The pause screen, which shows the reputation, then the suits' page, which shows the balance, and from there back to play.</summary>
    private void ShowTheStanding(string when)
    {
        var menu = PauseMenuManager.Instance!;
        Tap(Key.Escape);
        Run(0.6f);
        Expect(menu.Pause);
        Shot($"reputation {when}");
        menu.OpenFromPauseScreen(PauseMenuManager.SuitsTab);
        Run(0.6f);
        Expect(menu.CreditsPanel!.IsActive);
        Shot($"balance {when}");
        Tap(Key.Escape);
        WaitUntil(() => !menu.Pause && !KALOTimeManager.isPaused, within: 1f);
    }

    private static void ExpectBalance(int credits) =>
        Expect(GameSave.Credits == credits && GameSave.Reputation == Fame);

    private void Answer(Action press)
    {
        press();
        WaitUntil(() => Find.First<MessageBoxInstance>() == null, within: 0.5f);
    }

    private void FindItKeptAndChangeAKey()
    {
        spent = int.Parse(File.ReadAllText(Spent), CultureInfo.InvariantCulture);
        ExpectBalance(Kept);
        OpenTheCity();
        ShowTheStanding("after the restart");
        ExpectBalance(Kept);
        Expect(
            SkillUtils.AllGroups.Any(group => group!.Skills.Any(skill => skill!.CurrentLevel == 1)),
            "the skill kept"
        );
        var others = EverythingElse();
        Expect(others.Count > 5, "the rest of the save to be there to compare");
        File.WriteAllText(Others, JsonSerializer.Serialize(others));
        Preferences.SetInt(CreditKeys[0], Preferences.GetInt(CreditKeys[0]) ^ 0x1000);
    }

    private void FindItResetAndLoseAKey()
    {
        ExpectLogged(Reset, () => ExpectBalance(0));
        var others = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Others))!;
        Expect(others.Count > 5, "the rest of the save kept from before the restart");
        var changed = others.Where(stored => EverythingElse().GetValueOrDefault(stored.Key) != stored.Value);
        Expect(!changed.Any(), $"the reset to touch nothing else, not {string.Join(", ", changed.Select(p => p.Key))}");
        GameSave.AddCredits(Pay);
        Preferences.Delete(CreditKeys[2]);
    }

    private void FindItResetAndLoseAll()
    {
        ExpectLogged(Reset, () => ExpectBalance(0));
        Array.ForEach(CreditKeys, Preferences.Delete);
    }

    private void FindAFreshBalance() => ExpectBalance(GameSave.STARTING_CREDITS);

    /// <summary>Every stored value but the balance's own keys, as text.</summary>
    private static Dictionary<string, string> EverythingElse() =>
        Preferences
            .Keys.Where(key => !CreditKeys.Contains(key))
            .ToDictionary(
                key => key,
                key => $"{Preferences.GetString(key)}|{Preferences.GetInt(key)}|{Preferences.GetFloat(key)}"
            );

    /// <summary>The rest of the save as it was before the key was changed, kept across the restart.</summary>
    private static string Others => Path.Combine(App.DataFolder, "the rest of the save.json");
}
