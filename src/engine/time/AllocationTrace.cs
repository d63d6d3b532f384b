namespace Brightmoor.Engine;

/// <summary>
/// While it is switched on, charges the managed bytes that the main thread allocates to what was running: a
/// component's callback, a routine's step, a copy of a template, a renderer's turn, or else the phase of the frame.
/// A source is charged only what it allocated itself, not what those that it called did. Switched off, as it is
/// unless a tool asks for it, it costs one test of a flag.
/// </summary>
public static class AllocationTrace
{
    private static readonly Dictionary<(string Kind, object What), string> Names = [];
    private static readonly Stack<(string Source, long Start, long Nested)> Open = new();
    private static readonly Dictionary<string, long> ThisFrame = [];
    private static readonly Dictionary<string, long[]> Frames = [];
    private static int capacity;

    public static bool IsOn { get; private set; }

    /// <summary>Frames traced since <see cref="Start"/>.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Forgets what was traced, and traces the next frames, as many as asked for at most.</summary>
    public static void Start(int frames)
    {
        capacity = frames;
        Open.Clear();
        ThisFrame.Clear();
        Frames.Clear();
        (FrameCount, IsOn) = (0, true);
    }

    public static void Stop() => IsOn = false;

    /// <summary>Each source's bytes in every traced frame, the most first.</summary>
    public static IEnumerable<(string Source, long[] Bytes)> Sources() =>
        Frames
            .Select(source => (source.Key, source.Value[..FrameCount]))
            .OrderByDescending(source => source.Item2.Sum());

    /// <summary>A source of a kind, such as a component's type, whose name is made once.</summary>
    public static void Enter(string kind, object what)
    {
        if (!IsOn)
        {
            return;
        }

        if (!Names.TryGetValue((kind, what), out var source))
        {
            Names[(kind, what)] = source = $"{kind} {(what is Type type ? type.Name : what)}";
        }

        Enter(source);
    }

    public static void Enter(string source)
    {
        if (IsOn)
        {
            Open.Push((source, GC.GetAllocatedBytesForCurrentThread(), 0));
        }
    }

    public static void Exit()
    {
        if (!IsOn || Open.Count == 0)
        {
            return;
        }

        var (source, start, nested) = Open.Pop();
        var whole = GC.GetAllocatedBytesForCurrentThread() - start;
        if (whole > nested)
        {
            ThisFrame[source] = ThisFrame.GetValueOrDefault(source) + whole - nested;
        }

        if (Open.TryPop(out var outer))
        {
            Open.Push(outer with { Nested = outer.Nested + whole });
        }
    }

    internal static void EndFrame()
    {
        if (!IsOn)
        {
            return;
        }

        // Nothing here allocates once a source is known, so that the frames keep their own figures.
        foreach (var (source, bytes) in ThisFrame)
        {
            if (!Frames.TryGetValue(source, out var frames))
            {
                Frames[source] = frames = new long[capacity];
            }

            frames[FrameCount] = bytes;
        }

        ThisFrame.Clear();
        IsOn = ++FrameCount < capacity;
    }
}
