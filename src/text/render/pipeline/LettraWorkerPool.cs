namespace Penrow;

/// <summary>
/// Background threads that run one step over a list of labels, a slice each, while the main thread waits. It takes one job
/// at a time, and a job allocates nothing.
/// </summary>
public static class LettraWorkerPool
{
    public const int BarrierTimeoutMs = 5000;

    private const int WaitStepMs = 10;
    private const int QuitJoinMs = 100;
    private const int TeardownJoinMs = 50;

    public static readonly int ThreadCount = Math.Max(1, Environment.ProcessorCount - 1);

    private static readonly Lock gate = new();
    private static volatile WorkerCrew? crew;
    private static volatile bool isInitialized;
    private static volatile bool isShuttingDown;

    public static bool IsParallelSupported => ThreadCount > 1;

    /// <summary>Whether a worker is still on a label of a job that was given up. No label is safe to build meanwhile.</summary>
    internal static bool HasLateWork => crew is { IsLate: true };

    public static void EnsureInitialized()
    {
        lock (gate)
        {
            if (isInitialized || isShuttingDown)
            {
                return;
            }

            crew = new WorkerCrew(ThreadCount);
            App.Quitting += Shutdown;
            isInitialized = true;
        }
    }

    /// <summary>
    /// Runs the action on each live label among the first entries. An error ends its worker's slice, and is logged. The
    /// answer is false if the wait was given up, after which the workers start on no further label.
    /// </summary>
    public static bool Execute(Lettra[] components, int count, Action<Lettra> action)
    {
        if (count > 1 && IsParallelSupported)
        {
            EnsureInitialized();
            if (!isShuttingDown && crew is { IsLate: false } idle)
            {
                idle.Start(components, count, action);
                return idle.Finish(WaitFor(idle));
            }
        }

        foreach (var component in components.AsSpan(0, count))
        {
            if (component != null)
            {
                action(component);
            }
        }

        return true;
    }

    /// <summary>Stops the workers for good: later jobs run on the calling thread.</summary>
    public static void Shutdown()
    {
        if (isInitialized)
        {
            isShuttingDown = true;
            crew?.Stop(QuitJoinMs);
            isInitialized = false;
        }
    }

    /// <summary>Stops the workers and frees what they hold. The next job starts new ones.</summary>
    public static void ForceShutdown()
    {
        lock (gate)
        {
            isShuttingDown = true;
            crew?.Stop(TeardownJoinMs);
            crew?.Dispose();
            crew = null;
            isInitialized = false;
            isShuttingDown = false;
        }
    }

    /// <summary>For one who is about to give back memory that a late worker may be writing to.</summary>
    internal static void AwaitLateWork()
    {
        while (HasLateWork && Host.IsMainThread)
        {
            Thread.Sleep(WaitStepMs);
        }
    }

    private static bool WaitFor(WorkerCrew workers)
    {
        for (var waited = 0; waited <= BarrierTimeoutMs && !isShuttingDown; waited += WaitStepMs)
        {
            if (workers.Wait(WaitStepMs))
            {
                return true;
            }
        }

        return false;
    }
}
