namespace Penrow.Tests;

/// <summary>What the tests of the Unicode algorithms share.</summary>
internal static class Samples
{
    public static UnicodeDataProvider Data { get; } = new(UnicodeData.ReadEmbeddedBlob());

    public static int[] CodePoints(string text) => [.. text.EnumerateRunes().Select(rune => rune.Value)];
}
