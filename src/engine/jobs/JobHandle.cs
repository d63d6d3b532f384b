namespace Brightmoor.Engine;

/// <summary>A loop that was started. The default handle is done.</summary>
public readonly struct JobHandle
{
    private readonly JobRun? run;
    private readonly int generation;

    internal JobHandle(JobRun run) => (this.run, generation) = (run, run.Generation);

    /// <summary>Turns true at the start of a frame, or by <see cref="Complete"/>.</summary>
    public bool IsDone => run == null || run.Generation != generation;

    /// <summary>Helps with what is left, and returns when all is done.</summary>
    public void Complete()
    {
        if (!IsDone)
        {
            EngineService.Of<WorkScheduler>().Complete(run!);
        }
    }
}
