namespace Brightmoor.Engine.UI;

/// <summary>Keeps all but one of the toggles below it that name it switched off. The player can't switch that one off.</summary>
public sealed class ToggleGroup : Component
{
    internal void ForEachOther(Toggle chosen, Action<Toggle> action)
    {
        using var toggles = ScratchList<Toggle>.Borrow();
        foreach (var toggle in Owner.GetAllBelow(includeInactive: true, toggles.Items))
        {
            if (toggle != chosen && toggle.Group == this)
            {
                action(toggle);
            }
        }
    }
}
