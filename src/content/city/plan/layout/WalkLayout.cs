/*
 * Turns the city plan into rectangles marked road, pavement or open, and stores in plan.WalkAreas
 * those that WalkNetwork finds reachable from the hero's start. Lay drives it: streets and
 * junctions first, then the blocks, then the grid cells that hold no block. Streets must come
 * first, because their rectangles are indexed and cut out of the blockless cells. Cover cuts out
 * the obstacles, and open ground is split around vehicle ways by CoverOpenGround before it gets
 * there. The areas list gathers pieces through the whole run and is filtered once, at the end.
 */
namespace Brightmoor.Content;

/// <summary>Covers the open, level ground with rectangles for navigation, and keeps those that can be reached.</summary>
internal sealed class WalkLayout
{
    /// <summary>
    /// An area whose longer side is no more than this is not halved again, which is what ends both
    /// recursions.
    /// </summary>
    private const float SmallestPiece = 5f;
    private const float LevelWithin = 0.3f;

    private readonly CityPlan plan;
    private readonly RectIndex obstacles;

    /// <summary>The ways that vehicles use, which stay road where they cross open ground.</summary>
    private readonly Way[] roads;
    private readonly List<WalkArea> areas = [];

    private WalkLayout(CityPlan plan)
    {
        this.plan = plan;
        roads = [.. plan.Ways.Where(way => way.Kind is WayKind.ShoreRoad or WayKind.Runway or WayKind.Taxiway)];
        // Bridges, stations and shelters are left out so that the ground at them stays walkable.
        // Containers count only at height 0, since those stacked above share the footprint of the
        // one below.
        obstacles = new RectIndex([
            .. plan.Lots.Select(lot => lot.Footprint),
            .. plan
                .Sites.Where(site => site.Kind is not (SiteKind.Bridge or SiteKind.Station or SiteKind.BusShelter))
                .Select(site => site.Footprint),
            .. plan
                .Props.Where(prop => prop is { Kind: PropKind.Container, Position.Y: 0f })
                .Select(prop => prop.Footprint.Padded(0.2f)),
        ]);
    }

    public static void Lay(CityPlan plan, StreetGrid grid)
    {
        var layout = new WalkLayout(plan);
        layout.CoverStreets();
        // Indexed before any block is covered, so that it holds the street and junction pieces
        // alone.
        var streets = new RectIndex(layout.areas.Select(area => area.Area));
        // A block can span several cells, and Distinct keeps it from being covered once for each.
        foreach (var block in grid.Cells.Select(grid.BlockAt).OfType<Block>().Distinct())
        {
            if (block.Use == BlockUse.Plaza)
            {
                layout.Cover(block.Area, WalkGround.Pavement);
            }
            else
            {
                layout.CoverOpenGround(block.Area);
            }
        }

        foreach (var cell in grid.Cells.Where(cell => grid.BlockAt(cell) == null))
        {
            Subtract(grid.AreaOf(cell), streets).ForEach(layout.CoverWhereLevel);
        }

        plan.WalkAreas.AddRange(WalkNetwork.ReachableFrom(layout.areas, plan.PlaceOf(PlaceKind.HeroStart).Position.XZ));
    }

    /// <summary>
    /// These pieces go straight into the list and not through Cover, so obstacles are not cut out
    /// of them.
    /// </summary>
    private void CoverStreets()
    {
        // Bridges run along X, so half the length to either side of the centre gives the ends of a
        // street, and the loop below can lay its three strips over them too.
        var span = new Vector2(CityMeasures.BridgeLength / 2f, 0f);
        var bridges = plan
            .Sites.Where(site => site.Kind == SiteKind.Bridge)
            .Select(site => new Street(site.Position.XZ - span, site.Position.XZ + span, default));
        foreach (var street in plan.Streets.Where(street => !street.IsSpur).Concat(bridges))
        {
            areas.Add(new WalkArea(street.Strip(-CityMeasures.KerbOffset, CityMeasures.KerbOffset), WalkGround.Road));
            areas.Add(
                new WalkArea(street.Strip(CityMeasures.KerbOffset, CityMeasures.HalfStreet), WalkGround.Pavement)
            );
            areas.Add(
                new WalkArea(street.Strip(-CityMeasures.HalfStreet, -CityMeasures.KerbOffset), WalkGround.Pavement)
            );
        }

        foreach (var junction in plan.Junctions)
        {
            var road = Draft.Square(junction.Center, CityMeasures.KerbOffset);
            areas.Add(new WalkArea(road, WalkGround.Road));
            // What is left of the junction round its middle square is the pavement at the corners
            // and the crossings.
            areas.AddRange(junction.Area.Without(road).Select(crossing => new WalkArea(crossing, WalkGround.Pavement)));
        }
    }

