using static Penrow.LineBreakClass;
using static Penrow.LineBreakClasses;

namespace Penrow;

/// <summary>
/// Finds where a line may and must break, by the Unicode Line Breaking Algorithm (UAX #14). It keeps no state, so one
/// instance serves all threads.
/// </summary>
public sealed class LineBreakAlgorithm(UnicodeDataProvider dataProvider)
{
    private readonly UnicodeDataProvider dataProvider = dataProvider
        ?? throw new ArgumentNullException(nameof(dataProvider));

    public LineBreakAlgorithm()
        : this(UnicodeData.RequiredProvider) { }

    /// <summary>Fills one entry for the boundary before each code point, and a mandatory one for the end.</summary>
    public void GetBreakOpportunities(ReadOnlySpan<int> codePoints, Span<LineBreakType> breaks)
    {
        if (breaks.Length <= codePoints.Length)
        {
            throw new ArgumentException($"breaks array must have length at least {codePoints.Length + 1}");
        }

        var before = Unknown;
        for (var i = 0; i < codePoints.Length; i++)
        {
            var after = dataProvider.GetLineBreakClass(codePoints[i]);
            breaks[i] = i == 0 ? LineBreakType.None : GetBreakTypeCore(codePoints, i - 1, before, after);
            before = after;
        }

        breaks[codePoints.Length] = LineBreakType.Mandatory;
    }

    public LineBreakType[] GetBreakOpportunities(ReadOnlySpan<int> codePoints)
    {
        var breaks = new LineBreakType[codePoints.Length + 1];
        GetBreakOpportunities(codePoints, breaks);
        return breaks;
    }

    /// <summary>The boundary before the code point at the index.</summary>
    public LineBreakType GetBreakTypeAt(ReadOnlySpan<int> codePoints, int index) =>
        index <= 0 ? LineBreakType.None
        : index >= codePoints.Length ? LineBreakType.Mandatory
        : GetBreakType(codePoints, index - 1);

    public bool CanBreakAt(ReadOnlySpan<int> codePoints, int index) =>
        GetBreakTypeAt(codePoints, index) != LineBreakType.None;

    private LineBreakType GetBreakType(ReadOnlySpan<int> codePoints, int position) =>
        GetBreakTypeCore(
            codePoints,
            position,
            dataProvider.GetLineBreakClass(codePoints[position]),
            dataProvider.GetLineBreakClass(codePoints[position + 1])
        );

    private LineBreakType GetBreakTypeCore(
        ReadOnlySpan<int> codePoints,
        int position,
        LineBreakClass beforeRaw,
        LineBreakClass afterRaw
    )
    {
        var isInsideWord = beforeRaw is AL or NU && afterRaw is AL or NU;
        if (isInsideWord || beforeRaw == ZWJ)
        {
            return LineBreakType.None;
        }

        return !IsLB9Exception(beforeRaw) && IsEffectivelyCombining(dataProvider, afterRaw, codePoints[position + 1])
            ? LineBreakType.None
            : new LineBoundary(dataProvider, codePoints, position, beforeRaw, afterRaw).Classify();
    }
}
