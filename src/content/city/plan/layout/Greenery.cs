/*
 * Scatters plants by trying random points in each area, with tries in proportion to its size, and
 * lets the draft refuse those on ways or taken ground. It therefore has to run after streets,
 * paths, sites and props are entered in the draft.
 */
namespace Brightmoor.Content;

/// <summary>Plants parks, gardens, the banks and the foot of the hills, in groves with lawns between them.</summary>
internal static class Greenery
{
    /// <summary>Square metres for each try at a tree.</summary>
    private const float ParkSpacing = 75f;
    private const float GardenSpacing = 300f;
    private const float BankSpacing = 260f;
    private const float HillSpacing = 1100f;

    private const float WoodedMargin = 110f;
    private const float GroveWidth = 55f;

    public static void Plant(Draft draft, StreetGrid grid)
    {
        var plan = draft.Plan;
        foreach (var block in plan.Blocks)
        {
            if (block.Use is BlockUse.Park or BlockUse.Cemetery)
            {
                Sow(draft, block.Area.Padded(-2f), ParkSpacing, size: 1.2f, cover: 0.53f);
            }
            else if (block is { Use: BlockUse.Buildings, District: District.Housing or District.OldTown })
            {
                Sow(draft, block.Area.Padded(-1.5f), GardenSpacing, size: 1f, cover: 1f);
            }
        }

        // Cells that no block covers.
        foreach (var cell in grid.Cells.Where(cell => grid.BlockAt(cell) == null))
        {
            Sow(draft, grid.AreaOf(cell), BankSpacing, size: 1.2f, cover: 0.56f);
        }

        // The strips left when the city's area is cut out of a larger one around it.
        foreach (var margin in plan.Area.Padded(WoodedMargin).Without(plan.Area))
        {
            Sow(draft, margin, HillSpacing, size: 1.6f, cover: 0.48f);
        }
    }

    private static void Sow(Draft draft, Rect area, float spacing, float size, float cover)
    {
        // A park of 150 by 100 at a spacing of 75 gets 200 tries; refused ones are not repeated.
        for (int tries = (int)(area.Width * area.Height / spacing); tries > 0; tries--)
        {
            var at = draft.Rng.PointIn(area);
            // Noise depends on position alone, so groves carry on across neighbouring areas. A
            // higher cover widens them, and 1 leaves hardly any lawn.
            bool isInGrove = Noise.Smooth(at.X / GroveWidth + 100f, at.Y / GroveWidth + 100f) < cover;
            if (isInGrove && draft.Plan.Coast.Inland(at) > Coast.PromenadeWidth)
            {
                draft.TryPlant(draft.Rng.Chance(0.25f) ? PropKind.Bush : PropKind.Tree, at, size);
            }
        }
    }
}
