namespace Brightmoor.Tools;

/// <summary>
/// The processor time that each kind of thread in this process has spent so far: the thread that runs the frames, the
/// software renderer's workers, the engine's job workers, and all others. The system counts it per thread in hundredths
/// of a second, so a route of a few seconds is split to within a few per cent. Where the system doesn't show it, as
/// outside Linux, there is nothing to split.
/// </summary>
internal sealed class ThreadTimes
{
    public const string Frames = "the frame's own thread";
    public const string Renderer = "the renderer's workers";
    public const string JobWorkers = "the job workers";
    public const string Others = "other threads";

    public static readonly string[] Kinds = [Frames, Renderer, JobWorkers, Others];

    private const string Tasks = "/proc/self/task";

    /// <summary>The system's clock ticks to a second, in which it counts the times.</summary>
    private const double TicksPerSecond = 100;

    /// <summary>Each thread's kind and ticks, by its id.</summary>
    private readonly Dictionary<string, (string Kind, long Ticks)> threads = [];

    public static bool AreShown => Directory.Exists(Tasks);

    /// <summary>The times so far, with the calling thread as the frames' own.</summary>
    public static ThreadTimes Now()
    {
        var times = new ThreadTimes();
        if (!AreShown)
        {
            return times;
        }

        var caller = Path.GetFileName(new FileInfo("/proc/thread-self").LinkTarget);
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            var id = Path.GetFileName(task);
            if (ReadTicks(Path.Combine(task, "stat")) is var (name, ticks))
            {
                times.threads[id] = (id == caller ? Frames : KindOf(name), ticks);
            }
        }

        return times;
    }

    /// <summary>
    /// The milliseconds that each kind of thread spent between an earlier reading and this one. A thread that ended in
    /// between is left out, and one that began is counted whole.
    /// </summary>
    public Dictionary<string, double> Since(ThreadTimes earlier)
    {
        var spent = Kinds.ToDictionary(kind => kind, _ => 0.0);
        foreach (var (id, (kind, ticks)) in threads)
        {
            var before = earlier.threads.TryGetValue(id, out var then) ? then.Ticks : 0;
            spent[kind] += (ticks - before) / TicksPerSecond * 1000.0;
        }

        return spent;
    }

    private static string KindOf(string name) =>
        name.StartsWith("llvmpipe", StringComparison.Ordinal) ? Renderer
        : name.StartsWith("Job worker", StringComparison.Ordinal) ? JobWorkers
        : Others;

    /// <summary>
    /// The thread's name and its user and system ticks, or null if it ended before it was read. The name stands in
    /// brackets and may hold spaces and brackets itself, so the fields are counted from the last closing one.
    /// </summary>
    private static (string Name, long Ticks)? ReadTicks(string stat)
    {
        string line;
        try
        {
            line = File.ReadAllText(stat);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        var (open, close) = (line.IndexOf('('), line.LastIndexOf(')'));
        var fields = line[(close + 2)..].Split(' ');
        // After the name: the state, then ten fields, then the user and the system time.
        return (line[(open + 1)..close], long.Parse(fields[11]) + long.Parse(fields[12]));
    }
}
