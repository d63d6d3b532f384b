/*
 * Looks a one-shot shake up in the ShakeHolder of a category, and returns null with a warning when
 * it is absent.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>Fetches one-shot camera shakes from the registry.</summary>
public static class ShakeExtensions
{
    /// <summary>
    /// The container is the asset's id within the category.
    /// </summary>
    public static ShakeTransformEventData? GetShake(string category, string container, int index = 0)
    {
        var shake = AssetManager.GetAssetFrom<ShakeHolder, ShakeTransformEventData>(category, container, index);
        return AssetManager.WarnIfMissing(shake, nameof(ShakeExtensions), "shake", category, container);
    }
}
