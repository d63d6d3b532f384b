namespace Brightmoor.Game;

// TODO: it shows nothing yet.
/// <summary>The HUD's announcements.</summary>
public sealed class CelebrationBox : Component
{
    public static void EscapePursuitToProceed(bool skipCooldown) { }

    public static void AddCredits(string prefix) { }

    public static void AddReputation(string prefix) { }
}
