using System.Globalization;

namespace Brightmoor.Content.Tests;

/// <summary>
/// The test assembly's entry point, which prints the hash of a seed's plan, so that a test can draw the plan in a
/// runtime set up otherwise than its own and compare.
/// </summary>
internal static class PlanHashProgram
{
    public const string Verb = "plan-hash";

    public static int Main(string[] arguments)
    {
        if (arguments is not [Verb, var seed])
        {
            Console.Error.WriteLine($"Usage: {Verb} SEED");
            return 2;
        }

        Console.WriteLine(PlanHash.Of(CityPlan.Generate(int.Parse(seed, CultureInfo.InvariantCulture))));
        return 0;
    }
}
