using System.Globalization;

namespace Brightmoor.Tools;

/// <summary>Reads the text files of the Unicode Character Database: rows of fields between semicolons.</summary>
internal static class UcdFile
{
    private const int Unreadable = -1;

    /// <summary>The trimmed fields of each line that has any. Comments are skipped, "@missing" lines among them.</summary>
    public static IEnumerable<string[]> Rows(string path) =>
        File.ReadLines(path).Select(Fields).Where(fields => fields is not [""]);

    public static string[] Fields(string line) => StripComment(line).Split(';', StringSplitOptions.TrimEntries);

    public static string StripComment(string line) => line.Split('#', 2)[0].Trim();

    public static string[] Words(string text) =>
        text.Split([' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Gives -1 for what is not a hexadecimal number.</summary>
    public static int ParseHexCodePoint(string text) =>
        int.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) ? value : Unreadable;

    /// <exception cref="FormatException">The text is not a hexadecimal number.</exception>
    public static int ParseHexStrictly(string text) =>
        int.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>Reads "0041..005A", or a single number as a range of one.</summary>
    public static (int Start, int End) ParseRange(string text, Func<string, int> parseNumber)
    {
        var ends = text.Split("..", 2);
        return (parseNumber(ends[0]), parseNumber(ends[^1]));
    }
}
