namespace Brightmoor.Engine.UI;

/// <summary>Hears of a pointer over its object or over anything below it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerMove(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer);
}
