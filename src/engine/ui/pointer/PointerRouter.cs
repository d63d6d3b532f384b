/*
 * Reads the input state on each update and replays it as moves, presses and releases on one
 * tracker for the mouse and one for each touch index. Finger trackers are made at first sight and
 * used again when the index returns.
 */
namespace Brightmoor.Engine.UI;

/// <summary>Feeds the mouse and every finger to a tracker of its own.</summary>
internal sealed class PointerRouter
{
    private readonly PointerTracker mouse = new(PointerEvent.MouseId);
    private readonly Dictionary<int, PointerTracker> fingers = [];

    public bool IsOverGraphic(int id) =>
        (id == PointerEvent.MouseId ? mouse : fingers.GetValueOrDefault(id))?.Event.Hit != null;

    public void Update()
    {
        UpdateMouse();
        foreach (var touch in Input.Touches)
        {
            UpdateFinger(touch);
        }
    }

    private void UpdateMouse()
    {
        // Ends a press or drag under way without a click.
        if (Input.IsPointerCaptured || !App.HasFocus)
        {
            mouse.Leave();
            return;
        }

        mouse.MoveTo(Input.PointerPosition);
        if (Input.WasPressed(Key.MouseLeft))
        {
            mouse.Press();
        }

        // The button is still held if it was released and pressed again since the last update;
        // releasing here would end the new press.
        if (Input.WasReleased(Key.MouseLeft) && !Input.IsHeld(Key.MouseLeft))
        {
            mouse.Release();
        }

        mouse.TurnWheel(Input.Wheel);
    }

    private void UpdateFinger(Touch touch)
    {
        if (!fingers.TryGetValue(touch.Index, out var finger))
        {
            fingers[touch.Index] = finger = new PointerTracker(touch.Index);
        }

        if (touch.Phase == TouchPhase.Began)
        {
            // Makes the first move's delta zero, instead of a jump from where this finger last
            // was.
            finger.Event.Position = touch.Position;
        }

        finger.MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            finger.Press();
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            if (App.HasFocus)
            {
                finger.Release();
            }

            finger.Leave();
        }
    }
}
