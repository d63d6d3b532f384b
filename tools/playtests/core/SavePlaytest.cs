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
        Open(GameplayScene.SceneName);
        WaitUntil(() => The<FaderIntro>().Owner.Require<CanvasGroup>().Alpha == 0f, within: 3f);
        Expect(GameSave.Credits == GameSave.STARTING_CREDITS);

        OfferAPurchase();
        Shot("offer");
        Answer(() => Tap(Key.Escape));
        Expect(GameSave.Credits == GameSave.STARTING_CREDITS);

        var offer = OfferAPurchase();
        Answer(() => Click(offer.OkayButton!.Rect.ScreenArea.Center));
        Expect(GameSave.Credits == GameSave.STARTING_CREDITS - Price);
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
        Preferences.SetInt(CreditKeys[0], Preferences.GetInt(CreditKeys[0]) ^ 0x1000);
    }

    private void FindItResetAndLoseAKey()
    {
        ExpectLogged(Reset, () => ExpectBalance(0));
        GameSave.AddCredits(Price);
        Preferences.Delete(CreditKeys[2]);
    }

    private void FindItResetAndLoseAll()
    {
        ExpectLogged(Reset, () => ExpectBalance(0));
        Array.ForEach(CreditKeys, Preferences.Delete);
    }

    private void FindAFreshBalance() => ExpectBalance(GameSave.STARTING_CREDITS);
}
