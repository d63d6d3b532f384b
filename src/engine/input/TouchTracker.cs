/*
 * Folds queued finger events into a list with at most one touch for each finger. BeginFrame first
 * ages the touches of the last frame, then applies events from the queue until one has to wait.
 * EndAll marks every touch as ended, and the next BeginFrame removes them.
 */
namespace Brightmoor.Engine;

/// <summary>Turns a stream of finger events into each frame's touches.</summary>
internal sealed class TouchTracker
{
    /// <summary>
    /// Runs parallel to Touches: the same slot holds the same finger in both lists.
    /// </summary>
    private readonly List<long> fingers = [];

    public List<Touch> Touches { get; } = [];

    public void BeginFrame(Queue<(long Finger, Vector2 Position, bool IsDown)> changes)
    {
        // Goes backwards, since Age may remove the slot.
        for (var slot = Touches.Count - 1; slot >= 0; slot--)
        {
            Age(slot);
        }

        // A refused change stays at the head and holds up those behind it, which keeps their
        // order.
        while (changes.TryPeek(out var change) && TryApply(change.Finger, change.Position, change.IsDown))
        {
            changes.Dequeue();
        }
    }

    public void EndAll()
    {
        for (var slot = 0; slot < Touches.Count; slot++)
        {
            Touches[slot] = Touches[slot] with { Phase = TouchPhase.Ended };
        }
    }

    private void Age(int slot)
    {
        if (Touches[slot].Phase == TouchPhase.Ended)
        {
            Touches.RemoveAt(slot);
            fingers.RemoveAt(slot);
        }
        else
        {
            Touches[slot] = Touches[slot] with { Phase = TouchPhase.Resting, Delta = Vector2.Zero };
        }
    }

    /// <summary>False when the change must wait for the next frame, since it would hide a beginning or an end.</summary>
    private bool TryApply(long finger, Vector2 position, bool isDown)
    {
        var slot = fingers.IndexOf(finger);
        if (slot < 0)
        {
            if (isDown)
            {
                Touches.Add(new Touch(FreeIndex(), TouchPhase.Began, position, Vector2.Zero));
                fingers.Add(finger);
            }

            return true;
        }

        var touch = Touches[slot];
        if (touch.Phase == TouchPhase.Ended || (touch.Phase == TouchPhase.Began && !isDown))
        {
            return false;
        }

        var phase =
            !isDown ? TouchPhase.Ended
            : touch.Phase == TouchPhase.Began ? TouchPhase.Began
            : TouchPhase.Moved;
        // Sums the frame's movement: x going 10, 13, 18 gives 3 + 18 - 13 = 8.
        Touches[slot] = new Touch(touch.Index, phase, position, touch.Delta + position - touch.Position);
        return true;
    }

    /// <summary>
    /// One candidate more than there are touches, so one is always free: with 0 and 2 taken it is
    /// 1.
    /// </summary>
    private int FreeIndex() =>
        Enumerable.Range(0, Touches.Count + 1).Except(Touches.Select(touch => touch.Index)).First();
}
