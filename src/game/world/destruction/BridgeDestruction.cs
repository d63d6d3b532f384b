namespace Brightmoor.Game;

// TODO: no bridge breaks yet.
/// <summary>A bridge that can be broken.</summary>
public static class BridgeDestruction
{
    public static void ResetAll() { }
}
