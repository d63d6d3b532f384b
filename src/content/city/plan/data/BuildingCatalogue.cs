/*
 * Lists the building shapes once, as rows of wide, deep and high in whole cells, and turns them
 * into numbered variations when the class is first used.
 */
namespace Brightmoor.Content;

/// <summary>Every shape of ordinary building that the plan may put on a lot.</summary>
public static class BuildingCatalogue
{
    /// <summary>
    /// Add new shapes at the very end: a row's place becomes its Index, which PlanHash reads, so
    /// inserting or reordering rows shifts later numbers.
    /// </summary>
    public static IReadOnlyList<BuildingVariation> All { get; } =
        Numbered(
            (FacadeFamily.Glass, [(3, 3, 9), (3, 3, 13), (4, 3, 11), (4, 3, 16), (4, 4, 14), (4, 4, 20)]),
            (FacadeFamily.Glass, [(5, 4, 18), (5, 5, 20), (7, 3, 12), (3, 3, 6)]),
            (FacadeFamily.Stone, [(3, 3, 4), (3, 3, 7), (4, 3, 5), (4, 3, 9), (4, 4, 6), (4, 4, 12)]),
            (FacadeFamily.Stone, [(3, 2, 5), (7, 3, 6), (3, 3, 10), (2, 2, 3)]),
            (FacadeFamily.Brick, [(2, 2, 2), (2, 2, 3), (3, 2, 2), (3, 2, 3), (2, 3, 4), (3, 3, 3)]),
            (FacadeFamily.Brick, [(4, 3, 4), (3, 3, 5), (4, 2, 3), (6, 3, 2)]),
            (FacadeFamily.Concrete, [(2, 2, 2), (3, 2, 2), (2, 2, 4), (3, 3, 3), (4, 3, 6), (3, 3, 8)]),
            (FacadeFamily.Concrete, [(4, 4, 10), (7, 3, 2), (5, 4, 2), (4, 3, 14)])
        );

    /// <summary>
    /// The index counts across the flattened groups without restarting, so the ten Glass shapes get
    /// 0 to 9 and Stone's (3, 3, 4) gets 10.
    /// </summary>
    private static BuildingVariation[] Numbered(
        params (FacadeFamily Family, (int Wide, int Deep, int High)[] Shapes)[] groups
    ) =>
        [
            .. groups
                .SelectMany(group => group.Shapes, (group, shape) => (group.Family, shape))
                .Select(
                    (row, index) =>
                        new BuildingVariation(index, row.Family, row.shape.Wide, row.shape.Deep, row.shape.High)
                ),
        ];
}
