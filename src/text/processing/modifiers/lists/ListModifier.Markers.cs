/*
 * Turns a list item into the text of its marker, either a bullet or a number with a full stop. The
 * nesting level picks the bullet or the number style, and the direction decides on which side the
 * space and the stop go. MarkerOf builds the text in one builder for each thread, so a marker must
 * be used before the next one is asked for.
 */
using System.Globalization;
using System.Text;

namespace Penrow;

// What a marker says.
public sealed partial class ListModifier
{
    private const int MarkerCapacity = 32;
    private const int Letters = 26;
    private const int LargestRoman = 3999;

    /// <summary>
    /// Matched by index with the numerals below. The values must fall, with pairs such as 900 and 4
    /// in their places, for the greedy loop in AppendRoman to work.
    /// </summary>
    private static readonly int[] RomanValues = [1000, 900, 500, 400, 100, 90, 50, 40, 10, 9, 5, 4, 1];
    private static readonly string[] RomanUpper = "M CM D CD C XC L XL X IX V IV I".Split(' ');
    private static readonly string[] RomanLower = [.. RomanUpper.Select(numeral => numeral.ToLowerInvariant())];

    /// <summary>
    /// Modifiers may run on several worker threads, and each needs its own builder. MarkerOf
    /// creates it, because an initializer here would run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static StringBuilder? sharedBuilder;

    /// <summary>One for each level; deeper levels take the last.</summary>
    public StyledList<string> bulletMarkers = new("•", "-", "·");

    /// <summary>One for each level; deeper levels take the last.</summary>
    public StyledList<OrderedMarkerStyle> orderedStyles = new(
        OrderedMarkerStyle.Decimal,
        OrderedMarkerStyle.LowerAlpha,
        OrderedMarkerStyle.LowerRoman
    );

    public static void AppendOrderedNumber(StringBuilder text, int number, OrderedMarkerStyle style)
    {
        switch (style)
        {
            case OrderedMarkerStyle.LowerAlpha or OrderedMarkerStyle.UpperAlpha:
                var first = style == OrderedMarkerStyle.LowerAlpha ? 'a' : 'A';
                // Letters start again after the alphabet: 1 gives a, 26 gives z and 27 gives a,
                // since 26 % 26 is 0.
                text.Append(number > 0 ? (char)(first + (number - 1) % Letters) : '?');
                break;
            // Numbers outside 1 to 3999 fall through to the default case and are written as
            // decimals.
            case OrderedMarkerStyle.LowerRoman or OrderedMarkerStyle.UpperRoman when number is > 0 and <= LargestRoman:
                AppendRoman(text, number, lower: style == OrderedMarkerStyle.LowerRoman);
                break;
            default:
                AppendInt(text, number);
                break;
        }
    }

    /// <summary>Writes the marker as it is drawn, from left to right, with its space towards the item.</summary>
    public void BuildMarkerWithSpace(in ListItemInfo item, bool isRtl, StringBuilder text)
    {
        text.Clear();
        if (item.displayNumber < 0)
        {
            text.Append(AtLevel(bulletMarkers, item.nestingLevel));
            text.Insert(isRtl ? 0 : text.Length, ' ');
        }
        else
        {
            AppendOrderedNumber(text, item.displayNumber, AtLevel(orderedStyles, item.nestingLevel));
            // Item 3 reads "3. " from left to right and " .3" from right to left.
            text.Insert(isRtl ? 0 : text.Length, isRtl ? " ." : ". ");
        }
    }

    /// <summary>
    /// An empty list gives the default: no bullet text, or the Decimal style.
    /// </summary>
    private static T? AtLevel<T>(StyledList<T> choices, int level) =>
        choices.Count > 0 ? choices[Math.Clamp(level, 0, choices.Count - 1)] : default;

    private static void AppendInt(StringBuilder text, int number) =>
        text.Append(CultureInfo.InvariantCulture, $"{number}");

    private static void AppendRoman(StringBuilder text, int number, bool lower)
    {
        var numerals = lower ? RomanLower : RomanUpper;
        for (var index = 0; index < RomanValues.Length; index++)
        {
            // Takes each value as often as it fits: 1994 loses 1000, 900, 90 and 4, which writes
            // MCMXCIV. The last value is 1, so nothing is left over.
            for (; number >= RomanValues[index]; number -= RomanValues[index])
            {
                text.Append(numerals[index]);
            }
        }
    }

    /// <summary>Good until this thread's next marker.</summary>
    private StringBuilder MarkerOf(in ListItemInfo item, bool isRtl)
    {
        sharedBuilder ??= new StringBuilder(MarkerCapacity);
        BuildMarkerWithSpace(item, isRtl, sharedBuilder);
        return sharedBuilder;
    }
}
