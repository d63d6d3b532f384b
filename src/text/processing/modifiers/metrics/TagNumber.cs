using System.Globalization;

namespace Penrow;

/// <summary>Reads the numbers in tags the same in every locale. One that isn't finite doesn't parse.</summary>
internal static class TagNumber
{
    private const string Em = "em";

    public static bool TryParse(ReadOnlySpan<char> text, out float value) =>
        TryParse(text, NumberStyles.Float, out value);

    /// <summary>A length, which may have its thousands grouped.</summary>
    public static bool TryParseLength(ReadOnlySpan<char> text, out float value) =>
        TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, out value);

    /// <summary>Reads "150%" as 1.5.</summary>
    public static bool TryParsePercentage(ReadOnlySpan<char> text, out float share)
    {
        share = 0f;
        if (text is not [.. var number, '%'] || !TryParseLength(number, out var percent))
        {
            return false;
        }

        share = percent / 100f;
        return true;
    }

    public static bool TryParseEms(ReadOnlySpan<char> text, out float ems)
    {
        ems = 0f;
        return text.EndsWith(Em, StringComparison.OrdinalIgnoreCase) && TryParseLength(text[..^Em.Length], out ems);
    }

    private static bool TryParse(ReadOnlySpan<char> text, NumberStyles styles, out float value) =>
        float.TryParse(text, styles, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
