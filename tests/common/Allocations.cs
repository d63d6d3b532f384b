namespace Brightmoor.Testing;

internal static class Allocations
{
    /// <summary>The managed bytes that this thread allocates in an action, once a first run has warmed it up.</summary>
    public static long WhenWarm(Action action)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
