using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>A category of one-shot camera shakes.</summary>
public sealed class ShakeHolder : AssetHolderBase<ShakeTransformEventData>;
