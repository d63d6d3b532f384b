namespace Brightmoor.Game;

// TODO: it grants nothing yet.
/// <summary>What the menu hands on to the game.</summary>
public sealed class VariablePass : Component
{
    public static bool UNLIMITED_ENERGY => false;
}
