/*
 * Folds the builder's records into the lists that the blob stores. Runs walks the record array
 * once and joins neighbours with equal values into ranges; SetRuns keeps just those whose value is
 * not the default, and the Build methods turn the result into entry types. The files have to be
 * loaded before these are called, since they see the records as they stand. Mirrors and brackets
 * are static and read their own files instead.
 */
using Penrow;

namespace Brightmoor.Tools;

// The blob's tables, each in ascending order of code point.
internal sealed partial class UnicodeDataBuilder
{
    public static List<MirrorEntry> BuildMirrorEntries(string? bidiMirroringPath)
    {
        List<MirrorEntry> entries = [];
        foreach (var row in RowsOf(bidiMirroringPath, nameof(bidiMirroringPath)))
        {
            // A row with too few fields, or whose code points are not hexadecimal or lie beyond
            // 10FFFF, is passed over without an error.
            if (
                row is [var first, var second, ..]
                && TryParseScalar(first, out var codePoint)
                && TryParseScalar(second, out var mirrored)
            )
            {
                entries.Add(new MirrorEntry(codePoint, mirrored));
            }
        }

        // Sorted here because the rows come in file order, which nothing above checks.
        return [.. entries.OrderBy(entry => entry.codePoint)];
    }

    public static List<BracketEntry> BuildBracketEntries(string? bidiBracketsPath)
    {
        List<BracketEntry> entries = [];
        foreach (var row in RowsOf(bidiBracketsPath, nameof(bidiBracketsPath)))
        {
            if (
                row is [var first, var second, not "" and var type, ..]
                && TryParseScalar(first, out var codePoint)
                && TryParseScalar(NamesNoPair(second) ? first : second, out var paired)
            )
            {
                entries.Add(new BracketEntry(codePoint, paired, PropertyValues.ParseBracketType(type)));
            }
        }

        return [.. entries.OrderBy(entry => entry.codePoint)];
    }

    /// <summary>
    /// The three values share one table, so a run ends where any of them changes. Two neighbours
    /// with the same bidi class but different joining groups fall into separate entries.
    /// </summary>
    public List<RangeEntry> BuildRangeEntries() =>
        Runs(record => (record.bidiClass, record.joiningType, record.joiningGroup))
            .ConvertAll(run => new RangeEntry(
                run.Start,
                run.End,
                run.Value.bidiClass,
                run.Value.joiningType,
                run.Value.joiningGroup
            ));

    /// <summary>
    /// Built from Runs, so code points with script Unknown get entries too and the table has no
    /// gaps.
    /// </summary>
    public List<ScriptRangeEntry> BuildScriptRangeEntries() =>
        Runs(record => record.script).ConvertAll(run => new ScriptRangeEntry(run.Start, run.End, run.Value));

    public List<LineBreakRangeEntry> BuildLineBreakRangeEntries() =>
        Runs(record => record.lineBreakClass).ConvertAll(run => new LineBreakRangeEntry(run.Start, run.End, run.Value));

    public List<GeneralCategoryRangeEntry> BuildGeneralCategoryRangeEntries() =>
        Runs(record => record.generalCategory)
            .ConvertAll(run => new GeneralCategoryRangeEntry(run.Start, run.End, run.Value));

    public List<EastAsianWidthRangeEntry> BuildEastAsianWidthRangeEntries() =>
        Runs(record => record.eastAsianWidth)
            .ConvertAll(run => new EastAsianWidthRangeEntry(run.Start, run.End, run.Value));

    /// <summary>
    /// Built from SetRuns, so a code point whose value is the enumeration's zero has no entry, and
    /// a gap in the table stands for that value.
    /// </summary>
    public List<GraphemeBreakRangeEntry> BuildGraphemeBreakRangeEntries() =>
        SetRuns(record => record.graphemeClusterBreak)
            .ConvertAll(run => new GraphemeBreakRangeEntry(run.Start, run.End, run.Value));

    public List<IndicConjunctBreakRangeEntry> BuildIndicConjunctBreakRangeEntries() =>
        SetRuns(record => record.indicConjunctBreak)
            .ConvertAll(run => new IndicConjunctBreakRangeEntry(run.Start, run.End, run.Value));

    /// <summary>
    /// The entry holds no value: being inside a range is what says the flag is true.
    /// </summary>
    public List<ExtendedPictographicRangeEntry> BuildExtendedPictographicRangeEntries() =>
        SetRuns(record => record.extendedPictographic)
            .ConvertAll(run => new ExtendedPictographicRangeEntry(run.Start, run.End));

    public List<EmojiPresentationRangeEntry> BuildEmojiPresentationRangeEntries() =>
        SetRuns(record => record.emojiPresentation)
            .ConvertAll(run => new EmojiPresentationRangeEntry(run.Start, run.End));

    public List<EmojiModifierBaseRangeEntry> BuildEmojiModifierBaseRangeEntries() =>
        SetRuns(record => record.emojiModifierBase)
            .ConvertAll(run => new EmojiModifierBaseRangeEntry(run.Start, run.End));

    public List<DefaultIgnorableRangeEntry> BuildDefaultIgnorableRangeEntries() =>
        SetRuns(record => record.defaultIgnorable)
            .ConvertAll(run => new DefaultIgnorableRangeEntry(run.Start, run.End));

    /// <summary>
    /// Returns the builder's own list, not a copy. It is empty until LoadScriptExtensions has run,
    /// and a later load changes it.
    /// </summary>
    public IReadOnlyList<ScriptExtensionRangeEntry> GetScriptExtensionEntries() => scriptExtensions;

    /// <summary>
    /// Not an iterator, so a null or empty path throws at the call and not when the first row is
    /// read.
    /// </summary>
    private static IEnumerable<string[]> RowsOf(string? path, string parameterName) =>
        string.IsNullOrEmpty(path) ? throw new ArgumentNullException(parameterName) : UcdFile.Rows(path);

    private static bool NamesNoPair(string field) =>
        field == "" || field.Equals("<none>", StringComparison.OrdinalIgnoreCase);

    /// <summary>The longest runs of equal value, which together cover every code point.</summary>
    private List<(int Start, int End, T Value)> Runs<T>(Func<UnicodeProps, T> valueOf)
        where T : struct
    {
        List<(int, int, T)> runs = [];
        var start = 0;
        // Goes one past the last code point so that the final run is closed as well.
        for (var next = 1; next <= ScalarCount; next++)
        {
            var value = valueOf(props[start]);
            // The bound is tested first, which keeps props[next] inside the array. If code points
            // 0 to 8 share a value and 9 differs, next is 9, the run (0, 8) is added and 9 starts
            // the next one.
            if (next == ScalarCount || !EqualityComparer<T>.Default.Equals(valueOf(props[next]), value))
            {
                runs.Add((start, next - 1, value));
                start = next;
            }
        }

        return runs;
    }

    /// <summary>The runs whose value is not zero or false.</summary>
    private List<(int Start, int End, T Value)> SetRuns<T>(Func<UnicodeProps, T> valueOf)
        where T : struct => Runs(valueOf).FindAll(run => !run.Value.Equals(default(T)));
}
