using System.Collections;

namespace Penrow;

/// <summary>
/// A <see cref="PooledBuffer{T}"/> with an identity, so that it can be shared and handed to others to fill. Its array
/// goes back to the pool only through <see cref="Return"/>.
/// </summary>
public sealed class PooledList<T> : IList<T>
{
    public PooledBuffer<T> buffer;

    public PooledList() { }

    public PooledList(int capacity) => buffer.Rent(capacity);

    public int Count => buffer.count;

    public int Capacity => buffer.Capacity;

    bool ICollection<T>.IsReadOnly => false;

    /// <summary>Any slot of the array, in use or not.</summary>
    public ref T this[int i] => ref buffer[i];

    T IList<T>.this[int index]
    {
        get => buffer[index];
        set => buffer[index] = value;
    }

    public void Add(T item) => buffer.Add(item);

    public void Insert(int index, T item) => buffer.Insert(index, item);

    public void RemoveAt(int index) => buffer.RemoveAt(index);

    public void RemoveRange(int index, int removeCount) => buffer.RemoveRange(index, removeCount);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        buffer.RemoveAt(index);
        return index >= 0;
    }

    public void Clear() => buffer.Clear();

    public void FakeClear() => buffer.FakeClear();

    public void Return() => buffer.Return();

    public void EnsureCapacity(int required) => buffer.EnsureCapacity(required);

    public void EnsureCount(int required) => buffer.EnsureCount(required);

    public void Sort(Comparison<T> comparison) => buffer.Sort(comparison);

    public void Sort(int index, int length, IComparer<T>? comparer) => buffer.Sort(index, length, comparer);

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => Count > 0 ? Array.IndexOf(buffer.data, item, 0, Count) : -1;

    public void CopyTo(T[] array, int arrayIndex)
    {
        if (Count > 0)
        {
            Array.Copy(buffer.data, 0, array, arrayIndex, Count);
        }
    }

    /// <summary>Walks the array and the count as they are at the first step. It allocates: index in hot code.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        var captured = buffer;
        for (var i = 0; i < captured.count; i++)
        {
            yield return captured[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
