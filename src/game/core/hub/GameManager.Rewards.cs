namespace Brightmoor.Game;

public sealed partial class GameManager
{
    /// <summary>Changes the reputation by the amount that its table has under the key.</summary>
    public static void ReputationLookup(string key, bool showMessage = false)
    {
        var delta = Resource.ReputationLookup.GetInt(key);
        if (delta == 0)
        {
            Log.Error($"Reputation is added with 0, Lookup ID: {key}");
        }

        ReputationLookup(delta, showMessage);
    }

    public static void ReputationLookup(int value, bool showMessage = false)
    {
        GameSave.ReputationAdd(value);
        if (showMessage)
        {
            CelebrationBox.AddReputation(Signed(value));
        }
    }

    /// <summary>Pays or charges the amount that the credits table has under the key.</summary>
    public static void CreditsLookup(string key, bool showMessage = false)
    {
        if (Resource.CreditsLookup == null)
        {
            Log.Error($"[Credits] No CreditsLookup on VeskResource, Lookup ID: {key}");
            return;
        }

        var amount = Resource.CreditsLookup.GetInt(key);
        if (amount == 0)
        {
            Log.Error($"Credits are added with 0, Lookup ID: {key}");
        }
        else if (CreditsLookup(amount, showMessage))
        {
            Action<int, string, string> report = amount > 0 ? VeskAnalytics.CreditsEarned : VeskAnalytics.CreditsSpent;
            report(Math.Abs(amount), VeskAnalytics.ItemStory, key);
        }
    }

    /// <summary>Pays a positive amount and charges a negative one. False when the balance stays as it was.</summary>
    public static bool CreditsLookup(int value, bool showMessage = false)
    {
        var isApplied = value < 0 ? GameSave.SpendCredits(-value) : GameSave.AddCredits(value);
        if (isApplied && showMessage)
        {
            CelebrationBox.AddCredits(Signed(value));
        }

        return isApplied;
    }

    private static string Signed(int amount) => $"{amount:+0;-0} ";
}
