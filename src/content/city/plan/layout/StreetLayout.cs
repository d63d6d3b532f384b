/*
 * Reads the finished grid and fills the plan's junctions and streets, marking both as
 * thoroughfares. Lay visits each node where streets meet or bend, tries a spur if nothing leads
 * south, and then lays the streets going north and east. Those going south and west are laid from
 * their other ends, so none is added twice. Blocks and the shore road must exist before Lay runs.
 */
namespace Brightmoor.Content;

/// <summary>Turns the grid into junctions and streets, with bridges over the river and spurs down to the shore road.</summary>
internal sealed class StreetLayout(Draft draft, StreetGrid grid)
{
    private const float LongestSpur = 150f;
    private const float SteepestSpurEnd = 0.45f;

    private readonly CityPlan plan = draft.Plan;

    public void Lay()
    {
        foreach (var node in grid.Nodes.Where(IsJunction))
        {
            var center = grid.PositionOf(node);
            var district = draft.Zoning.DistrictAt(center);
            bool south = grid.HasStreet(node, 2) || TryLaySpur(node, district);
            plan.Junctions.Add(
                new Junction(
                    center,
                    district,
                    grid.HasStreet(node, 0),
                    grid.HasStreet(node, 1),
                    south,
                    grid.HasStreet(node, 3)
                )
            );
            draft.Thoroughfares.Add(plan.Junctions[^1].Area);
            LayFrom(node, direction: 0);
            LayFrom(node, direction: 1);
        }
    }

    /// <summary>
    /// Needs a street on each axis, so a bend counts but a node in the middle of a straight run
    /// doesn't.
    /// </summary>
    private bool IsJunction(Int2 node) =>
        (grid.HasStreet(node, 0) || grid.HasStreet(node, 2)) && (grid.HasStreet(node, 1) || grid.HasStreet(node, 3));

    private void LayFrom(Int2 node, int direction)
    {
        if (!grid.HasStreet(node, direction))
        {
            return;
        }

        var step = StreetGrid.Compass[direction];
        var end = node + step;
        // Passes over nodes where a long block or open land leaves no crossing. The street must
        // lead to a junction, as only that ends the walk.
        while (!IsJunction(end))
        {
            end += step;
        }

        var from = grid.PositionOf(node) + (Vector2)step * CityMeasures.HalfStreet;
        var to = grid.PositionOf(end) - (Vector2)step * CityMeasures.HalfStreet;
        var river = new Vector2(plan.Coast.RiverAt(from.Y), from.Y);
        // Holds only for streets going east, since the two ends of one going north share the same
        // X. The street is then split into one part on each bank with the bridge between.
        if (from.X < river.X && river.X < to.X)
        {
            var span = new Vector2(CityMeasures.BridgeLength / 2f, 0f);
            draft.Taken.Add(draft.AddSite(SiteKind.Bridge, river, 90f).Footprint);
            Add(Between(from, river - span));
            from = river + span;
        }

        Add(Between(from, to));
    }

    private bool TryLaySpur(Int2 node, District district)
    {
        if (grid.BlockAt(node - new Int2(0, 1)) != null || grid.BlockAt(node - new Int2(1, 1)) != null)
        {
            return false;
        }

        var from = grid.PositionOf(node) - new Vector2(0f, CityMeasures.HalfStreet);
        foreach (var road in plan.Ways.Where(way => way.Kind == WayKind.ShoreRoad))
        {
            var kerb = road.Points.Shifted(-CityMeasures.KerbOffset + 0.6f);
            int index = Array.FindLastIndex(kerb, point => point.X <= from.X);
            // Leaves out both ends of the road, and the case of no point to the west, where the
            // index is -1. It also keeps the next point within the array.
            if (index < 1 || index >= kerb.Length - 2)
            {
                continue;
            }

            // The next point lies strictly east of the spur, so the divisor is above zero. Between
            // (0, 0) and (10, 2) the slope is 0.2, and a spur at X = 4 ends at Y = 0.8.
            float slope = (kerb[index + 1].Y - kerb[index].Y) / (kerb[index + 1].X - kerb[index].X);
            var to = new Vector2(from.X, kerb[index].Y + slope * (from.X - kerb[index].X));
            if (from.Y - to.Y is > 0f and < LongestSpur && MathF.Abs(slope) < SteepestSpurEnd)
            {
                Add(new Street(from, to, district, slope) { IsSpur = true });
                draft.Taken.Add(Draft.Square(to, CityMeasures.HalfStreet));
                return true;
            }
        }

        return false;
    }

    private Street Between(Vector2 from, Vector2 to) => new(from, to, draft.Zoning.DistrictAt((from + to) / 2f));

    private void Add(Street street)
    {
        plan.Streets.Add(street);
        draft.Thoroughfares.Add(street.Area);
    }
}
