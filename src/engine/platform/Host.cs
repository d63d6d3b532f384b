namespace Brightmoor.Engine;

/// <summary>What runs the game: it supplies time, input, a screen and a data folder. A process has one at a time.</summary>
public abstract class Host : IDisposable
{
    private static Host? current;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    private protected Host(long seed, string dataFolder)
    {
        if (current != null)
        {
            throw new InvalidOperationException("Another host is still running.");
        }

        current = this;
        DataFolder = dataFolder;
        Clock.Reset();
        Rng.Reseed(seed);
        Faults.Forget();
        SynchronizationContext.SetSynchronizationContext(MainThread);

        // Made now, so that it sees the very first frame and goes before any other work on input.
        EngineService.Of<InputState>();
        EngineService.Of<RenderLoop>();
    }

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    public static bool IsRunning => current != null;

    public static bool IsMainThread => current?.mainThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Where preferences, settings and logs lie.</summary>
    public string DataFolder { get; }

    /// <summary>Whether time passes only from frame to frame, and waits for work on other threads.</summary>
    public abstract bool HasVirtualClock { get; }

    /// <summary>Whether this frame is to be drawn.</summary>
    public bool IsDrawing { get; private set; }

    /// <summary>The real time that the last frame's work took.</summary>
    public TimeSpan LastFrameTime => Loop.LastFrameTime;

    internal abstract double RealTime { get; }

    internal abstract IOutsideWorld World { get; }

    internal FrameLoop Loop { get; } = new();

    internal MainThreadContext MainThread { get; } = new();

    internal Stack<EngineService> Services { get; } = new();

    /// <summary>The real time that one phase took in the last frame.</summary>
    public TimeSpan TimeSpentIn(FramePhase phase) => Loop.TimeSpentIn(phase);

    /// <summary>Quits: tells the game, destroys every object, and shuts the services down.</summary>
    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        EngineService.Of<AppState>().BeginQuitting();
        EngineService.Of<SceneDirector>().DestroyEverything();
        while (Services.TryPop(out var service))
        {
            service.ShutDown();
        }

        OnClosed();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    private protected void RunFrame(double elapsed, bool draw)
    {
        IsDrawing = draw;
        Loop.RunFrame(elapsed);
    }

    private protected abstract void OnClosed();
}
