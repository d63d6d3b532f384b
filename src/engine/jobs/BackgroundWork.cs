using System.Runtime.CompilerServices;

namespace Brightmoor.Engine;

/// <summary>Long work on another thread, which can be polled, waited for in a routine, or awaited.</summary>
public sealed class BackgroundWork : IOperation
{
    private readonly Task task;
    private readonly TaskCompletionSource done = new();

    internal BackgroundWork(Task task) => this.task = task;

    /// <summary>Turns true at the start of a frame, or by <see cref="Complete"/>.</summary>
    public bool IsDone => done.Task.IsCompleted;

    /// <summary>What the work threw. It has been logged.</summary>
    public Exception? Failure { get; private set; }

    internal bool HasEnded => task.IsCompleted;

    /// <summary>Blocks until the work has ended, without taking up its outcome.</summary>
    internal void WaitUntilEnded() => ((IAsyncResult)task).AsyncWaitHandle.WaitOne();

    public TaskAwaiter GetAwaiter() => done.Task.GetAwaiter();

    /// <summary>Blocks until the work has ended.</summary>
    public void Complete()
    {
        if (IsDone)
        {
            return;
        }

        try
        {
            task.GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            Failure = exception;
            Log.Exception(exception, "background work");
        }

        done.SetResult();
    }
}
