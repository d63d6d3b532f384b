namespace Brightmoor.Game;

// TODO: it saves nothing yet.
/// <summary>The player's saved progress.</summary>
public static class GameSave
{
    public static bool GOOD_EVIL => true;
}
