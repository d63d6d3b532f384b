namespace Brightmoor.Game;

/// <summary>
/// A credits roll that scrolls by itself on game time, holds still under a finger, and may start again from the top.
/// </summary>
public sealed class CreditScroller : Component, IPressHandler
{
    /// <summary>The one on the same object when unset.</summary>
    public ScrollView? scrollRect;

    public bool autoScroll = true;

    /// <summary>UI units a second.</summary>
    public float autoScrollSpeed = 60f;

    public bool touchStopsAutoScroll = true;

    public bool draggable = true;

    public bool loop;

    /// <summary>Seconds at the end before the roll starts again.</summary>
    public float loopDelay = 2f;

    /// <summary>Seconds that the roll holds still at the top, each time it opens or starts again, so that its first lines can be read.</summary>
    public float topDelay;

    /// <summary>Raised once each time the end is reached.</summary>
    public Wiring OnCreditsComplete { get; } = new();

    [Transient]
    public bool isPointerDown;

    [Transient]
    public bool hasFiredComplete;

    private Routine? _loop;
    private bool _started;
    private float _holdLeft;

    public void StartAutoScroll() => autoScroll = true;

    public void StopAutoScroll() => autoScroll = false;

    public void ResetToTop()
    {
        if (scrollRect != null)
        {
            scrollRect.StopMoving();
            scrollRect.VerticalPosition = 1f;
        }

        hasFiredComplete = false;
        _holdLeft = topDelay;
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => isPointerDown = true;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => isPointerDown = false;

    protected override void OnCreate()
    {
        if (scrollRect == null)
        {
            scrollRect = Owner.Get<ScrollView>();
        }

        if (scrollRect == null)
        {
            Log.Error("[CreditScroller] A scroll view is needed, on the same object or assigned.", this);
            Enabled = false;
        }
    }

    protected override void OnStart()
    {
        if (scrollRect == null)
        {
            return;
        }

        scrollRect.IsDraggable = draggable;
        scrollRect.Axis = Axis2.Vertical;
        ResetToTop();
        _started = true;
    }

    // A screen that hides switches its roll off; shown again, the roll opens at the top as it did the first time.
    protected override void OnEnable()
    {
        if (_started)
        {
            ResetToTop();
        }
    }

    protected override void OnFrame()
    {
        if (scrollRect == null || !autoScroll || (isPointerDown && touchStopsAutoScroll))
        {
            return;
        }

        // The wheel, keys and a flick glide the list; it takes up the roll again from where they leave it.
        if (scrollRect.IsMoving)
        {
            return;
        }

        if (_holdLeft > 0f)
        {
            _holdLeft -= Clock.Delta;
            return;
        }

        var content = scrollRect.ContentSize.Y;
        var viewport = scrollRect.ViewportSize.Y;
        if (content <= viewport)
        {
            return;
        }

        var position = scrollRect.VerticalPosition - autoScrollSpeed * Clock.Delta / (content - viewport);
        if (position > 0f)
        {
            scrollRect.VerticalPosition = position;
            return;
        }

        scrollRect.VerticalPosition = 0f;
        if (!hasFiredComplete)
        {
            hasFiredComplete = true;
            OnCreditsComplete.Raise();
        }

        if (!loop)
        {
            autoScroll = false;
        }
        else if (_loop == null)
        {
            _loop = StartRoutine(LoopAfterDelay());
        }
    }

    protected override void OnDisable() => _loop = null;

    private Steps LoopAfterDelay()
    {
        yield return Wait.Seconds(loopDelay);
        ResetToTop();
        _loop = null;
        hasFiredComplete = false;
    }
}
