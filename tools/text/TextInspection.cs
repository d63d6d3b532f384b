/*
 * Runs a string through the bidirectional, script, run, cluster and line break algorithms,
 * printing a row or more for each, and then lists every code point with its properties. Describe
 * builds the command, whose action creates an instance and calls Print. The text is decoded once
 * into code points, and all steps share that array and the Unicode data. The embedding levels
 * found by PrintOrdering are also the input of PrintRuns.
 */
using System.CommandLine;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>Prints what the Unicode algorithms make of a string, and the properties of each of its code points.</summary>
internal sealed class TextInspection(string text, BidiParagraphDirection direction, TextWriter output)
{
    private readonly UnicodeDataProvider data = UnicodeData.RequiredProvider;
    /// <summary>
    /// Positions in the output count code points, not UTF-16 units: an emoji beyond U+FFFF takes
    /// one place. An unpaired surrogate is read as U+FFFD.
    /// </summary>
    private readonly int[] codePoints = [.. text.EnumerateRunes().Select(rune => rune.Value)];

    public static Command Describe()
    {
        var text = new Argument<string>("STRING") { Description = "The text, without markup." };
        var direction = new Option<BidiParagraphDirection>("--direction")
        {
            Description = "The direction of its paragraphs.",
            DefaultValueFactory = _ => BidiParagraphDirection.Auto,
        };
        var command = new Command("inspect", "Shows how a string is ordered and segmented.") { text, direction };
        command.SetAction(parsed =>
            new TextInspection(
                parsed.GetRequiredValue(text),
                parsed.GetValue(direction),
                parsed.InvocationConfiguration.Output
            ).Print()
        );
        return command;
    }

    /// <summary>
    /// At least four digits, and more where needed: U+0041, U+1F600.
    /// </summary>
    private static string Hex(int codePoint) => $"U+{codePoint:X4}";

    /// <summary>
    /// The end is exclusive, so 0..2 covers positions 0 and 1.
    /// </summary>
    private static string Extent(int start, int end) => $"{start}..{end}";

    private void Print()
    {
        var version = data.UnicodeVersionRaw;
        // The version is packed with the major number above two bytes for minor and update:
        // 0x0F0100 prints as 15.1.0. The byte casts drop the higher parts.
        PrintRow("Unicode", $"{version >> 16}.{(byte)(version >> 8)}.{(byte)version}");
        // The inner call runs first, so the ordering rows are printed above the runs that need its
        // levels.
        PrintRuns(PrintOrdering());
        PrintClusters();
        PrintBreaks();
        for (var i = 0; i < codePoints.Length; i++)
        {
            // OfType drops the nulls that stand for properties that don't apply.
            PrintRow($"{i, 3} {Hex(codePoints[i])}", Properties(codePoints[i]).OfType<string>());
        }
    }

    private byte[] PrintOrdering()
    {
        var bidi = new BidiEngine(data);
        var order = bidi.GetVisualOrder(codePoints, direction);
        var result = bidi.Process(codePoints, direction);
        var levels = result.LevelsSpan.ToArray();
        // Detected from the text alone, so it can differ from the direction asked for, which the
        // levels and the order follow.
        PrintRow("Direction", bidi.DetectDirection(codePoints).ToString());
        // A paragraph's endIndex is its last position, hence the 1 added for an exclusive end.
        PrintRow(
            "Paragraphs",
            result
                .ParagraphsSpan.ToArray()
                .Select(paragraph => $"{Extent(paragraph.startIndex, paragraph.endIndex + 1)} {paragraph.Direction}")
        );
        PrintRow("Levels", string.Join(' ', levels));
        PrintRow("Visual order", string.Join(' ', order));
        return levels;
    }

