namespace Brightmoor.Game;

// TODO: there are no rooms yet.
/// <summary>A room behind a broken wall.</summary>
public sealed class BuildingRoom : Component
{
    public void DestroyRoom(float damagePerSecond) { }
}
