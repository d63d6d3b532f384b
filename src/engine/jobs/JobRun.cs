/*
 * Shares out one loop's items among the threads that call Work. Begin sets the range, each Work
 * call takes batches under the lock and runs them outside it, and Release retires the run once it
 * has finished.
 */
namespace Brightmoor.Engine;

/// <summary>The progress of one loop. It is used again for later ones, each with a new generation.</summary>
internal sealed class JobRun
{
    private readonly Lock gate = new();
    private IJob? job;
    private int count;
    private int batchSize;
    private int next;
    private int unfinished;

    public int Generation { get; private set; }

    public bool IsFinished => Volatile.Read(ref unfinished) == 0;

    public void Begin(IJob job, int count, int batchSize)
    {
        lock (gate)
        {
            (this.job, this.count, this.batchSize) = (job, count, batchSize);
            (next, unfinished) = (0, count);
        }
    }

    public void Release()
    {
        job = null;
        // Makes every handle to the finished loop read as done.
        Generation++;
    }

    /// <summary>Runs batches until none is left to take.</summary>
    public void Work()
    {
        while (TryTakeBatch(out var owner, out var start, out var end))
        {
            try
            {
                owner.Run(start, end);
            }
            catch (Exception exception)
            {
                Faults.Report(exception, owner);
            }

            // Adds a negative number, and only after the batch has ended or thrown, so zero means
            // that no item is still running.
            Interlocked.Add(ref unfinished, start - end);
        }
    }

    private bool TryTakeBatch(out IJob owner, out int start, out int end)
    {
        lock (gate)
        {
            owner = job!;
            start = next;
            // The sum is a long so that it cannot overflow near int.MaxValue. With 150 items in
            // batches of 64, the last batch is 128 to 150.
            end = next = (int)Math.Min((long)next + batchSize, count);
            return start < end;
        }
    }
}
