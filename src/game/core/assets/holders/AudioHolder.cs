namespace HALDENUtilities.Assets;

/// <summary>A category of sounds.</summary>
public sealed class AudioHolder : AssetHolderBase<Sound>;
