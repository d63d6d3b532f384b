namespace Brightmoor.Engine;

/// <summary>
/// The state of one area of the engine, behind its static facade. A service is made on first use and ends with its host,
/// so that each host starts clean and pays only for what it uses.
/// </summary>
public abstract class EngineService
{
    private Action? forget;

    public static T Of<T>()
        where T : EngineService, new() => Slot<T>.Instance ?? Make<T>();

    /// <summary>The service if something has used it, without making it.</summary>
    public static T? IfRunning<T>()
        where T : EngineService => Slot<T>.Instance;

    internal void ShutDown()
    {
        Faults.Guard(OnShutdown);
        forget?.Invoke();
    }

    /// <summary>Has the work done in every frame from now on. Call it from the constructor.</summary>
    protected static void RunIn(FramePhase phase, Action work) => Host.Current.Loop.Add(phase, work);

    /// <summary>Runs after every scene object has been destroyed; the latest service goes first.</summary>
    protected virtual void OnShutdown() { }

    private static T Make<T>()
        where T : EngineService, new()
    {
        var host = Host.Current;
        var service = new T { forget = static () => Slot<T>.Instance = null };
        host.Services.Push(service);
        return Slot<T>.Instance = service;
    }

    private static class Slot<T>
        where T : EngineService
    {
        public static T? Instance;
    }
}
