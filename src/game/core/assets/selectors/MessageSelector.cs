/*
 * Ties the shared selector logic to messages: one lookup is made, and its result is then kept.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>Names one of the registry's messages.</summary>
public sealed class MessageSelector(string category, string id, int index = MessageHolder.RandomIndex)
    : AssetSelector<MessageHolder, MessageBoxData>(category, id, index)
{
    public MessageSelector()
        : this("", "") { }
}
