/*
 * Runs queued actions one after another on a thread that the constructor starts. Enqueue returns a
 * task that has not started yet, and Serve later runs it in place.
 */
using System.Collections.Concurrent;

namespace Brightmoor.Engine;

/// <summary>One thread of low priority that works through a queue.</summary>
internal sealed class IdleWorker : IDisposable
{
    private readonly BlockingCollection<Task> queue = [];
    private volatile bool isDisposed;

    public IdleWorker() =>
        new Thread(Serve)
        {
            IsBackground = true,
            Name = "Idle worker",
            Priority = ThreadPriority.Lowest,
        }.Start();

    public Task Enqueue(Action work)
    {
        var task = new Task(work);
        queue.Add(task);
        return task;
    }

    /// <summary>Drops what has not begun.</summary>
    public void Dispose()
    {
        isDisposed = true;
        queue.CompleteAdding();
    }

    private void Serve()
    {
        // CompleteAdding alone would let the loop finish the whole queue; the flag stops it before
        // the next task.
        foreach (var task in queue.GetConsumingEnumerable().TakeWhile(_ => !isDisposed))
        {
            // An exception is kept in the task and does not end the thread.
            task.RunSynchronously(TaskScheduler.Default);
        }
    }
}
