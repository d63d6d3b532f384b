namespace Brightmoor.Content;

/// <summary>A variation's two meshes, with the pivot at the centre of the base. Beyond them it is drawn as a box.</summary>
public sealed record BuildingModel(BuildingVariation Variation, Mesh Near, Mesh Middle);
