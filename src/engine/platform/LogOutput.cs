/*
 * Listens to the log from construction until disposal, copying entries at or above the lowest
 * level to the console and, with a timestamp, to a rolling file.
 */
namespace Brightmoor.Engine;

/// <summary>Sends the log to the console and to a file in the data folder, while it lives.</summary>
public sealed class LogOutput : IDisposable
{
    private readonly RollingFile file;
    private readonly LogLevel lowestLevel;

    public LogOutput(string dataFolder, LogLevel lowestLevel = LogLevel.Info)
    {
        file = new RollingFile(Path.Combine(dataFolder, "brightmoor.log"));
        this.lowestLevel = lowestLevel;
        Log.Written += Write;
    }

    public void Dispose()
    {
        // Detached first, so that later entries don't reach a closed file.
        Log.Written -= Write;
        file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (entry.Level < lowestLevel)
        {
            return;
        }

        (entry.Level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(entry);
        var wasWorking = file.Failure == null;
        file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
        // Only the change from working to failing is reported, not each later entry. Logging it
        // through Log would re-enter this method.
        if (wasWorking && file.Failure != null)
        {
            Console.Error.WriteLine($"The log can't be written to the data folder: {file.Failure}");
        }
    }
}
