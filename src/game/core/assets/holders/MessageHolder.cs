using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>A category of messages.</summary>
public sealed class MessageHolder : AssetHolderBase<MessageBoxData>;
