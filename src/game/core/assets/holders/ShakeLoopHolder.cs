using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>A category of looping camera shakes.</summary>
public sealed class ShakeLoopHolder : AssetHolderBase<ShakeTransformLoopData>;
