namespace Penrow;

/// <summary>Reads and writes a store's array, which may be missing or too short. Zero means "not set".</summary>
public static class ModifierBufferExtensions
{
    public static bool HasFlag(this byte[]? flags, int index) => flags.GetValueOrDefault(index) != 0;

    /// <summary>Only a quick first test: it may see leftovers beyond the text.</summary>
    public static bool HasAnyFlags(this byte[]? flags) => flags.AsSpan().ContainsAnyExcept((byte)0);

    public static void SetFlagRange(this byte[]? flags, int start, int end) => flags.SetValueRange(start, end, (byte)1);

    public static bool HasValue(this uint[]? values, int index) => values.GetValueOrDefault(index) != 0;

    public static T GetValueOrDefault<T>(this T[]? values, int index)
        where T : unmanaged => values != null && (uint)index < (uint)values.Length ? values[index] : default;

    public static void SetValueRange<T>(this T[]? values, int start, int end, T value)
        where T : unmanaged
    {
        start = Math.Max(start, 0);
        end = Math.Min(end, values?.Length ?? 0);
        if (start < end)
        {
            values.AsSpan(start..end).Fill(value);
        }
    }
}
