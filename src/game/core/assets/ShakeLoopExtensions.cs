/*
 * Looks a looping shake up in the ShakeLoopHolder of a category, by the id that the container
 * parameter carries.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>Fetches looping camera shakes from the registry.</summary>
public static class ShakeLoopExtensions
{
    /// <summary>
    /// GameManager.CameraShakeLoop takes a loop that isn't null, so check the result before passing
    /// it on.
    /// </summary>
    public static ShakeTransformLoopData? GetShake(string category, string container, int index = 0)
    {
        var shake = AssetManager.GetAssetFrom<ShakeLoopHolder, ShakeTransformLoopData>(category, container, index);
        return AssetManager.WarnIfMissing(shake, nameof(ShakeLoopExtensions), "shake", category, container);
    }
}
