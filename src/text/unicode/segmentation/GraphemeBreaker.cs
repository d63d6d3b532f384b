/*
 * Splits code points into grapheme clusters by jumping from one boundary to the next.
 * FindClusterEnd takes the start of a cluster and returns the start of the next, and the public
 * methods loop over it to flag or count those starts. Within a cluster, ShouldBreak judges the gap
 * between two neighbours, and looks further back only for the conjunct and emoji rules. The data
 * provider supplies the character properties, and nothing is remembered between calls.
 */
using static Penrow.GraphemeClusterBreak;

namespace Penrow;

/// <summary>Finds the extended grapheme clusters of a text (UAX #29): what a reader takes for one character.</summary>
public sealed class GraphemeBreaker(UnicodeDataProvider dataProvider)
{
    private readonly UnicodeDataProvider dataProvider = dataProvider
        ?? throw new ArgumentNullException(nameof(dataProvider));

    /// <summary>Fills one flag for the boundary before each code point, and one for the end.</summary>
    public void GetBreakOpportunities(ReadOnlySpan<int> codePoints, Span<bool> breaks)
    {
        // The end boundary needs one slot more than there are code points. A longer span is
        // accepted, and its entries past that slot keep their values.
        if (breaks.Length <= codePoints.Length)
        {
            throw new ArgumentException($"breaks array must have length at least {codePoints.Length + 1}");
        }

        // The span may hold old flags, and the loop below only ever sets true. An empty text gets
        // a single flag, at index 0.
        breaks[..codePoints.Length].Clear();
        breaks[codePoints.Length] = true;
        for (var start = 0; start < codePoints.Length; start = FindClusterEnd(codePoints, start))
        {
            breaks[start] = true;
        }
    }

    public bool[] GetBreakOpportunities(ReadOnlySpan<int> codePoints)
    {
        var breaks = new bool[codePoints.Length + 1];
        GetBreakOpportunities(codePoints, breaks);
        return breaks;
    }

    /// <summary>
    /// Gives one less than the number of flags set, since the end of the text is a boundary but
    /// starts no cluster; an empty text gives 0.
    /// </summary>
    public int CountGraphemeClusters(ReadOnlySpan<int> codePoints)
    {
        var count = 0;
        for (var start = 0; start < codePoints.Length; start = FindClusterEnd(codePoints, start))
        {
            count++;
        }

        return count;
    }

    // Regional indicators pair up from a boundary, so counting them afresh in each cluster keeps their parity.
    private int FindClusterEnd(ReadOnlySpan<int> codePoints, int start)
    {
        var before = dataProvider.GetGraphemeClusterBreak(codePoints[start]);
        var riCount = 0;
        // The result is greater than start, so the callers' loops advance. The last code point has
        // no neighbour to test and closes its cluster.
        for (var index = start; index < codePoints.Length - 1; index++)
        {
            var after = dataProvider.GetGraphemeClusterBreak(codePoints[index + 1]);
            // With four indicators in a row, the count is 1 at the first gap, which holds, and 2
            // at the second, which breaks, so they form two pairs.
            riCount = before == Regional_Indicator ? riCount + 1 : 0;
            if (ShouldBreak(before, after, riCount, codePoints, index))
            {
                return index + 1;
            }

            before = after;
        }

        return codePoints.Length;
    }

    /// <summary>Whether a cluster ends after the index, where riCount regional indicators in a row end.</summary>
    private bool ShouldBreak(
        GraphemeClusterBreak before,
        GraphemeClusterBreak after,
        int riCount,
        ReadOnlySpan<int> codePoints,
        int index
    ) =>
        (before, after) switch
        {
            (CR, LF) => false,
            (CR or LF or GraphemeClusterBreak.Control, _) or (_, CR or LF or GraphemeClusterBreak.Control) => true,
            (L, L or V or LV or LVT) or (V or LV, V or T) or (T or LVT, T) => false,
            (_, Extend or ZWJ or SpacingMark) or (Prepend, _) => false,
            _ when IsInCBConsonant(codePoints[index + 1]) && HasPrecedingLinkerAndConsonant(codePoints, index) => false,
            (Regional_Indicator, Regional_Indicator) => int.IsEvenInteger(riCount),
            (ZWJ, _) => !dataProvider.IsExtendedPictographic(codePoints[index + 1])
                || !HasPrecedingExtPict(codePoints, index),
            _ => true,
        };

    /// <summary>
    /// Walks back over linkers and extenders to the first other code point, which must be a
    /// consonant with a linker passed on the way. Consonant, linker, consonant thus stay together.
    /// </summary>
    private bool HasPrecedingLinkerAndConsonant(ReadOnlySpan<int> codePoints, int index)
    {
        var sawLinker = false;
        for (var i = index; i >= 0; i--)
        {
            if (IsInCBLinker(codePoints[i]))
            {
                sawLinker = true;
            }
            else if (!IsInCBExtend(codePoints[i]))
            {
                return sawLinker && IsInCBConsonant(codePoints[i]);
            }
        }

        return false;
    }

    /// <summary>
    /// A joiner stands at the index, so the search starts one before it and skips extenders and
    /// joiners. The pictograph test comes first because other classes end the search.
    /// </summary>
    private bool HasPrecedingExtPict(ReadOnlySpan<int> codePoints, int index)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            if (dataProvider.IsExtendedPictographic(codePoints[i]))
            {
                return true;
            }

            if (dataProvider.GetGraphemeClusterBreak(codePoints[i]) is not (Extend or ZWJ))
            {
                break;
            }
        }

        return false;
    }

    private bool IsInCBLinker(int codePoint) =>
        dataProvider.GetIndicConjunctBreak(codePoint) == IndicConjunctBreak.Linker;

    private bool IsInCBConsonant(int codePoint) =>
        dataProvider.GetIndicConjunctBreak(codePoint) == IndicConjunctBreak.Consonant;

    private bool IsInCBExtend(int codePoint) =>
        dataProvider.GetIndicConjunctBreak(codePoint) == IndicConjunctBreak.Extend;
}
