namespace Brightmoor.Game;

/// <summary>Switches of the game that the player doesn't set.</summary>
public static class VeskSettings
{
    /// <summary>Whether the rooms behind a broken wall may have people in them.</summary>
    public static bool SPAWN_NPC_INSIDE_BUILDING { get; set; } = true;
}
