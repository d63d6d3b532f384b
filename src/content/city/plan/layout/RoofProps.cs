/*
 * Adds props to the roofs and fronts of the plan's lots. For each lot Scatter first decides on a
 * billboard, because that takes a row of cells away from Clutter, and then may hang a screen
 * downtown. Positions are worked out relative to the building and turned into world positions by
 * Add. Lots and thoroughfares must be known beforehand.
 */
namespace Brightmoor.Content;

/// <summary>Clutters the roofs, one thing to a cell, and hangs the signs of the busy districts.</summary>
internal static class RoofProps
{
    private const float Cell = CityMeasures.BuildingCell;
    private const float BillboardChance = 0.14f;
    private const float ScreenChance = 0.32f;

    /// <summary>
    /// Repeats act as weights: a pick gives a vent three times in five.
    /// </summary>
    private static readonly PropKind[] OnTowers =
    [
        PropKind.Vent,
        PropKind.Vent,
        PropKind.Vent,
        PropKind.Antenna,
        PropKind.SkyLight,
    ];
    private static readonly PropKind[] OnOlderRoofs =
    [
        PropKind.Vent,
        PropKind.Vent,
        PropKind.WaterTank,
        PropKind.SkyLight,
        PropKind.Antenna,
    ];

    public static void Scatter(Draft draft)
    {
        foreach (var lot in draft.Plan.Lots)
        {
            bool hasBillboard =
                lot.District != District.Housing && lot.Variation.High <= 7 && draft.Rng.Chance(BillboardChance);
            if (hasBillboard)
            {
                Add(draft, lot, PropKind.BillBoard, new Vector3(0f, lot.Height, lot.Variation.Size.Z / 2f - 2.5f), 0f);
            }

            // Rows count from the back, so dropping the last one clears the front edge where the
            // billboard stands.
            Clutter(draft, lot, rows: lot.Variation.Deep - (hasBillboard ? 1 : 0));
            if (lot.District == District.Downtown && draft.Rng.Chance(ScreenChance))
            {
                HangScreen(draft, lot);
            }
        }
    }

    private static void Clutter(Draft draft, Lot lot, int rows)
    {
        var rng = draft.Rng;
        int wide = lot.Variation.Wide;
        List<int> cells = [.. Enumerable.Range(0, wide * rows)];
        rng.Shuffle(cells);
        var kinds = lot.Variation.Family is FacadeFamily.Glass or FacadeFamily.Concrete ? OnTowers : OnOlderRoofs;
        // Twenty cells give 4.4 plus 0.6 to 1.8, so five or six things. The cap matters on tiny
        // roofs, where one cell could otherwise ask for two.
        int count = Math.Min(cells.Count, Maths.RoundToInt(cells.Count * 0.22f + rng.Range(0.6f, 1.8f)));
        foreach (var (index, cell) in cells.Take(count).Index())
        {
            var middle =
                (new Vector2(cell % wide, cell / wide) + new Vector2(0.5f)) * Cell - lot.Variation.Size.XZ / 2f;
            // The pull towards the middle of the roof makes up for the random shift, which could
            // otherwise carry things out to the edge.
            var at = middle + rng.InCircle() * 0.7f - middle.Normalized * 0.7f;
            var kind = index == 0 && lot.Variation.High > 2 ? PropKind.RooftopAccess : rng.Pick(kinds);
            Add(draft, lot, kind, at.AtHeight(lot.Height), 90f * rng.Range(0, 4));
        }
    }

    private static void HangScreen(Draft draft, Lot lot)
    {
        var reach = lot.Variation.Size / 2f;
        float height = Cell * draft.Rng.Range(2, 4);
        var corner = new Vector3(reach.X, height, reach.Z);
        // True when a spot just past the side wall, 3 back from the corner, lies on a
        // thoroughfare; open ground that is no thoroughfare gives false.
        bool isCornerFree = !draft.Thoroughfares.IsFree(
            Draft.Square((lot.Position + lot.Rotation * (corner + new Vector3(2f, 0f, -3f))).XZ, 0.5f)
        );
        if (isCornerFree)
        {
            Add(draft, lot, PropKind.CornerAnimatedBillboard, corner, 45f);
        }
        else
        {
            Add(draft, lot, PropKind.AnimatedBillboard, corner with { X = 0f }, 0f);
        }
    }

    private static void Add(Draft draft, Lot lot, PropKind kind, Vector3 onBuilding, float yaw) =>
        draft.Plan.Props.Add(
            new PropPlacement(kind, (lot.Position + lot.Rotation * onBuilding) with { Y = onBuilding.Y }, lot.Yaw + yaw)
        );
}
