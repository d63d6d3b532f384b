namespace Brightmoor.Game;

/// <summary>
/// Makes the popups that open by themselves on the main menu take turns: it gathers the requests of the first half
/// second, then shows them one at a time, the highest priority first, each only on the settled main menu, and waits
/// for each to close, and a short gap, before the next. In the run in which the setup opened by itself, all are dropped.
/// </summary>
public sealed class MenuPopupQueue : Component
{
    /// <summary>Seconds of real time.</summary>
    public const float COLLECT_WINDOW = 0.5f;

    /// <summary>Seconds of real time.</summary>
    public const float GAP_BETWEEN = 0.35f;

    private readonly List<Request> _queue = [];
    private bool _draining;

    public static MenuPopupQueue Current
    {
        get
        {
            if (State.Queue == null)
            {
                State.Queue = new SceneObject("[MenuPopupQueue]").Add(new MenuPopupQueue());
            }

            return State.Queue;
        }
    }

    /// <summary>The request being shown, if any.</summary>
    public Request? Showing { get; private set; }

    public bool IsBusy => Showing != null;

    private static QueueState State => EngineService.Of<QueueState>();

    public static void Enqueue(Request? request)
    {
        if (request?.Show == null)
        {
            return;
        }

        if (InitialSetupManager.ShownOnBoot)
        {
            Log.Info($"[MenuPopupQueue] First launch, \"{request.Id}\" is left for the next open.");
            return;
        }

        var queue = Current;
        queue._queue.Add(request);
        if (!queue._draining)
        {
            queue._draining = true;
            queue.StartRoutine(queue.Drain());
        }
    }

    public static void Enqueue(
        string id,
        int priority,
        Action show,
        Func<bool>? canShow = null,
        Func<bool>? isBusy = null
    ) =>
        Enqueue(
            new Request
            {
                Id = id,
                Priority = priority,
                Show = show,
                CanShow = canShow,
                IsBusy = isBusy,
            }
        );

    /// <summary>Drops every waiting request of that id; the one being shown is left alone.</summary>
    public static void Cancel(string id)
    {
        if (State.Queue == null || string.IsNullOrEmpty(id))
        {
            return;
        }

        var queue = State.Queue._queue;
        for (var index = queue.Count - 1; index >= 0; index--)
        {
            if (queue[index].Id == id)
            {
                queue.RemoveAt(index);
            }
        }
    }

    protected override void OnCreate()
    {
        if (State.Queue != null && State.Queue != this)
        {
            Owner.Destroy();
            return;
        }

        State.Queue = this;
    }

    protected override void OnDestroy()
    {
        if (State.Queue == this)
        {
            State.Queue = null;
        }
    }

    private static bool IsMenuSettled() =>
        MainMenuManager.Instance is MainMenuManager menu
        && menu != null
        && menu.CurrentScreen == Screens.MainMenu
        && !menu.IsTransitioning;

    private Steps Drain()
    {
        for (var left = COLLECT_WINDOW; left > 0f; left -= Clock.UnscaledDelta)
        {
            yield return Wait.Frame;
        }

        while (_queue.Count > 0)
        {
            yield return Wait.Until(IsMenuSettled);
            if (TakeNext() is not Request request)
            {
                continue;
            }

            if (request.CanShow != null && !request.CanShow())
            {
                continue;
            }

            Showing = request;
            request.Show!();
            yield return Wait.For(WhileBusy(request));
            Showing = null;
            for (var gap = GAP_BETWEEN; gap > 0f; gap -= Clock.UnscaledDelta)
            {
                yield return Wait.Frame;
            }
        }

        _draining = false;
    }

    /// <summary>The highest priority, and of those the earliest.</summary>
    private Request? TakeNext()
    {
        Request? best = null;
        foreach (var request in _queue)
        {
            if (best == null || request.Priority > best.Priority)
            {
                best = request;
            }
        }

        if (best != null)
        {
            _queue.Remove(best);
        }

        return best;
    }

    private static Steps WhileBusy(Request request)
    {
        if (request.IsBusy == null)
        {
            yield break;
        }

        var left = request.Timeout > 0f ? request.Timeout : float.MaxValue;
        yield return Wait.Frame;
        while (request.IsBusy() && left > 0f)
        {
            left -= Clock.UnscaledDelta;
            yield return Wait.Frame;
        }

        if (left <= 0f)
        {
            Log.Warning($"[MenuPopupQueue] \"{request.Id}\" never closed, moving on without it.");
        }
    }

    /// <summary>One popup that wants to open by itself.</summary>
    public sealed class Request
    {
        public string Id = "";
        public int Priority;

        /// <summary>Asked when the request comes due; false drops it.</summary>
        public Func<bool>? CanShow;

        public Action? Show;

        /// <summary>While it answers true, the popup counts as open.</summary>
        public Func<bool>? IsBusy;

        /// <summary>The longest wait for <see cref="IsBusy"/>, in seconds; 0 or less waits without limit.</summary>
        public float Timeout = 120f;
    }

    private sealed class QueueState : EngineService
    {
        public MenuPopupQueue? Queue;
    }
}
