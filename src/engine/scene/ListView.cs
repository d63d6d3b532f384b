using System.Collections;

namespace Brightmoor.Engine;

/// <summary>A read-only window on a list that may not exist yet. Looping over it allocates nothing.</summary>
public readonly struct ListView<T>(List<T>? items) : IReadOnlyList<T>
{
    private static readonly List<T> None = [];

    public int Count => Items.Count;

    internal List<T> Items => items ?? None;

    public T this[int index] => Items[index];

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
