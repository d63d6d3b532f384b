namespace Penrow;

/// <summary>
/// A growable array rented from <see cref="LettraArrayPool{T}"/>. Keep it in one field and pass it by reference: a
/// copy goes stale as soon as either one grows. Slots past <see cref="count"/> hold leftovers.
/// </summary>
public struct PooledBuffer<T>
{
    private const int FirstCapacity = 4;

    /// <summary>
    /// The rented array. It is null while <see cref="Capacity"/> is 0, but is not annotated so, because inner loops
    /// index it only below a count.
    /// </summary>
    public T[] data;

    public int count;

    public readonly int Capacity => data?.Length ?? 0;

    /// <summary>The elements in use.</summary>
    public readonly Span<T> Span => new(data, 0, count);

    /// <summary>Any slot of the array, in use or not.</summary>
    public readonly ref T this[int i] => ref data[i];

    /// <summary>Starts afresh with room for at least the given number of elements.</summary>
    public void Rent(int capacity)
    {
        Return();
        if (capacity > 0)
        {
            data = LettraArrayPool<T>.Rent(capacity);
        }
    }

    public void Return()
    {
        LettraArrayPool<T>.Return(data);
        this = default;
    }

    /// <summary>Empties the buffer and leaves the elements as they are.</summary>
    public void FakeClear() => count = 0;

    /// <summary>Resets the elements in use, then empties the buffer.</summary>
    public void Clear()
    {
        if (count > 0)
        {
            ClearData();
            count = 0;
        }
    }

    /// <summary>Resets the elements in use and keeps the count.</summary>
    public readonly void ClearData()
    {
        if (count > 0)
        {
            Span.Clear();
        }
    }

    public void EnsureCapacity(int required)
    {
        if (Capacity < required)
        {
            Grow(required);
        }
    }

    /// <summary>Raises the count, never lowers it. The elements that come into use hold leftovers.</summary>
    public void EnsureCount(int required)
    {
        EnsureCapacity(required);
        count = Math.Max(count, required);
    }

    public void Add(T item)
    {
        EnsureCapacity(count + 1);
        data[count++] = item;
    }

    public void Insert(int index, T item)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, count);
        EnsureCapacity(count + 1);
        Array.Copy(data, index, data, index + 1, count - index);
        data[index] = item;
        count++;
    }

    /// <summary>Removes one element and closes the gap. A bad index is ignored.</summary>
    public void RemoveAt(int index) => RemoveRange(index, 1);

    /// <summary>Removes a run of elements, cut at the end, and closes the gap. Bad arguments are ignored.</summary>
    public void RemoveRange(int index, int removeCount)
    {
        if (index < 0 || index >= count || removeCount < 1)
        {
            return;
        }

        var removed = Math.Min(removeCount, count - index);
        count -= removed;
        Array.Copy(data, index + removed, data, index, count - index);
    }

    /// <summary>Removes one element by moving the last into its place. A bad index is ignored.</summary>
    public void SwapRemoveAt(int index)
    {
        if (index < 0 || index >= count)
        {
            return;
        }

        count--;
        data[index] = data[count];
        data[count] = default!;
    }

    /// <summary>Sorts the elements in use. The sort is not stable.</summary>
    public readonly void Sort(Comparison<T> comparison)
    {
        if (count > 1)
        {
            Span.Sort(comparison);
        }
    }

    /// <summary>Sorts a range of the array, which may reach past the count. The sort is not stable.</summary>
    public readonly void Sort(int index, int length, IComparer<T>? comparer)
    {
        if (length > 1)
        {
            Array.Sort(data, index, length, comparer);
        }
    }

    private void Grow(int required)
    {
        var doubled = Capacity == 0 ? FirstCapacity : 2 * Capacity;
        var larger = LettraArrayPool<T>.Rent(Math.Max(required, doubled));
        if (Capacity > 0)
        {
            Span.CopyTo(larger);
            LettraArrayPool<T>.Return(data);
        }

        data = larger;
    }
}
