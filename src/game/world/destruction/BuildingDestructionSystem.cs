namespace Brightmoor.Game;

// TODO: no building falls yet.
/// <summary>Makes destroyed buildings collapse.</summary>
public sealed class BuildingDestructionSystem
{
    public void Initialize(Component host) { }

    public void CreateBuildingDestruction(SingleBuilding building) { }
}
