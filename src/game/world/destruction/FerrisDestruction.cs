namespace Brightmoor.Game;

// TODO: the wheel does not fall yet.
/// <summary>The Ferris wheel, which can be toppled.</summary>
public static class FerrisDestruction
{
    public static void ResetAll() { }
}
