/*
 * Subscribes to the log on construction and unsubscribes on disposal; Errors and Warnings filter
 * the entries anew at each enumeration.
 */
namespace Brightmoor.Testing;

/// <summary>Collects what is logged while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.Written += Entries.Add;

    public List<LogEntry> Entries { get; } = [];

    public IEnumerable<string> Errors => MessagesOf(LogLevel.Error);

    public IEnumerable<string> Warnings => MessagesOf(LogLevel.Warning);

    /// <summary>
    /// This new delegate equals the subscribed one, having the same list and method.
    /// </summary>
    public void Dispose() => Log.Written -= Entries.Add;

    private IEnumerable<string> MessagesOf(LogLevel level) =>
        Entries.Where(entry => entry.Level == level).Select(entry => entry.Message);
}
