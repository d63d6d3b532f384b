/*
 * Owns the loops and background work that have been started but not yet taken up. Start and Track
 * add to the lists, and CollectFinished empties them as work ends, then runs the posted callbacks.
 * With a virtual clock it waits for everything it finds there; otherwise it takes only what has
 * ended. Finished runs go to a stack of spares for Start to use again.
 */
using System.Diagnostics;

namespace Brightmoor.Engine;

/// <summary>Keeps track of the work on other threads, and hands its ends to the main thread at the start of a frame.</summary>
internal sealed class WorkScheduler : EngineService
{
    private readonly List<JobRun> running = [];
    private readonly Stack<JobRun> spares = new();
    private readonly List<BackgroundWork> background = [];
    private IdleWorker? idleWorker;

    public IdleWorker IdleWorker => idleWorker ??= new IdleWorker();

    public TimeSpan WaitedForUnfinished { get; private set; }

    public JobHandle Start(IJob job, int count, int batchSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(batchSize);
        var run = spares.Count > 0 ? spares.Pop() : new JobRun();
        run.Begin(job, count, batchSize);
        running.Add(run);
        // Rounds up without overflow: 150 items in batches of 64 give 149 / 64 + 1 = 3.
        JobWorkers.Invite(run, batches: count == 0 ? 0 : (count - 1) / batchSize + 1);
        return new JobHandle(run);
    }

    public void Complete(JobRun run)
    {
        // The calling thread takes batches too, so the loop gets done even if no worker is free.
        run.Work();
        var spinner = default(SpinWait);
        while (!run.IsFinished)
        {
            // Turns off the one-millisecond sleeps of SpinWait, which would be long within a
            // frame.
            spinner.SpinOnce(sleep1Threshold: -1);
        }

        running.Remove(run);
        // Must come before the push, so that old handles never match the run's next loop.
        run.Release();
        spares.Push(run);
    }

    public BackgroundWork Track(Task task)
    {
        var work = new BackgroundWork(task);
        background.Add(work);
        return work;
    }

    public void CollectFinished()
    {
        var waitsForAll = Host.Current.HasVirtualClock;
        // Goes backwards because Complete removes the run from the list.
        for (var index = running.Count - 1; index >= 0; index--)
        {
            if (waitsForAll || running[index].IsFinished)
            {
                Complete(running[index]);
            }
        }

        // What awaited a piece of work goes on at once, and may start more.
        using var started = ScratchList<BackgroundWork>.CopyOf(background);
        foreach (var work in started.Items)
        {
            if (waitsForAll && !work.HasEnded)
            {
                var start = Stopwatch.GetTimestamp();
                // Only waits, so that the measured time leaves out the code that Complete resumes.
                work.WaitUntilEnded();
                WaitedForUnfinished += Stopwatch.GetElapsedTime(start);
            }

            if (work.HasEnded)
            {
                background.Remove(work);
                work.Complete();
            }
        }

        // Comes last, so that callbacks posted by the completions above still run in this frame.
        Host.Current.MainThread.RunPosted();
    }

    protected override void OnShutdown()
    {
        while (running is [.., var run])
        {
            Complete(run);
        }

        idleWorker?.Dispose();
    }
}
