/*
 * Tests each line start for an indent and a marker, and records the item's content as a range
 * whose opening markup is both of these. TryMatch tries a bullet first and then a number. AddItem
 * gets the end of the item from FindEndOfListItem, which uses the same marker tests on the later
 * lines. The scan resumes at the content, not behind the item, so nested items and other markup in
 * it can still be found.
 */
using System.Globalization;

namespace Penrow;

/// <summary>
/// Finds lines that begin with a bullet or a number, and takes the indent and the marker out. The parameter is the
/// level of a bullet item, and "level:number" of an ordered one.
/// </summary>
[TypeGroup("Markdown", 1)]
public sealed class MarkdownListParseRule : IParseRule
{
    /// <summary>
    /// Nine digits reach 999999999 at most, which fits an int, so parsing can't overflow.
    /// </summary>
    private const int MostDigits = 9;
    private const int BulletLength = 2;
    private const int CacheCapacity = 64;

    private static readonly char[] bulletChars = ['-', '*', '+'];
    private static readonly string[] levelStrings = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>
    /// One cache per thread needs no lock. A field initializer would run for one thread only, so
    /// GetOrderedParam creates it.
    /// </summary>
    [ThreadStatic]
    private static Dictionary<(int level, int number), string>? orderedParamCache;

    /// <summary>Number of spaces per indentation level for nested lists.</summary>
    public int spacesPerLevel = 2;

    public int TryMatch(ReadOnlySpan<char> text, int index, PooledList<ParsedRange> results)
    {
        if (index > 0 && text[index - 1] != '\n')
        {
            return index;
        }

        var indent = CountSpaces(text, index);
        // Rounds down: 5 spaces at 2 per level give level 2. A setting of 0 or less puts items at
        // level 0 instead of dividing by it.
        var level = spacesPerLevel > 0 ? indent / spacesPerLevel : 0;
        var marker = index + indent;
        if (IsBullet(text, marker))
        {
            return AddItem(text, index, marker + BulletLength, GetLevelString(level), results);
        }

        return TryParseOrderedMarker(text, marker, out var contentStart, out var number)
            ? AddItem(text, index, contentStart, GetOrderedParam(level, number), results)
            : index;
    }

    private static int AddItem(
        ReadOnlySpan<char> text,
        int lineStart,
        int contentStart,
        string parameter,
        PooledList<ParsedRange> results
    )
    {
        var end = FindEndOfListItem(text, contentStart, CountSpaces(text, lineStart));
        // Passing the same end twice says that there is no closing markup.
        results.Add(new ParsedRange(lineStart, contentStart, end, end, parameter));
        return contentStart;
    }

    /// <summary>
    /// Only spaces count, so a tab ends the indent.
    /// </summary>
    private static int CountSpaces(ReadOnlySpan<char> text, int start) =>
        text.Length - start - text[start..].TrimStart(' ').Length;

    private static bool IsBullet(ReadOnlySpan<char> text, int position) =>
        text[position..] is [var bullet, ' ', ..] && bulletChars.Contains(bullet);

    private static bool TryParseOrderedMarker(ReadOnlySpan<char> text, int position, out int end, out int number)
    {
        var rest = text[position..];
        var digits = rest.Length - rest.TrimStart("0123456789").Length;
        var isMarker = digits is > 0 and <= MostDigits && rest[digits..] is ['.' or ')', ' ', ..];
        // For "12. x" at position 0, there are 2 digits and the content starts at 4.
        end = isMarker ? position + digits + ". ".Length : position;
        number = isMarker ? int.Parse(rest[..digits], CultureInfo.InvariantCulture) : 0;
        return isMarker;
    }

    /// <summary>An item runs on, through its nested items, to a blank line or the next item that isn't nested in it.</summary>
    private static int FindEndOfListItem(ReadOnlySpan<char> text, int start, int currentIndent)
    {
        var lineStart = start;
        while (text[lineStart..].IndexOf('\n') is >= 0 and var lineLength)
        {
            lineStart += lineLength + 1;
            var indent = CountSpaces(text, lineStart);
            var first = lineStart + indent;
            var isBlank = text[first..] is ['\n', ..];
            var isItem = IsBullet(text, first) || TryParseOrderedMarker(text, first, out _, out _);
            // An item with a deeper indent is nested and doesn't stop the search, and a line
            // without a marker continues the item. The line break before the stop belongs to the
            // range: where "- a" is followed by "- b" on the next line, the first item's content
            // runs from 2 to 4.
            if (isBlank || (isItem && indent <= currentIndent))
            {
                return lineStart;
            }
        }

        return text.Length;
    }

    private static string GetLevelString(int level) =>
        level < levelStrings.Length ? levelStrings[level] : level.ToString(CultureInfo.InvariantCulture);

    private static string GetOrderedParam(int level, int number)
    {
        orderedParamCache ??= new(CacheCapacity);
        if (!orderedParamCache.TryGetValue((level, number), out var parameter))
        {
            parameter = string.Create(CultureInfo.InvariantCulture, $"{level}:{number}");
            orderedParamCache[(level, number)] = parameter;
        }

        return parameter;
    }
}
