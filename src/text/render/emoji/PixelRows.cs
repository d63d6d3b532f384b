namespace Penrow;

/// <summary>Moves rows of four-byte pixels between channel orders.</summary>
internal static class PixelRows
{
    public static void CopySwappingRedAndBlue(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        source.CopyTo(destination);
        for (var i = 0; i < source.Length; i += 4)
        {
            destination[i] = source[i + 2];
            destination[i + 2] = source[i];
        }
    }
}
