namespace Brightmoor.Game;

/// <summary>The offers that play makes for a rewarded ad, such as a revive.</summary>
public sealed class GameplayAd : Component
{
    // TODO: the gameplay ad offers. With no ad unit in the game there are none, so the revive is free.
    public static GameplayAd? Instance => null;

    public void WatchReviveAd() { }
}
