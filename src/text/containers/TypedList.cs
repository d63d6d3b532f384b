using System.Collections;

namespace Penrow;

/// <summary>
/// An authored list of implementations of one interface, which is copied along with its owner. Each element keeps its
/// own type, and may be null.
/// </summary>
[Serializable]
public class TypedList<T> : IReadOnlyList<T>
{
    [TypeSelector]
    public List<T> items;

    public TypedList() => items = [];

    public TypedList(params T[] initialItems) => items = new List<T>(initialItems);

    public int Count => items.Count;

    public T this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    public void Add(T item) => items.Add(item);

    public void Insert(int index, T item) => items.Insert(index, item);

    public bool Remove(T item) => items.Remove(item);

    public void RemoveAt(int index) => items.RemoveAt(index);

    public void Clear() => items.Clear();

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
