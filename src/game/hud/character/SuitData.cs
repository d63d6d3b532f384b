namespace Brightmoor.Game;

/// <summary>One of the hero's outfits: what it is called, how it is unlocked and what it costs, and its meshes.</summary>
public sealed class SuitData : Asset
{
    public const string SaveKeyPrefix = "[UNLOCKED] ";

    /// <summary>The name that the player reads; the asset's own name keys its unlock.</summary>
    public new Sentence? Name;
    public Sentence? Description;
    public Sprite? Icon;

    /// <summary>The tree whose root carries the <see cref="SuitTemplate"/>.</summary>
    public Template? Prefab;

    /// <summary>Always unlocked; its key is never written.</summary>
    public bool UnlockByDefault;

    /// <summary>Unlocked only by other means, such as rewards; never sold.</summary>
    public bool CustomUnlock;

    /// <summary>What the suit menu says of how a suit that is unlocked by other means is had.</summary>
    public MessageSelector? UnlockMessage;

    /// <summary>In credits.</summary>
    public int Credits = 100;

    /// <summary>Whether the suit menu may offer a timed trial for a rewarded ad.</summary>
    public bool TryUsingAds;

    public SuitTemplate? Template => Prefab == null ? null : Prefab.Root.Get<SuitTemplate>().OrNull();

    public bool HasCape => Template is { HasCape: true };

    public bool IsPurchasable => !UnlockByDefault && !CustomUnlock;

    public string SaveKey => SaveKeyPrefix + base.Name;

    public bool isUnlocked => UnlockByDefault || Preferences.GetInt(SaveKey) == 1;

    public bool CanAfford => Credits <= 0 || GameSave.CanSpend(Credits);

    public void Unlock()
    {
        if (UnlockByDefault)
        {
            return;
        }

        Preferences.SetInt(SaveKey, 1);
        Preferences.Flush();
    }

    /// <summary>Spends the price and unlocks it. Refused, changing nothing, when it is owned, not for sale or too dear.</summary>
    public bool Purchase()
    {
        if (isUnlocked || !IsPurchasable)
        {
            return false;
        }

        if (Credits > 0 && !GameSave.SpendCredits(Credits))
        {
            return false;
        }

        VeskAnalytics.CreditsSpent(Credits, "Suit", base.Name);
        Unlock();
        return true;
    }
}