    private void PrintRuns(byte[] levels)
    {
        var scripts = new UnicodeScript[codePoints.Length];
        // Fills the array, which needs one place for each code point.
        new ScriptAnalyzer(data).Analyze(codePoints, scripts);
        PrintRow("Scripts", string.Join(' ', scripts));

        TextRun[] runs = [];
        var runCount = 0;
        // The array is passed by reference, so the itemizer can put a larger one in its place.
        // Only the first runCount entries are results. Without a font provider, no font takes part
        // in the split.
        new Itemizer().Itemize(codePoints, levels, scripts, fontProvider: null, ref runs, ref runCount);
        PrintRow(
            "Runs",
            runs.Take(runCount)
                .Select(run => $"{Extent(run.range.start, run.range.End)} {run.script} level {run.bidiLevel}")
        );
    }

    private void PrintClusters()
    {
        var breaks = new GraphemeBreaker(data).GetBreakOpportunities(codePoints);
        // Entry i tells whether a cluster boundary lies before code point i, and the last entry
        // stands for the end of the text.
        var boundaries = Enumerable.Range(0, breaks.Length).Where(index => breaks[index]).ToList();
        // Pairs each boundary with the next: for e, U+0301 and a, the boundaries 0, 2 and 3 give
        // 0..2 and 2..3. Fewer than two boundaries give no cluster.
        PrintRow("Clusters", boundaries.Zip(boundaries.Skip(1), Cluster));

        string Cluster(int start, int end) =>
            Extent(start, end)
            + (EmojiSequenceClassifier.IsEmojiCluster(codePoints.AsSpan(start..end)) ? " emoji" : "");
    }

    private void PrintBreaks()
    {
        // As with clusters, an index names the position before that code point, so a break at the
        // text's length is the one at its end.
        var breaks = new LineBreakAlgorithm(data).GetBreakOpportunities(codePoints).Index();
        PrintRow(
            "Line breaks",
            breaks.Where(at => at.Item != LineBreakType.None).Select(at => $"{at.Index} {at.Item}")
        );
    }

    /// <summary>The properties under their short Unicode names, with null for each that doesn't apply.</summary>
    private string?[] Properties(int codePoint) =>
        [
            $"gc={data.GetGeneralCategory(codePoint)}",
            $"sc={data.GetScript(codePoint)}",
            $"scx={string.Join('+', data.GetScriptExtensions(codePoint))}",
            $"bc={data.GetBidiClass(codePoint)}",
            $"lb={data.GetLineBreakClass(codePoint)}",
            $"ea={data.GetEastAsianWidth(codePoint)}",
            $"GCB={data.GetGraphemeClusterBreak(codePoint)}",
            UnlessDefault("InCB", data.GetIndicConjunctBreak(codePoint)),
            UnlessDefault("jt", data.GetJoiningType(codePoint)),
            UnlessDefault("jg", data.GetJoiningGroup(codePoint)),
            UnlessDefault("bpt", data.GetBidiPairedBracketType(codePoint)),
            data.GetBidiPairedBracket(codePoint) is var pair && pair != codePoint ? $"bpb={Hex(pair)}" : null,
            data.IsBidiMirrored(codePoint) ? $"bmg={Hex(data.GetBidiMirroringGlyph(codePoint))}" : null,
            data.IsDefaultIgnorable(codePoint) ? "default ignorable" : null,
            data.IsExtendedPictographic(codePoint) ? "pictographic" : null,
            data.IsEmojiPresentation(codePoint) ? "emoji presentation" : null,
            data.IsEmojiModifierBase(codePoint) ? "emoji modifier base" : null,
            data.IsUnambiguousHyphen(codePoint) ? "unambiguous hyphen" : null,
            data.IsDottedCircle(codePoint) ? "dotted circle" : null,
            data.IsBrahmicForLB28a(codePoint) ? "Brahmic" : null,
        ];

    /// <summary>
    /// Leaves out a property whose value is the enum's zero member, to keep the rows short.
    /// </summary>
    private static string? UnlessDefault<T>(string name, T value)
        where T : struct, Enum => value.Equals(default(T)) ? null : $"{name}={value}";

    /// <summary>
    /// Takes one string or a sequence of them. A sequence is evaluated only here, while joining,
    /// and an empty one leaves the label alone on its row.
    /// </summary>
    private void PrintRow(string label, params IEnumerable<string> values) =>
        output.WriteLine($"{label, -14}{string.Join(", ", values)}");
}
