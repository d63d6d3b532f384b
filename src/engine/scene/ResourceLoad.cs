namespace Brightmoor.Engine;

/// <summary>A resource on its way. It is done in a later frame, even if it is missing.</summary>
public sealed class ResourceLoad<T> : IOperation
    where T : class
{
    private readonly string name;
    private readonly BackgroundWork work;

    internal ResourceLoad(string name, BackgroundWork work) => (this.name, this.work) = (name, work);

    public bool IsDone => work.IsDone;

    /// <summary>Null until it is done, and for a resource that is missing or failed to build.</summary>
    public T? Result => work is { IsDone: true, Failure: null } ? Resources.Load<T>(name) : null;
}
