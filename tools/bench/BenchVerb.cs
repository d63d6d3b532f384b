/*
 * Turns the rows' budgets into an exit code, 0 when they hold and 1 otherwise. Without a name
 * given, the bench goes through the rows one by one and calls this same verb again for each with
 * --only and --json, so the inner call measures, prints and judges. The outer call gathers the
 * figures from a temporary file and combines the verdicts.
 */
using System.CommandLine;
using System.Text.Json;

namespace Brightmoor.Tools;

/// <summary>The verb <c>bench</c>. Rows run one after the other, each in a process of its own.</summary>
internal sealed class BenchVerb : IVerb
{
    /// <summary>
    /// Shared by the writing and the reading of the figures, so that the property names match on
    /// both sides.
    /// </summary>
    private static readonly JsonSerializerOptions JsonStyle = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    public Command Describe()
    {
        var json = new Option<string?>("--json") { Description = "Also write the figures to this file." };
        var only = new Option<string?>("--only") { Description = "Measure just the row of this name." };
        var command = new Command("bench", "Measures fixed routes against their budgets.") { json, only };
        command.SetAction(arguments => Run(arguments.GetValue(only), arguments.GetValue(json)) ? 0 : 1);
        return command;
    }

    private static bool Run(string? only, string? jsonFile)
    {
        List<Figure> figures = [];
        var rows = Discovery.All<BenchRow>();
        var passed = only == null ? MeasureAll(rows, figures) : MeasureOne(rows, only, figures);
        if (jsonFile != null)
        {
            File.WriteAllText(jsonFile, JsonSerializer.Serialize(figures, JsonStyle));
        }

        return passed;
    }

    private static bool MeasureOne(IReadOnlyList<BenchRow> rows, string name, List<Figure> figures)
    {
        // The match is exact and case-sensitive. An unknown name lists the choices and fails the
        // run.
        if (rows.FirstOrDefault(row => row.Name == name) is not { } chosen)
        {
            Console.Error.WriteLine($"The rows are: {string.Join(", ", rows.Select(row => row.Name))}.");
            return false;
        }

        var measured = chosen.Run();
        // A failed route gives null, which adds no figures but still fails the run below.
        figures.AddRange(measured ?? []);
        figures.ForEach(Console.WriteLine);
        return measured != null && figures.TrueForAll(figure => figure.IsWithinBudget);
    }

    private static bool MeasureAll(IReadOnlyList<BenchRow> rows, List<Figure> figures)
    {
        var passed = true;
        var file = Path.GetTempFileName();
        foreach (var row in rows.Where(row => !row.IsRunByNameOnly))
        {
            // Reset before each row, so that a row that ends without writing yields no figures
            // rather than the previous row's.
            File.WriteAllText(file, "[]");
            // The &= doesn't short-circuit, so the remaining rows still run after one has failed.
            passed &= ToolProcess.Relay("bench", "--only", row.Name, "--json", file);
            figures.AddRange(JsonSerializer.Deserialize<Figure[]>(File.ReadAllText(file), JsonStyle)!);
        }

        File.Delete(file);
        return passed;
    }
}
