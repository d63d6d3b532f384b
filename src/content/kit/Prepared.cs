namespace Brightmoor.Content;

/// <summary>
/// Something that the next build of a scene needs, made ahead on a worker and taken once, so that each build has its own
/// and one that was not made ahead is made when it is taken.
/// </summary>
public sealed class Prepared<T>(Func<T> make)
    where T : class
{
    private T? ready;

    /// <summary>On any thread.</summary>
    public void Make() => Volatile.Write(ref ready, make());

    public T Take() => Interlocked.Exchange(ref ready, null) ?? make();
}
