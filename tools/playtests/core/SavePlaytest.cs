using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Credits and reputation outlive a restart, and a balance that was tampered with is lost, and nothing else is.</summary>
internal sealed class SavePlaytest : Playtest
{
    private const int Price = 30;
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

        OfferAPurchase();
        Shot("offer");
        Answer(() => Tap(Key.Escape));
        Expect(GameSave.Credits == GameSave.STARTING_CREDITS);

        var offer = OfferAPurchase();
        Answer(() => Click(offer.OkayButton!.Rect.ScreenArea.Center));
        Expect(GameSave.Credits == GameSave.STARTING_CREDITS - Price);
        ShowTheStanding("after the purchase");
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

    private MessageBoxInstance OfferAPurchase()
    {
        var box = MessageBoxInstance.CreateMessageBox(VeskResource.Data.PurchaseConfirmMessage)!;
        box.OnOkayClick.Raised += () =>
        {
            GameManager.CreditsLookup(-Price);
            GameManager.ReputationLookup("Interaction_Good");
        };
        Run(0.3f);
        Expect(!Input.IsPointerCaptured);
        return box;
    }

    private void Answer(Action press)
    {
        press();
        WaitUntil(() => Find.First<MessageBoxInstance>() == null && Input.IsPointerCaptured, within: 0.5f);
    }

    private void FindItKeptAndChangeAKey()
    {
        ExpectBalance(GameSave.STARTING_CREDITS - Price);
        OpenTheCity();
        ShowTheStanding("after the restart");
        ExpectBalance(GameSave.STARTING_CREDITS - Price);
        others = EverythingElse();
        Expect(others.Count > 5, "the rest of the save to be there to compare");
        Preferences.SetInt(CreditKeys[0], Preferences.GetInt(CreditKeys[0]) ^ 0x1000);
    }

    private void FindItResetAndLoseAKey()
    {
        ExpectLogged(Reset, () => ExpectBalance(0));
        var changed = others.Where(stored => EverythingElse().GetValueOrDefault(stored.Key) != stored.Value);
        Expect(!changed.Any(), $"the reset to touch nothing else, not {string.Join(", ", changed.Select(p => p.Key))}");
        GameSave.AddCredits(Price);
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

    private Dictionary<string, string> others = [];
}
