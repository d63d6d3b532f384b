namespace Brightmoor.Engine;

/// <summary>The threads that run loops. They start with the first loop and serve the whole process.</summary>
internal static class JobWorkers
{
    private static readonly int Count = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);
    private static readonly Queue<JobRun> Invitations = new();

    static JobWorkers()
    {
        for (var index = 0; index < Count; index++)
        {
            new Thread(Serve) { IsBackground = true, Name = $"Job worker {index}" }.Start();
        }
    }

    /// <summary>Wakes a worker for each batch, as far as there are workers.</summary>
    public static void Invite(JobRun run, int batches)
    {
        lock (Invitations)
        {
            for (var index = 0; index < Math.Min(batches, Count); index++)
            {
                Invitations.Enqueue(run);
                Monitor.Pulse(Invitations);
            }
        }
    }

    private static void Serve()
    {
        while (true)
        {
            NextInvitation().Work();
        }
    }

    private static JobRun NextInvitation()
    {
        lock (Invitations)
        {
            while (Invitations.Count == 0)
            {
                Monitor.Wait(Invitations);
            }

            return Invitations.Dequeue();
        }
    }
}
