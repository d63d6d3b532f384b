namespace Brightmoor.Game;

// TODO: it shows nothing yet.
/// <summary>The HUD's announcements.</summary>
public sealed class CelebrationBox : Component
{
    public static CelebrationBox? Instance => null;

    public void CreateBox(
        Sentence sentence,
        string pre = "",
        string tail = "",
        float displayTime = 0f,
        int audioIndex = -1
    ) { }

    public static void EscapePursuitToProceed(bool skipCooldown) { }

    public static void AddCredits(string prefix) { }

    public static void AddReputation(string prefix) { }
}
