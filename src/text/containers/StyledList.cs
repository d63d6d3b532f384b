/*
 * Forwards its members to one public inner list, so a bad index or a change made during
 * enumeration throws just as the platform's list does.
 */
using System.Collections;

namespace Penrow;

/// <summary>An authored list of values or assets of one type, which is copied along with its owner.</summary>
[Serializable]
public class StyledList<T> : IReadOnlyList<T>
{
    public List<T> items;

    public StyledList() => items = [];

    /// <summary>
    /// Copies the arguments, so later writes to a passed array don't reach the list.
    /// </summary>
    public StyledList(params T[] initialItems) => items = new List<T>(initialItems);

    public int Count => items.Count;

    public int Length => items.Count;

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

    public T[] ToArray() => items.ToArray();

    /// <summary>
    /// Hands out the struct enumerator, so foreach on the class itself allocates nothing, while the
    /// interface versions below box it.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
