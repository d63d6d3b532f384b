namespace Penrow;

/// <summary>
/// One value for each code point of a label, where zero means "not set" and the count stays 0; or, filled through
/// <see cref="Add"/>, a plain list.
/// </summary>
public sealed class PooledArrayAttribute<T> : IAttributeData
{
    public PooledBuffer<T> buffer;

    public int Count => buffer.count;

    /// <summary>Any slot of the array, whatever the count.</summary>
    public ref T this[int index] => ref buffer[index];

    public void Add(T item) => buffer.Add(item);

    /// <summary>Makes room for the given number of values and zeroes them. <see cref="Count"/> is 0 afterwards.</summary>
    public void EnsureCountAndClear(int count)
    {
        buffer.EnsureCount(count);
        buffer.Clear();
    }

    public void Release() => buffer.Return();
}
