using System.Diagnostics.CodeAnalysis;

namespace Penrow;

/// <summary>
/// A map from integers, which are their own hashes: open addressing with linear probing over a power-of-two table. It
/// enumerates in slot order without allocating, and takes no lock.
/// </summary>
internal sealed class FastIntDictionary<T>(int capacity = 16)
{
    private Entry[] entries = new Entry[NextPowerOfTwo(capacity)];
    private int count;

    public int Count => count;

    public T this[int key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException();
        set => AddOrUpdate(key, value);
    }

    public bool TryGetValue(int key, [MaybeNullWhen(false)] out T value)
    {
        ref var entry = ref entries[Probe(key)];
        value = entry.hasValue ? entry.value : default;
        return entry.hasValue;
    }

    public bool ContainsKey(int key) => entries[Probe(key)].hasValue;

    public void AddOrUpdate(int key, T value)
    {
        if (count >= entries.Length * 3 / 4)
        {
            Grow();
        }

        ref var entry = ref entries[Probe(key)];
        if (!entry.hasValue)
        {
            count++;
        }

        entry = new Entry(key, value);
    }

    /// <summary>Moves later entries of the probe chain back, so that lookups never scan over dead slots.</summary>
    public bool Remove(int key)
    {
        var hole = Probe(key);
        if (!entries[hole].hasValue)
        {
            return false;
        }

        var mask = entries.Length - 1;
        for (var slot = (hole + 1) & mask; entries[slot].hasValue; slot = (slot + 1) & mask)
        {
            var stepsFromHome = (slot - entries[slot].key) & mask;
            var stepsFromHole = (slot - hole) & mask;
            if (stepsFromHome >= stepsFromHole)
            {
                entries[hole] = entries[slot];
                hole = slot;
            }
        }

        entries[hole] = default;
        count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(entries);
        count = 0;
    }

    /// <summary>Empties the map but leaves the values in their slots, and so reachable.</summary>
    public void ClearFast()
    {
        if (count == 0)
        {
            return;
        }

        foreach (ref var entry in entries.AsSpan())
        {
            entry.hasValue = false;
        }

        count = 0;
    }

    public Enumerator GetEnumerator() => new(this);

    private static int NextPowerOfTwo(int v) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(v, 0));

    /// <summary>The slot that holds the key, or else the empty slot where it belongs.</summary>
    private int Probe(int key)
    {
        var mask = entries.Length - 1;
        var slot = key & mask;
        while (entries[slot].hasValue && entries[slot].key != key)
        {
            slot = (slot + 1) & mask;
        }

        return slot;
    }

    private void Grow()
    {
        var outgrown = entries;
        entries = new Entry[outgrown.Length * 2];
        foreach (var entry in outgrown)
        {
            if (entry.hasValue)
            {
                entries[Probe(entry.key)] = entry;
            }
        }
    }

    /// <summary>Steps through the occupied slots in ascending order.</summary>
    public struct Enumerator
    {
        private readonly Entry[] entries;
        private int index = -1;

        internal Enumerator(FastIntDictionary<T> dictionary) => entries = dictionary.entries;

        public readonly KeyValuePair<int, T> Current => new(entries[index].key, entries[index].value);

        public bool MoveNext()
        {
            do
            {
                index++;
            } while (index < entries.Length && !entries[index].hasValue);

            return index < entries.Length;
        }
    }

    private struct Entry(int key, T value)
    {
        public readonly int key = key;
        public readonly T value = value;
        public bool hasValue = true;
    }
}
