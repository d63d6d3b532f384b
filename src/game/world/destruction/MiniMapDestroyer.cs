namespace Brightmoor.Game;

// TODO: there is no map yet.
/// <summary>Takes fallen buildings off the map.</summary>
public sealed class MiniMapDestroyer
{
    public static MiniMapDestroyer? Instance => null;

    public void ResetMesh() { }
}
