namespace Brightmoor.Tools;

/// <summary>Prints and keeps the log of a script's game, and knows which errors nobody expected.</summary>
internal sealed class LogWatch : IDisposable
{
    private readonly Lock gate = new();
    private readonly List<LogEntry> entries = [];
    private readonly List<string> tolerated = [];
    private readonly LogLevel lowestPrinted;

    public LogWatch(bool isVerbose)
    {
        lowestPrinted = isVerbose ? LogLevel.Debug : LogLevel.Warning;
        Log.Written += Record;
        Resources.Missed += ReportMissing;
    }

    public string? FirstUnexpectedError { get; private set; }

    public int Count => entries.Count;

    /// <summary>Whether an entry from the given one on holds the text.</summary>
    public bool Contains(string text, int from = 0)
    {
        lock (gate)
        {
            return entries.Skip(from).Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>Lets errors that hold the text pass while the action runs.</summary>
    public void Tolerating(string text, Action action)
    {
        lock (gate)
        {
            tolerated.Add(text);
        }

        action();
        lock (gate)
        {
            tolerated.Remove(text);
        }
    }

    public void Dispose()
    {
        Log.Written -= Record;
        Resources.Missed -= ReportMissing;
    }

    private static void ReportMissing(string name) => Log.Error($"The resource \"{name}\" is missing.");

    private void Record(LogEntry entry)
    {
        lock (gate)
        {
            entries.Add(entry);
            if (
                entry.Level == LogLevel.Error
                && !tolerated.Exists(text => entry.Message.Contains(text, StringComparison.Ordinal))
            )
            {
                FirstUnexpectedError ??= entry.Message;
            }
        }

        if (entry.Level >= lowestPrinted)
        {
            Console.WriteLine($"[frame {Clock.Frame}] {entry}");
        }
    }
}
