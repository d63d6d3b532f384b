/*
 * Looks a message up by category and id through AssetManager, and logs a warning before returning
 * null when it is absent.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>Fetches the contents of message boxes from the registry.</summary>
public static class MessageExtensions
{
    /// <summary>
    /// The container is the category here, unlike in ShakeExtensions, where it is the asset's id.
    /// </summary>
    public static MessageBoxData? GetMessage(string container, string id, int index = 0)
    {
        var message = AssetManager.GetAssetFrom<MessageHolder, MessageBoxData>(container, id, index);
        return AssetManager.WarnIfMissing(message, nameof(MessageExtensions), "message", container, id);
    }

    public static MessageBoxData? GetMessage(this MessageSelector selector) =>
        GetMessage(selector.category, selector.id, selector.index);
}
