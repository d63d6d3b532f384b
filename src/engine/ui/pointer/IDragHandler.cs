namespace Brightmoor.Engine.UI;

/// <summary>The nearest one at or above what was pressed hears a drag. That ends any press and click below it.</summary>
public interface IDragHandler
{
    /// <summary>Whether the first move starts the drag, where otherwise a small slip is still a click.</summary>
    bool DragsAtOnce => false;

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}
