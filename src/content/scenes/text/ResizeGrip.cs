namespace Brightmoor.Content;

/// <summary>The lower right corner of a rectangle that hangs from its upper left one: dragging it sets the size.</summary>
public sealed class ResizeGrip : Component, IDragHandler
{
    public UiRect Target = null!;
    public Vector2 LeastSize;

    private Vector2 sizeBeyondPointer;

    public bool DragsAtOnce => true;

    public void OnDragBegin(PointerEvent pointer) => sizeBeyondPointer = Target.Size - SizeUpTo(pointer.PressPosition);

    public void OnDrag(PointerEvent pointer) =>
        Target.Size = Vector2.Max(LeastSize, SizeUpTo(pointer.Position) + sizeBeyondPointer);

    private Vector2 SizeUpTo(Vector2 screenPoint)
    {
        Target.TryScreenToLocal(screenPoint, out var local);
        return new Vector2(local.X, -local.Y);
    }
}
