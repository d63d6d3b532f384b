namespace Brightmoor.Engine.UI;

/// <summary>A component that can replace the material of the graphic on its object. Masks work with any material.</summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material material);
}
