using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>Names one of the registry's looping camera shakes.</summary>
public sealed class ShakeLoopSelector(string category, string id, int index = ShakeLoopHolder.RandomIndex)
    : AssetSelector<ShakeLoopHolder, ShakeTransformLoopData>(category, id, index)
{
    public ShakeLoopSelector()
        : this("", "") { }
}
