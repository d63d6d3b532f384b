namespace Brightmoor.Engine.UI;

/// <summary>A component that changes the mesh of the graphic on its object. It marks that mesh stale when it changes.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UiGeometry geometry);
}
