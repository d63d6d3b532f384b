/*
 * Keeps the state of one pointer between updates: the chain of objects under it and the targets
 * chosen at the press. MoveTo refreshes the hit, which Press, Release and TurnWheel then rely on,
 * so it has to come first. Press fixes the targets, a move may turn the press into a drag, and
 * Release or Leave ends it all through Cancel.
 */
namespace Brightmoor.Engine.UI;

/// <summary>Turns the places and presses of one pointer into events for the objects under it.</summary>
internal sealed class PointerTracker(int id)
{
    private const float DragThresholdPixels = 8f;

    /// <summary>
    /// The hit object first, then its ancestors up to the root.
    /// </summary>
    private readonly List<SceneObject> hovered = [];
    private SceneObject? pressTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;

    public PointerEvent Event { get; } = new() { Id = id };

    public void MoveTo(Vector2 position)
    {
        (Event.Delta, Event.Position) = (position - Event.Position, position);
        // Done even when the pointer is still, since objects may move, appear or vanish under it.
        Hover(Canvases.HitTopmost(position).OrNull()?.Owner);
        if (Event.Delta == default)
        {
            return;
        }

        foreach (var node in hovered)
        {
            Handlers.Send<IHoverHandler>(node, Event, static (handler, pointer) => handler.OnPointerMove(pointer));
        }

        Drag();
    }

    public void Press()
    {
        Cancel();
        Event.PressPosition = Event.Position;
        pressTarget = Handlers.Nearest<IPressHandler>(Event.Hit);
        clickTarget = Handlers.Nearest<IClickHandler>(Event.Hit);
        dragTarget = Handlers.Nearest<IDragHandler>(Event.Hit);
        Handlers.Send<IPressHandler>(pressTarget, Event, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release()
    {
        // Looked up before Cancel, which forgets the click target. Pressing a button's label and
        // releasing on its icon still clicks, as both lead up to the same button.
        var clicked = clickTarget == Handlers.Nearest<IClickHandler>(Event.Hit) ? clickTarget : null;
        Cancel();
        Handlers.Send<IClickHandler>(clicked, Event, static (handler, pointer) => handler.OnPointerClick(pointer));
    }

    public void TurnWheel(Vector2 notches)
    {
        // Stored even when zero, so that the event does not keep an earlier frame's notches.
        Event.Wheel = notches;
        if (notches != default)
        {
            var target = Handlers.Nearest<IWheelHandler>(Event.Hit);
            Handlers.Send<IWheelHandler>(target, Event, static (handler, pointer) => handler.OnWheel(pointer));
        }
    }

    /// <summary>The pointer is gone: whatever it began ends, without a click.</summary>
    public void Leave()
    {
        // Comes before the hit is cleared, so handlers of the release and drag end still see what
        // was under the pointer.
        Cancel();
        Hover(null);
    }

    private void Cancel()
    {
        EndPress();
        if (Event.IsDragging)
        {
            Handlers.Send<IDragHandler>(dragTarget, Event, static (handler, pointer) => handler.OnDragEnd(pointer));
        }

        (Event.IsDragging, dragTarget, clickTarget) = (false, null, null);
    }

    private void EndPress()
    {
        // The target is null once the press has ended, and Send ignores null, so a release after a
        // drag took over is not heard twice.
        Handlers.Send<IPressHandler>(pressTarget, Event, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressTarget = null;
    }

    private void Drag()
    {
        if (dragTarget == null || Handlers.On<IDragHandler>(dragTarget) is not { } dragged)
        {
            return;
        }

        // Measured from the press and not from the last move, so slow drags add up: 6 pixels
        // across and 5 up is about 7.8 and still a click, while 6 and 6 is about 8.5 and drags.
        var hasLeftPress = Vector2.Distance(Event.Position, Event.PressPosition) >= DragThresholdPixels;
        if (!Event.IsDragging && (hasLeftPress || dragged.DragsAtOnce))
        {
            BeginDrag();
        }

        if (Event.IsDragging)
        {
            Handlers.Send<IDragHandler>(dragTarget, Event, static (handler, pointer) => handler.OnDrag(pointer));
        }
    }

    private void BeginDrag()
    {
        (Event.IsDragging, clickTarget) = (true, null);
        // An object that handles both keeps its press during the drag and hears the release at the
        // end.
        if (pressTarget != dragTarget)
        {
            EndPress();
        }

        Handlers.Send<IDragHandler>(dragTarget, Event, static (handler, pointer) => handler.OnDragBegin(pointer));
    }

    private void Hover(SceneObject? hit)
    {
        Event.Hit = hit;
        // The list is refilled in place, so the old chain must be copied to compare the two.
        // Moving between two children of one panel sends the panel neither exit nor enter.
        using var before = ScratchList<SceneObject>.CopyOf(hovered);
        hovered.Clear();
        for (var node = hit; node != null; node = node.Parent)
        {
            hovered.Add(node);
        }

        SendToOthers(before.Items, hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
        SendToOthers(hovered, before.Items, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    private void SendToOthers(
        List<SceneObject> nodes,
        List<SceneObject> except,
        Action<IHoverHandler, PointerEvent> call
    )
    {
        foreach (var node in nodes)
        {
            if (!except.Contains(node))
            {
                Handlers.Send(node, Event, call);
            }
        }
    }
}
