/*
 * Matches an address that starts at the given index with a known beginning and has no word
 * character before it. TryMatch picks the beginning, FindUrlEnd walks to where the address stops,
 * and TryAddUrl records one range whose parameter is the full address. The result is the index
 * after the address, or the same index when nothing matched.
 */
namespace Penrow;

/// <summary>Finds addresses that stand bare in running text, and leaves the text as it is.</summary>
[TypeGroup("Auto-detect", 2)]
public sealed class RawUrlParseRule : IParseRule
{
    private const string BareHost = "www.";
    private const string SchemeOfBareHost = "https://";
    private const string Symbols = "!#$%&'()*+,-./:;=?@_~";

    private static readonly string[] Beginnings =
    [
        "ftps://",
        "file://",
        "ftp://",
        "https://",
        "http://",
        "mailto:",
        "tel:",
        BareHost,
    ];

    public int Priority => -100;

    public int TryMatch(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        // A cheap test before the comparisons. A beginning added to the list needs its first
        // letter here too, or it is never tried.
        if (ToLowerAscii(text[index]) is not ('f' or 'h' or 'm' or 't' or 'w'))
        {
            return index;
        }

        if (index > 0 && IsWordChar(text[index - 1]))
        {
            return index;
        }

        foreach (var beginning in Beginnings)
        {
            if (MatchesScheme(text, index, beginning))
            {
                return TryAddUrl(text, index, index + beginning.Length, results);
            }
        }

        return index;
    }

    private static int TryAddUrl(ReadOnlySpan<char> text, int start, int afterScheme, PooledList<ParsedRange> results)
    {
        var end = FindUrlEnd(text, afterScheme);
        if (end <= afterScheme)
        {
            return start;
        }

        var missingScheme = MatchesScheme(text, start, BareHost) ? SchemeOfBareHost : "";
        results.Add(new ParsedRange(start, end, string.Concat(missingScheme, text[start..end])));
        return end;
    }

    /// <summary>The sentence's punctuation, and a parenthesis that it opened, are no part of the address.</summary>
    private static int FindUrlEnd(ReadOnlySpan<char> text, int start)
    {
        var depth = 0;
        for (var index = start; index < text.Length; index++)
        {
            var goesOn = text[index] switch
            {
                '\'' => false,
                '!' or ',' or '.' or ':' or ';' or '?' => text[index..] is [_, > ' ', ..],
                '(' => ++depth > 0,
                ')' => --depth >= 0,
                var unit => IsValidUrlChar(unit),
            };
            if (!goesOn)
            {
                return index;
            }
        }

        return text.Length;
    }

    private static bool MatchesScheme(ReadOnlySpan<char> text, int index, string scheme) =>
        TagParseRule.MatchesIgnoreCase(text, index, scheme);

    // Beyond ASCII, the ranges are those of RFC 3987 within the basic plane.
    private static bool IsValidUrlChar(char unit) =>
        char.IsAsciiLetterOrDigit(unit)
        || Symbols.Contains(unit)
        || unit is (>= '\u00A0' and <= '\uD7FF') or (>= '\uF900' and <= '\uFDCF') or (>= '\uFDF0' and <= '\uFFEF');

    private static bool IsWordChar(char unit) => char.IsAsciiLetterOrDigit(unit) || unit == '_';

    private static char ToLowerAscii(char unit) => char.IsAsciiLetterUpper(unit) ? (char)(unit - 'A' + 'a') : unit;
}
