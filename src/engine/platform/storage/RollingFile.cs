namespace Brightmoor.Engine;

/// <summary>A text file of limited size. When it is full it replaces its ".old" twin, and a new one begins.</summary>
public sealed class RollingFile(string path, long maxBytes = 1 << 20) : IDisposable
{
    private StreamWriter? writer;

    /// <summary>Why the file has given up, if it has. Later lines are dropped.</summary>
    public string? Failure { get; private set; }

    public void WriteLine(string line)
    {
        if (Failure != null)
        {
            return;
        }

        try
        {
            writer ??= Open();
            if (writer.BaseStream.Length > maxBytes)
            {
                writer.Dispose();
                File.Move(path, Path.ChangeExtension(path, ".old" + Path.GetExtension(path)), overwrite: true);
                writer = Open();
            }

            writer.WriteLine(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Failure = exception.Message;
        }
    }

    public void Dispose()
    {
        // Closing a writer that has failed would try the write again, and throw.
        if (Failure == null)
        {
            writer?.Dispose();
        }
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
    }
}
