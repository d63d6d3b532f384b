using System.Collections.Concurrent;

namespace Brightmoor.Engine;

/// <summary>Brings the code after an <c>await</c> back to the main thread, at the start of a frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // What is posted from here on waits for the next frame.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
        {
            Faults.Guard(static (callback, state) => callback(state), item.Callback, item.State);
        }
    }
}
