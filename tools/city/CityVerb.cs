/*
 * Offers a command that generates a city plan from a seed and a size, saves its pictures, prints
 * its counts and audits it. Describe declares the arguments and hands them to Run, whose result
 * becomes the exit code. Pictures and counts come before the audit, so a plan with faults can
 * still be looked at. Counts go to standard output and faults to standard error.
 */
using System.CommandLine;
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The verb <c>city</c>.</summary>
internal sealed class CityVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures go." };
        var seed = new Option<int>("--seed")
        {
            Description = "A whole number.",
            DefaultValueFactory = _ => CityPlan.DefaultSeed,
        };
        var size = new Option<int>("--size")
        {
            Description = "Chunks along each side.",
            DefaultValueFactory = _ => CityPlan.DefaultSize,
        };
        var command = new Command("city", "Draws the city's plan from above, and counts what it holds.")
        {
            folder,
            seed,
            size,
        };
        // Exit code 0 means a possible size and a plan without faults; either failing gives 1, so
        // a script can rely on it.
        command.SetAction(arguments =>
            Run(arguments.GetRequiredValue(folder), arguments.GetValue(seed), arguments.GetValue(size)) ? 0 : 1
        );
        return command;
    }

    private static bool Run(string folder, int seed, int size)
    {
        // Checked before anything is generated, so a bad size leaves no folder or pictures behind.
        if (!CityPlan.IsPossibleSize(size))
        {
            Console.Error.WriteLine(
                $"The size must be an even number from {CityPlan.SmallestSize}, which just has room for the named places, to {CityPlan.LargestSize}."
            );
            return false;
        }

        var plan = CityPlan.Generate(seed, size);
        PlanDrawing.SaveAll(plan, folder);
        PrintCounts(plan);
        // The audit is lazy; the list runs it once, for both the printing and the count.
        List<string> faults = [.. CityAudit.Faults(plan)];
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0;
    }

    private static void PrintCounts(CityPlan plan)
    {
        Console.WriteLine($"Seed {plan.Seed}, {plan.Size} by {plan.Size} chunks, hash {PlanHash.Of(plan)}");
        Print("blocks", plan.Blocks.Select(block => block.Use));
        Print("buildings", plan.Lots.Select(lot => lot.District));
        Print("props", plan.Props.Select(prop => prop.Kind));
        Print("sites", plan.Sites.Select(site => site.Kind));
        Print("routes", plan.Routes.Select(route => route.Kind));
        Print("places", plan.Places.Select(place => place.Kind));
        Console.WriteLine(
            $"{plan.Lots.DistinctBy(lot => lot.Variation).Count()} variations, {plan.Streets.Count} streets, {plan.WalkAreas.Count} navigation polygons"
        );
    }

    private static void Print<T>(string title, IEnumerable<T> kinds)
        where T : struct, Enum
    {
        // Ordered by the enum's values, not by how many there are. Kinds that don't occur are not
        // listed, so a missing name means none; two trees and one container print as 3 props with
        // 2 and 1 after their names.
        var counts = kinds.CountBy(kind => kind).OrderBy(count => count.Key).ToList();
        Console.WriteLine(
            $"{counts.Sum(count => count.Value)} {title}: {string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"))}"
        );
    }
}
