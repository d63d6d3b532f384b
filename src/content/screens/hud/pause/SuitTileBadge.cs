using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Marks a suit's tile in the suits page with a lock while the suit is still to be had. A tile stands for the suit at
/// its own place among the tiles, as the suit menu spawns them in the order of the suits.
/// </summary>
public sealed class SuitTileBadge : Component
{
    public SceneObject? Lock;

    protected override void OnLateFrame()
    {
        if (Lock == null)
        {
            return;
        }

        var suit = SuitEquip.AllSuits.ElementAtOrDefault(Owner.SiblingIndex);
        var isLocked = suit != null && !suit.isUnlocked;
        if (Lock.IsSwitchedOn != isLocked)
        {
            Lock.SetActive(isLocked);
        }
    }
}
