using System.Buffers;
using System.Runtime.InteropServices;

namespace Brightmoor.Engine;

/// <summary>Puts components in their <see cref="Component.CallOrder"/>, leaving equals as they stand.</summary>
internal static class CallOrdering
{
    public static void Sort(List<Component> components)
    {
        var items = CollectionsMarshal.AsSpan(components);
        if (IsSorted(items))
        {
            return;
        }

        // The library's sort is not stable, so each key ends in the component's present place.
        var keys = ArrayPool<long>.Shared.Rent(items.Length);
        for (var index = 0; index < items.Length; index++)
        {
            keys[index] = ((long)items[index].CallOrder << 32) + index;
        }

        keys.AsSpan(0, items.Length).Sort(items);
        ArrayPool<long>.Shared.Return(keys);
    }

    private static bool IsSorted(ReadOnlySpan<Component> components)
    {
        for (var index = 1; index < components.Length; index++)
        {
            if (components[index].CallOrder < components[index - 1].CallOrder)
            {
                return false;
            }
        }

        return true;
    }
}
