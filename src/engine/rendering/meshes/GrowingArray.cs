namespace Brightmoor.Engine.Rendering;

/// <summary>An array that is refilled often, and so keeps its storage and only ever grows.</summary>
internal struct GrowingArray<T>
{
    private T[]? items;

    public int Count { get; private set; }

    public readonly Span<T> Span => items.AsSpan(0, Count);

    public readonly ref T this[int index] => ref items![index];

    public void Clear() => Count = 0;

    /// <summary>Sets the length, keeping what is there. Added elements hold whatever was last stored.</summary>
    public Span<T> Resize(int count)
    {
        var capacity = items?.Length ?? 0;
        if (count > capacity)
        {
            Array.Resize(ref items, Math.Max(count, capacity * 2));
        }

        Count = count;
        return Span;
    }

    public void Set(ReadOnlySpan<T> values) => values.CopyTo(Resize(values.Length));

    /// <summary>Makes room for this many, keeping the length.</summary>
    public void Reserve(int capacity)
    {
        if ((items?.Length ?? 0) < capacity)
        {
            Array.Resize(ref items, capacity);
        }
    }

    public ref T Append()
    {
        if (items == null || Count == items.Length)
        {
            Array.Resize(ref items, Math.Max(16, Count * 2));
        }

        return ref items[Count++];
    }
}
