namespace Brightmoor.Engine;

/// <summary>The engine's log, safe on any thread. The host decides where the entries go.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised on the thread that logs, for one entry at a time.</summary>
    public static event Action<LogEntry>? Written;

    public static void Debug(string message, object? context = null) => Write(LogLevel.Debug, message, context);

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, exception.Message, context, exception);

    private static void Write(LogLevel level, string message, object? context, Exception? exception = null)
    {
        var entry = new LogEntry(level, message, context?.ToString(), exception);
        lock (Gate)
        {
            Written?.Invoke(entry);
        }
    }
}
