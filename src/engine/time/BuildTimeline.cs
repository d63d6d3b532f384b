using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brightmoor.Engine;

/// <summary>
/// While it is switched on, notes when each named step of building a scene ran and on which thread, so that a tool
/// can find what the main thread waits on. The components' own callbacks are summed by type and callback. Switched
/// off, as it is unless a tool asks for it, a step costs one test of a flag.
/// </summary>
public static class BuildTimeline
{
    private static readonly ConcurrentQueue<Entry> Steps = new();
    private static readonly ConcurrentDictionary<string, (long Ticks, int Count)> Callbacks = new();
    private static long origin;
    private static int mainThread;

    public static bool IsOn { get; private set; }

    /// <summary>Forgets what was noted, and notes from now on. Times are counted from this call, on the main thread.</summary>
    public static void Start()
    {
        Steps.Clear();
        Callbacks.Clear();
        (origin, mainThread) = (Stopwatch.GetTimestamp(), Environment.CurrentManagedThreadId);
        IsOn = true;
    }

    public static void Stop() => IsOn = false;

    /// <summary>Notes a step from now until the result is disposed.</summary>
    public static Step Time(string name) => new(IsOn ? name : null);

    /// <summary>Runs an action as a step of that name.</summary>
    public static Action Timed(string name, Action action) =>
        () =>
        {
            using var _ = Time(name);
            action();
        };

    /// <summary>The steps noted, in the order in which they began.</summary>
    public static IReadOnlyList<Entry> Entries() => [.. Steps.OrderBy(static step => step.Start)];

    /// <summary>The callbacks that took longest in all, with how many of their kind ran.</summary>
    public static IEnumerable<(string Name, TimeSpan Time, int Count)> SlowestCallbacks(int count) =>
        Callbacks
            .OrderByDescending(static pair => pair.Value.Ticks)
            .Take(count)
            .Select(static pair => (pair.Key, Stopwatch.GetElapsedTime(0, pair.Value.Ticks), pair.Value.Count));

    internal static void Charge(Callback callback, Type type, long startTicks)
    {
        var ticks = Stopwatch.GetTimestamp() - startTicks;
        Callbacks.AddOrUpdate($"{type.Name}.On{callback}", (ticks, 1), (_, sum) => (sum.Ticks + ticks, sum.Count + 1));
    }

    /// <param name="IsMain">Whether the main thread ran it.</param>
    public readonly record struct Entry(string Name, TimeSpan Start, TimeSpan Length, bool IsMain, int Thread);

    public readonly struct Step : IDisposable
    {
        private readonly string? name;
        private readonly long start;

        internal Step(string? name) => (this.name, start) = (name, name == null ? 0 : Stopwatch.GetTimestamp());

        public void Dispose()
        {
            if (name != null && IsOn)
            {
                var end = Stopwatch.GetTimestamp();
                Steps.Enqueue(
                    new Entry(
                        name,
                        Stopwatch.GetElapsedTime(origin, start),
                        Stopwatch.GetElapsedTime(start, end),
                        Environment.CurrentManagedThreadId == mainThread,
                        Environment.CurrentManagedThreadId
                    )
                );
            }
        }
    }
}
