namespace Brightmoor.Engine.UI;

/// <summary>The nearest one at or above what was hit, and no other, hears a press that is also released on it.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
