namespace Brightmoor.Game;

/// <summary>An ad unit of the advertising service, which the menus and play ask to show an ad.</summary>
public abstract class KaloAdUnit : Component
{
    // TODO: the ad units. No ads are served, so a unit never has an ad loaded, and asking it to show one does nothing.
    public bool IsReady => false;
}

public sealed class KaloRewardedAd : KaloAdUnit
{
    /// <summary>Shows a loaded ad, and calls back once its reward is earned.</summary>
    public void ShowRewardedAd(string placement, Action? onRewarded) { }
}

public sealed class KaloInterstitialAd : KaloAdUnit
{
    /// <summary>Shows an ad where the service's pacing allows one, and calls back once it has closed.</summary>
    public void TryShow(string placement, Action? onClosed) { }
}
