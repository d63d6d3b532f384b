using System.Globalization;

namespace Penrow;

/// <summary>Reads an index: "0" is the first element and "^1" the last.</summary>
public static class IndexEx
{
    public static bool TryParse(string? text, out EdgeIndex index)
    {
        var fromEnd = text is ['^', ..];
        var digits = text.AsSpan(fromEnd ? 1 : 0);
        var least = fromEnd ? 1 : 0;

        // The platform's parser lets trailing NUL characters pass.
        if (
            digits.EndsWith('\0')
            || !int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            || value < least
        )
        {
            index = EdgeIndex.Start;
            return false;
        }

        index = new EdgeIndex(value, fromEnd);
        return true;
    }
}
