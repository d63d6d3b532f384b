namespace Brightmoor.Engine;

/// <summary>
/// Work off the main thread, started from it. On the headless host all of it is done by the start of the next frame
/// and none sooner, so that a run can be repeated. After an <c>await</c>, code goes on on the main thread.
/// </summary>
public static class Jobs
{
    private static WorkScheduler Scheduler => EngineService.Of<WorkScheduler>();

    /// <summary>
    /// How long the main thread has waited at the starts of frames for background work that had not ended. Only a host
    /// with a virtual clock waits so; the desktop host takes up what has ended and lets the rest go on.
    /// </summary>
    public static TimeSpan WaitedForBackgroundWork => Scheduler.WaitedForUnfinished;

    /// <summary>Starts a loop that may span frames. This allocates nothing.</summary>
    public static JobHandle Start(IJob job, int count = 1, int batchSize = 64) =>
        Scheduler.Start(job, count, batchSize);

    /// <summary>Starts long work, such as building content or reading a file. A failure is logged.</summary>
    public static BackgroundWork InBackground(Action work) =>
        Track(Task.Factory.StartNew(work, default, TaskCreationOptions.PreferFairness, TaskScheduler.Default));

    /// <summary>Starts long work that can wait: one piece at a time, in order, on a thread of low priority.</summary>
    public static BackgroundWork WhenIdle(Action work) => Track(Scheduler.IdleWorker.Enqueue(work));

    /// <summary>Adopts file or network work, which must not itself need the main thread. The virtual clock waits for it.</summary>
    public static BackgroundWork Track(Task task) => Scheduler.Track(task);

    /// <summary>Runs an action at the start of the next frame. Safe on any thread.</summary>
    public static void OnMainThread(Action action) =>
        Host.Current.MainThread.Post(static state => ((Action)state!)(), action);
}
