namespace Penrow;

/// <summary>Lets the pointer carry its rectangle about by the point where it was grabbed.</summary>
public sealed class DraggableRect : UiComponent, IDragHandler
{
    private Vector2 dragOffset;

    public void OnDragBegin(PointerEvent pointer) =>
        dragOffset = Rect.AnchoredPosition - (InParent(pointer.Position) ?? Vector2.Zero);

    public void OnDrag(PointerEvent pointer)
    {
        if (InParent(pointer.Position) is { } point)
        {
            Rect.AnchoredPosition = point + dragOffset;
        }
    }

    private Vector2? InParent(Vector2 screenPoint) =>
        Rect.Parent is UiRect parent && parent.TryScreenToLocal(screenPoint, out var local) ? local : null;
}
