/*
 * Keeps the values in memory and saves them from a background thread. Set and the deletions only
 * mark a change; Flush then copies the values into a snapshot and wakes the writer, which takes a
 * copy of its own and writes that to the file. A newer snapshot replaces one not yet taken, so
 * three flushes during one rest lead to a single write of the last.
 */
namespace Brightmoor.Engine;

/// <summary>Holds the preferences, and hands snapshots of them to a thread that writes the latest one.</summary>
internal sealed class PreferenceStore : EngineService
{
    /// <summary>The rest between writes, which spares the disk when a value changes in every frame.</summary>
    private static readonly TimeSpan WriteInterval = TimeSpan.FromMilliseconds(100);

    private readonly PreferenceFile file = new(App.DataFolder);
    /// <summary>
    /// Guards snapshot and hasSnapshot, which both threads change.
    /// </summary>
    private readonly Lock gate = new();
    private readonly AutoResetEvent hasWork = new(false);
    private readonly ManualResetEventSlim isClosing = new();
    private readonly List<KeyValuePair<string, Preference>> snapshot = [];
    private readonly MainThreadContext mainThread = Host.Current.MainThread;
    private Thread? writer;
    private bool hasChanges;
    private bool hasSnapshot;
    private bool hasFailed;

    public PreferenceStore() => Values = file.Read();

    public event Action<string>? WriteFailed;

    public Dictionary<string, Preference> Values { get; }

    public void Set(string key, Preference value)
    {
        // Setting an equal value leaves the flag as it was, so it causes no write by itself.
        hasChanges |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public void Delete(string key) => hasChanges |= Values.Remove(key);

    public void DeleteAll()
    {
        hasChanges |= Values.Count > 0;
        Values.Clear();
    }

    public void Flush()
    {
        if (!hasChanges)
        {
            return;
        }

        hasChanges = false;
        lock (gate)
        {
            snapshot.Clear();
            snapshot.AddRange(Values);
            hasSnapshot = true;
        }

        writer ??= StartWriter();
        hasWork.Set();
    }

    protected override void OnShutdown()
    {
        Flush();
        isClosing.Set();
        // Wakes a writer that sleeps in WaitOne; without this, Join would never return.
        hasWork.Set();
        writer?.Join();
    }

    private Thread StartWriter()
    {
        var thread = new Thread(KeepWriting) { IsBackground = true, Name = "Preferences" };
        thread.Start();
        return thread;
    }

    private void KeepWriting()
    {
        List<KeyValuePair<string, Preference>> latest = [];
        do
        {
            hasWork.WaitOne();
            WriteSnapshot(latest);
        } while (!isClosing.Wait(WriteInterval));

        // Closing cuts the rest short, so a snapshot handed over during that rest is written here
        // or not at all.
        WriteSnapshot(latest);
    }

    private void WriteSnapshot(List<KeyValuePair<string, Preference>> latest)
    {
        lock (gate)
        {
            if (!hasSnapshot)
            {
                return;
            }

            // Copied so that the slow write happens outside the lock and Flush need not wait for
            // the disk.
            latest.Clear();
            latest.AddRange(snapshot);
            hasSnapshot = false;
        }

        try
        {
            file.Write(latest);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ReportOnce($"Progress and options can't be saved: {exception.Message}");
        }
    }

    private void ReportOnce(string message)
    {
        if (!hasFailed)
        {
            hasFailed = true;
            Log.Error(message);
            // This runs on the writer thread, so the handlers are posted to the main one.
            mainThread.Post(_ => Faults.GuardEach(WriteFailed, message), null);
        }
    }
}
