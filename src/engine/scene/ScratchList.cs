namespace Brightmoor.Engine;

/// <summary>An empty list borrowed for the length of a <c>using</c>, so that steady frames don't allocate.</summary>
public readonly struct ScratchList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spares;

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Borrow() => new(spares is { Count: > 0 } ? spares.Pop() : []);

    /// <summary>A snapshot to loop over while callbacks change the source.</summary>
    public static ScratchList<T> CopyOf(List<T> source)
    {
        var copy = Borrow();
        copy.Items.AddRange(source);
        return copy;
    }

    public void Dispose()
    {
        Items.Clear();
        (spares ??= new()).Push(Items);
    }
}
