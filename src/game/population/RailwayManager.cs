namespace Brightmoor.Game;

// TODO: no train runs yet.
/// <summary>Runs the elevated railway.</summary>
public static class RailwayManager
{
    public static void ResetAll() { }
}
