namespace Brightmoor.Game;

/// <summary>The rich presence: what the player is doing, as an activity that a chat client shows.</summary>
public sealed class DiscordPresenceManager : Component
{
    // TODO: the rich presence. Without its manager there is no activity to rebuild.
    public static DiscordPresenceManager? Instance => null;

    /// <summary>Rebuilds the activity now, as when a boss bar comes or goes.</summary>
    public static void Refresh() { }
}
