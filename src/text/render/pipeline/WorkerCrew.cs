namespace Penrow;

/// <summary>One generation of the <see cref="LettraWorkerPool"/>'s threads, with the job that they are on.</summary>
internal sealed class WorkerCrew : IDisposable
{
    private readonly Thread[] workers;
    private readonly AutoResetEvent[] workReady;
    private readonly Exception?[] threadExceptions;
    private readonly CountdownEvent barrier = new(0);

    private Lettra[] currentComponents = [];
    private int currentComponentCount;
    private Action<Lettra>? currentAction;
    private volatile bool isAbandoned;
    private volatile bool isStopping;

    public WorkerCrew(int threadCount)
    {
        threadExceptions = new Exception?[threadCount];
        workReady = new AutoResetEvent[threadCount];
        workers = new Thread[threadCount];
        foreach (var index in Enumerable.Range(0, threadCount))
        {
            workReady[index] = new AutoResetEvent(false);
            workers[index] = new Thread(() => Work(index)) { IsBackground = true, Name = $"LettraWorker_{index}" };
            workers[index].Start();
        }
    }

    /// <summary>Whether a worker is still on a job that nobody waits for.</summary>
    public bool IsLate => isAbandoned && !isStopping && !barrier.IsSet;

    /// <summary>Slices follow each other, and the first ones take one more entry each where the count doesn't divide.</summary>
    public static Range SliceOf(int worker, int workerCount, int count)
    {
        var (share, extra) = Math.DivRem(count, workerCount);
        return StartOf(worker)..StartOf(worker + 1);

        int StartOf(int index) => index * share + Math.Min(index, extra);
    }

    public void Start(Lettra[] components, int count, Action<Lettra> action)
    {
        LogExceptions();
        (currentComponents, currentComponentCount, currentAction) = (components, count, action);
        isAbandoned = false;
        barrier.Reset(workers.Length);
        WakeAll();
    }

    public bool Wait(int milliseconds) => barrier.Wait(milliseconds);

    /// <summary>Ends the job, and passes on whether it was complete.</summary>
    public bool Finish(bool isComplete)
    {
        isAbandoned = !isComplete;
        (currentComponents, currentAction) = ([], null);
        LogExceptions();
        return isComplete;
    }

    public void Stop(int joinMilliseconds)
    {
        isStopping = true;
        WakeAll();
        foreach (var worker in workers)
        {
            worker.Join(joinMilliseconds);
        }
    }

    /// <summary>While a worker is stuck on a label, the signals that it will yet use are left to the collector.</summary>
    public void Dispose()
    {
        if (!workers.Any(worker => worker.IsAlive))
        {
            Array.ForEach(workReady, signal => signal.Dispose());
            barrier.Dispose();
        }
    }

    private void WakeAll()
    {
        foreach (var signal in workReady)
        {
            signal.Set();
        }
    }

    private void Work(int index)
    {
        while (workReady[index].WaitOne() && !isStopping)
        {
            try
            {
                RunSlice(SliceOf(index, workers.Length, currentComponentCount), currentComponents, currentAction);
            }
            catch (Exception exception)
            {
                threadExceptions[index] = exception;
            }

            barrier.Signal();
        }
    }

    private void RunSlice(Range slice, Lettra[] components, Action<Lettra>? action)
    {
        for (var index = slice.Start.Value; index < slice.End.Value && !isAbandoned; index++)
        {
            if (components[index] is var label && label != null)
            {
                action?.Invoke(label);
            }
        }
    }

    private void LogExceptions()
    {
        for (var index = 0; index < threadExceptions.Length; index++)
        {
            if (Interlocked.Exchange(ref threadExceptions[index], null) is { } exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
