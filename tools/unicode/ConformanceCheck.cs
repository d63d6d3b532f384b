/*
 * Runs the conformance files found in a folder, one case per row. Run pairs each known file name
 * with a method of one ConformanceCases object, and RunFile gets the rows through UcdFile, counts
 * those that pass and prints the result. An absent file is skipped, but a folder with none of the
 * known files fails.
 */
using Penrow;

namespace Brightmoor.Tools;

/// <summary>Holds the text package against whichever of Unicode's conformance files a folder has.</summary>
internal static class ConformanceCheck
{
    private const int MaxFailuresShown = 10;

    /// <summary>Prints passed/total for each file. True if there is such a file and every case passes.</summary>
    public static bool Run(UnicodeDataProvider data, string folder, TextWriter output)
    {
        var cases = new ConformanceCases(data);
        (string Name, Predicate<string[]> Passes)[] known =
        [
            ("LineBreakTest.txt", cases.LineBreak),
            ("GraphemeBreakTest.txt", cases.GraphemeBreak),
            ("emoji-test.txt", cases.Emoji),
            ("BidiCharacterTest.txt", cases.Bidi),
        ];

        // The list is made at once, so each file runs exactly once, and a failure in one does not
        // keep the rest from being reported.
        var verdicts = known
            .Where(file => File.Exists(Path.Combine(folder, file.Name)))
            .Select(file => RunFile(Path.Combine(folder, file.Name), file.Passes, output))
            .ToList();
        if (verdicts.Count == 0)
        {
            output.WriteLine($"{folder} holds none of {string.Join(", ", known.Select(file => file.Name))}.");
            return false;
        }

        return !verdicts.Contains(false);
    }

    private static bool RunFile(string path, Predicate<string[]> passes, TextWriter output)
    {
        var rows = UcdFile.Rows(path).ToList();
        var failures = rows.FindAll(row => !passes(row));
        output.WriteLine($"{Path.GetFileName(path)}: {rows.Count - failures.Count}/{rows.Count}");
        foreach (var row in failures.Take(MaxFailuresShown))
        {
            output.WriteLine($"  failed: {string.Join(';', row)}");
        }

        // A file without rows prints 0/0 and fails, so an empty file cannot count as a pass.
        return rows.Count > 0 && failures.Count == 0;
    }
}
