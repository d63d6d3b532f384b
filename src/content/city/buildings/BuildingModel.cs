namespace Brightmoor.Content;

/// <summary>A variation's two meshes, with the pivot at the centre of the base. Beyond them it is drawn as a box.</summary>
/// <remarks>The near one has a sub-mesh for each of <see cref="FacadeMaterials.Real"/>.</remarks>
public sealed record BuildingModel(BuildingVariation Variation, Mesh Near, Mesh Middle);
