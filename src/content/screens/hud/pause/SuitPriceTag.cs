using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Shows the suits page's price only for a suit that is for sale and not yet owned.</summary>
public sealed class SuitPriceTag : Component
{
    public OutfitMenuManager? Menu;
    public SceneObject? Tag;

    protected override void OnLateFrame()
    {
        if (Menu == null || Tag == null)
        {
            return;
        }

        var isForSale = Menu.SelectedSuit is { isUnlocked: false, IsPurchasable: true };
        if (Tag.IsSwitchedOn != isForSale)
        {
            Tag.SetActive(isForSale);
        }
    }
}
