namespace HALDENUtilities.Assets;

/// <summary>A category of materials.</summary>
public sealed class MaterialHolder : AssetHolderBase<Material>;
