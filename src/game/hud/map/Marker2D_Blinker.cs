/*
 * Flashes a ring outwards from a screen marker by growing its rect while its canvas group fades,
 * then switches the ring's object off. Attach ties a node to its marker and enters it in a shared
 * list, which BlinkAll walks to flash the blinkable rings whose markers are showing. Delays run on
 * Runner's object rather than the ring's, so a pending flash doesn't depend on the ring being
 * active.
 */
namespace Brightmoor.Game;

/// <summary>The ring that flashes out from a screen marker. Delayed flashes run on a runner that outlives scenes.</summary>
public sealed class Marker2D_Blinker : Component
{
    public const float MAX_SIZE = 1000f;
    public const float DURATION = 0.65f;

    private static readonly List<Marker2D_Blinker> blinkers = [];

    public float MaxSize = MAX_SIZE;
    public float Duration = DURATION;
    public ScreenMarker? Marker;
    public bool Blinkable;

    private UiRect? _rect;
    private CanvasGroup? _canvasGroup;
    private Routine? _routine;
    private Routine? _delayed;

    /// <summary>
    /// Asks the marker, not the ring's own object, since Flash leaves that one switched off between
    /// flashes.
    /// </summary>
    public bool IsOwnerActive => Marker != null && Marker.IsLive && Marker.Visible && Marker.IsOnScreen;

    public static Marker2D_Blinker? Attach(ScreenMarker owner, SceneObject? node, bool blinkable)
    {
        if (node == null)
        {
            return null;
        }

        // Attaching to the same node again reuses its blinker with the new owner and flag, and the
        // list keeps a single entry for it.
        var blinker = node.GetOrAdd<Marker2D_Blinker>();
        (blinker.Marker, blinker.Blinkable) = (owner, blinkable);
        blinker.Cache();
        if (!blinkers.Contains(blinker))
        {
            blinkers.Add(blinker);
        }

        return blinker;
    }

    public static void BlinkAll()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var index = blinkers.Count - 1; index >= 0; index--)
        {
            var blinker = blinkers[index];
            if (blinker == null)
            {
                blinkers.RemoveAt(index);
            }
            else if (blinker.Blinkable && blinker.IsOwnerActive)
            {
                blinker.Blink();
            }
        }
    }

    public static void BlinkAllDelayed(float delay)
    {
        if (delay <= 0f)
        {
            BlinkAll();
        }
        else
        {
            // Markers are judged when the delay ends, not now. The routine isn't kept, so
            // CancelDelayed can't stop it.
            Runner.Instance.CallAfterRealSeconds(delay, BlinkAll);
        }
    }

    public void Blink()
    {
        Cache();
        // A flash still running is stopped first, or two would write the size and alpha in the
        // same frames.
        _routine?.Stop();
        if (_rect == null || _canvasGroup == null)
        {
            return;
        }

        _rect.SizeOffset = Vector2.Zero;
        _canvasGroup.Alpha = 1f;
        Owner.SetActive(true);
        _routine = StartRoutine(Flash(_rect, _canvasGroup));
        AudioUtils.PlayAudio("Interface", "Marker", 0);
    }

    public void BlinkDelayed(float delay)
    {
        if (delay <= 0f)
        {
            Blink();
            return;
        }

        // One delayed flash is pending per ring: a new request replaces the last.
        CancelDelayed();
        _delayed = Runner.Instance.CallAfterRealSeconds(delay, () =>
        {
            _delayed = null;
            // Checked again because the marker may have been hidden or destroyed during the wait.
            if (this != null && Blinkable && IsOwnerActive)
            {
                Blink();
            }
        });
    }

    public void CancelDelayed()
    {
        _delayed?.Stop();
        _delayed = null;
    }

    protected override void OnCreate() => Cache();

    protected override void OnDestroy()
    {
        CancelDelayed();
        blinkers.Remove(this);
    }

    private void Cache()
    {
        if (_rect == null)
        {
            _rect = Owner.Get<UiRect>();
        }

        if (_canvasGroup == null)
        {
            _canvasGroup = Owner.GetOrAdd<CanvasGroup>();
            (_canvasGroup.BlocksPointer, _canvasGroup.IsInteractable) = (false, false);
        }
    }

    private Steps Flash(UiRect rect, CanvasGroup group)
    {
        // The floor keeps a zero or negative Duration from breaking the division below.
        var duration = MathF.Max(Duration, 0.01f);
        for (var t = 0f; t < 1f; )
        {
            yield return Wait.Frame;
            // At 0.65 seconds, a frame of 0.065 adds 0.1, so the flash takes about ten frames.
            t = MathF.Min(t + Clock.UnscaledDelta / duration, 1f);
            var eased = Maths.Smooth(t);
            rect.SizeOffset = new Vector2(eased * MaxSize);
            group.Alpha = 1f - eased;
        }

        // Leaves the last step up for a frame before the ring collapses.
        yield return Wait.Frame;
        rect.SizeOffset = Vector2.Zero;
        group.Alpha = 0f;
        _routine = null;
        Owner.SetActive(false);
    }

    /// <summary>Keeps delayed flashes going when the marker that asked for one is switched off.</summary>
    public sealed class Runner : Component
    {
        public static Runner Instance => field.OrNull() ?? (field = Make());

        public Routine CallAfterRealSeconds(float seconds, Action action) => StartRoutine(After(seconds, action));

        private static Runner Make()
        {
            var host = new SceneObject("[Marker2D_Blinker] Runner");
            host.KeepAcrossScenes();
            return host.Add(new Runner());
        }

        private static Steps After(float seconds, Action action)
        {
            yield return Wait.RealSeconds(seconds);
            action();
        }
    }
}
