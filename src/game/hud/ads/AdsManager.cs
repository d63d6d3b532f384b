namespace Brightmoor.Game;

/// <summary>The advertising service, to which the boot hands the player's consent.</summary>
public sealed class AdsManager : Component
{
    // TODO: the advertising service. No ads are served, so there is no manager, and the consent goes nowhere.
    public static AdsManager? Instance => null;

    /// <summary>Whether ads may be personalised.</summary>
    public static void SetConsent(bool granted) { }
}
