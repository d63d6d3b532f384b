using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>Names one of the registry's one-shot camera shakes.</summary>
public sealed class ShakeSelector(string category, string id, int index = ShakeHolder.RandomIndex)
    : AssetSelector<ShakeHolder, ShakeTransformEventData>(category, id, index)
{
    public ShakeSelector()
        : this("", "") { }
}
