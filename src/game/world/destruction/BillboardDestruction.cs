namespace Brightmoor.Game;

// TODO: it takes no holes yet.
/// <summary>A billboard that can be holed.</summary>
public sealed class BillboardDestruction : Component
{
    public void CreateHole(Vector3 point, Vector3 direction, bool checkBehind) { }
}
