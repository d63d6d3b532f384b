namespace Brightmoor.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log. The context says what it is about, such as the path of a scene object.</summary>
public readonly record struct LogEntry(
    LogLevel Level,
    string Message,
    string? Context = null,
    Exception? Exception = null
)
{
    public override string ToString()
    {
        var context = Context == null ? "" : $" ({Context})";
        var exception = Exception == null ? "" : Environment.NewLine + Exception;
        return $"{Level}: {Message}{context}{exception}";
    }
}