    /// <summary>
    /// Samples sixteen points. If all are level the area is taken whole, if none is it is dropped,
    /// and a mixture is halved and tried again. A mixed piece already at the smallest size is
    /// dropped, so coverage stops a little short of a slope.
    /// </summary>
    private void CoverWhereLevel(Rect area)
    {
        int level = area.Samples(4).Count(point => MathF.Abs(plan.Relief.HeightAt(point)) < LevelWithin);
        if (level == 16)
        {
            CoverOpenGround(area);
        }
        else if (level > 0 && MathF.Max(area.Width, area.Height) > SmallestPiece)
        {
            // Halving the longer side keeps pieces compact: 18 by 12 becomes 9 by 12, then 9 by 6,
            // 4.5 by 6 and 4.5 by 3, where it stops.
            var half = area.Size * (area.Width > area.Height ? new Vector2(0.5f, 1f) : new Vector2(1f, 0.5f));
            CoverWhereLevel(new Rect(area.Min, half));
            CoverWhereLevel(new Rect(area.Max - half, half));
        }
    }

    /// <summary>
    /// Open ground, but for where a road way crosses it: there the area is halved down to the smallest pieces, and those
    /// that the road touches stay road, so that no pedestrian strolls along the shore road or the runway.
    /// </summary>
    private void CoverOpenGround(Rect area)
    {
        if (!roads.Any(road => Crosses(road, area)))
        {
            Cover(area, WalkGround.Open);
        }
        else if (MathF.Max(area.Width, area.Height) <= SmallestPiece)
        {
            Cover(area, WalkGround.Road);
        }
        else
        {
            var half = area.Size * (area.Width > area.Height ? new Vector2(0.5f, 1f) : new Vector2(1f, 0.5f));
            CoverOpenGround(new Rect(area.Min, half));
            CoverOpenGround(new Rect(area.Max - half, half));
        }
    }

    /// <summary>Whether the road may touch the area: whether it passes within its width of the circle round the area.</summary>
    private static bool Crosses(Way road, Rect area)
    {
        // Half the area's diagonal plus half the road's width: a 4 by 3 area and a road 10 wide
        // give 2.5 + 5 = 7.5. The circle is larger than the area, so a near miss may count as
        // touching.
        var reach = area.Size.Length() / 2f + road.Width / 2f;
        // A loop has one segment more, from the last point back to the first, which the remainder
        // below wraps to.
        var count = road.IsLoop ? road.Points.Length : road.Points.Length - 1;
        for (var index = 0; index < count; index++)
        {
            var (from, to) = (road.Points[index], road.Points[(index + 1) % road.Points.Length]);
            var along = to - from;
            // The share of the segment at which it comes nearest to the centre, held between its
            // ends. The small floor avoids dividing by zero when two points coincide.
            var share = Maths.Saturate(
                Vector2.Dot(area.Center - from, along) / MathF.Max(along.LengthSquared(), 1e-6f)
            );
            if (Vector2.Distance(area.Center, from + along * share) < reach)
            {
                return true;
            }
        }

        return false;
    }

    private void Cover(Rect area, WalkGround ground) =>
        areas.AddRange(Subtract(area, obstacles).Select(piece => new WalkArea(piece, ground)));

    private static List<Rect> Subtract(Rect area, RectIndex holes)
    {
        List<Rect> pieces = [area];
        foreach (int hole in holes.Overlapping(area))
        {
            // Each hole is cut from all the pieces left by the holes before it, so overlapping
            // holes do no harm and a fully covered area ends as an empty list.
            pieces = [.. pieces.SelectMany(piece => piece.Without(holes[hole]))];
        }

        return pieces;
    }
}
