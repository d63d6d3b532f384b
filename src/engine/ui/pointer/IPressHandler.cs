namespace Brightmoor.Engine.UI;

/// <summary>The nearest one at or above what was hit hears a press, and then its release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}
