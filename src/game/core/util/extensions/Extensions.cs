namespace Brightmoor.Game;

/// <summary>Random picks, stepping through enumerations, and reordering lists.</summary>
public static class Extensions
{
    /// <summary>The type's default for a missing or empty array.</summary>
    public static T? GetRandom<T>(this T[]? array) => array is null or [] ? default : Rng.Shared.Pick(array);

    /// <summary>Never the element that was picked last, unless it is the only one.</summary>
    public static T? GetRandom<T>(this T[]? array, ref int lastIndex)
    {
        if (array is not { Length: > 1 })
        {
            return array.GetRandom();
        }

        lastIndex = IndexOtherThan(lastIndex, array.Length);
        return array[lastIndex];
    }

    /// <summary>The next value, wrapping at the end. One that is not declared gives the first.</summary>
    public static T Next<T>(this T value)
        where T : struct, Enum =>
        Declared<T>.Values[(Array.IndexOf(Declared<T>.Values, value) + 1) % Declared<T>.Values.Length];

    public static T RandomExcept<T>(this T value)
        where T : struct, Enum
    {
        var last = Array.IndexOf(Declared<T>.Values, value);
        return Declared<T>.Values.GetRandom(ref last);
    }

    /// <summary>Moves an item into the gap before the element that is now at an index.</summary>
    public static void Move<T>(this List<T> list, T? item, int newIndex)
    {
        var oldIndex = item == null ? -1 : list.IndexOf(item);
        list.Move(oldIndex, oldIndex < newIndex ? newIndex - 1 : newIndex);
    }

    /// <summary>Moves an element so that it ends at an index. Nothing happens for an index outside the list.</summary>
    public static void Move<T>(this List<T> list, int oldIndex, int newIndex)
    {
        if ((uint)oldIndex < list.Count && (uint)newIndex < list.Count)
        {
            var item = list[oldIndex];
            list.RemoveAt(oldIndex);
            list.Insert(newIndex, item);
        }
    }

    private static int IndexOtherThan(int excluded, int count) =>
        (uint)excluded < count ? (excluded + Rng.Shared.Range(1, count)) % count : Rng.Shared.Range(0, count);

    private static class Declared<T>
        where T : struct, Enum
    {
        public static readonly T[] Values = Enum.GetValues<T>();
    }
}
