/*
 * Generates each listed city twice, once without a thread count and once with a single thread, and
 * compares hashes of the two plans; the first plan is also audited.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Audits the city's plan at several seeds and both sizes, and checks that threads don't change it.</summary>
internal sealed class CityRule : ILintRule
{
    private const int MostFaultsShown = 12;

    private static readonly (int Seed, int Size)[] Cities =
    [
        (CityPlan.DefaultSeed, CityPlan.DefaultSize),
        (2, CityPlan.DefaultSize),
        (3, CityPlan.DefaultSize),
        (CityPlan.DefaultSeed, CityPlan.DoubleSize),
        (4, CityPlan.DoubleSize),
    ];

    /// <summary>
    /// The cities run in parallel, but AsOrdered keeps the faults in the order of the table.
    /// </summary>
    public IEnumerable<string> Check(ContentSurvey content) =>
        Cities.AsParallel().AsOrdered().SelectMany(city => Check(city.Seed, city.Size)).ToList();

    private static IEnumerable<string> Check(int seed, int size)
    {
        var plan = CityPlan.Generate(seed, size);
        var faults = CityAudit.Faults(plan).Take(MostFaultsShown);
        if (PlanHash.Of(plan) != PlanHash.Of(CityPlan.Generate(seed, size, threads: 1)))
        {
            // Appended after the cut to twelve, so a city with many audit faults still reports
            // this one, as a thirteenth.
            faults = faults.Append("one thread makes another city than several do.");
        }

        return faults.Select(fault => $"City of seed {seed} and size {size}: {fault}");
    }
}
