namespace Brightmoor.Engine;

/// <summary>A service that updates its live components once a frame. They may come and go while it does.</summary>
internal abstract class ComponentRunner<T> : EngineService
    where T : Component
{
    private readonly List<T> components = [];

    protected ComponentRunner(FramePhase phase) => RunIn(phase, UpdateAll);

    public void Add(T component) => components.Add(component);

    public void Remove(T component) => components.Remove(component);

    protected abstract void Update(T component);

    private void UpdateAll()
    {
        using var snapshot = ScratchList<T>.CopyOf(components);
        foreach (var component in snapshot.Items)
        {
            if (component.IsLive)
            {
                Faults.Guard(static (component, runner) => runner.Update(component), component, this);
            }
        }
    }
}
