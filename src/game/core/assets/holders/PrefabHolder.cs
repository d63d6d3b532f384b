namespace HALDENUtilities.Assets;

/// <summary>A category of templates.</summary>
public sealed class PrefabHolder : AssetHolderBase<Template>;
