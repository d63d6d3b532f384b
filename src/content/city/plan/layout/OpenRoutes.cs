/*
 * Adds level looped routes to the plan for air traffic, space, birds and boats. Lay runs four
 * independent steps: two sets of long bands that differ in area and height, a grid of bird circles
 * fitted to the roofs below, and waterways drawn from the coast and the bridges. The sites, with a
 * spire and at least one bridge among them, and the lots must be in the plan first, because
 * heights and river reaches are worked out from them.
 */
namespace Brightmoor.Content;

/// <summary>Loops for what sails and flies. Those in the air cover the map, since things appear only near the hero.</summary>
internal static class OpenRoutes
{
    private const float SpaceHeight = 2300f;
    private const float BirdClearance = 14f;
    private const float LowestBirds = 45f;
    private const float AboveLandmarks = 110f;
    private const float SpireBerth = 60f;

    public static void Lay(CityPlan plan)
    {
        // The remainder staggers neighbouring bands: 220, 267, 314, then 231, as 3 * 47 = 141
        // wraps to 11.
        LayBands(plan, RouteKind.Airway, plan.Area.Padded(-15f), band => 220f + band * 47f % 130f);
        LayBands(plan, RouteKind.Space, plan.Area.Padded(CityMeasures.BoundaryMargin - 15f), band =>
            SpaceHeight + band * 70f % 200f
        );
        LayBirdLines(plan);
        LayWaterways(plan);
    }

    /// <summary>Long ovals from west to east, whose straights lie just inside chunk borders and so miss the spire.</summary>
    private static void LayBands(CityPlan plan, RouteKind kind, Rect area, Func<int, float> heightOf)
    {
        // Each loop is centred on a chunk border, so its straights run 5 short of the next borders
        // north and south. Centres two chunks apart leave a gap of 10 between neighbouring loops.
        const float Radius = CityMeasures.Chunk - 5f;
        int band = 0;
        float first = MathF.Floor(area.Y / CityMeasures.Chunk) * CityMeasures.Chunk + CityMeasures.Chunk;
        for (float north = first; north + Radius <= area.Max.Y + 15f; north += 2f * CityMeasures.Chunk)
        {
            var ends = PlanGeometry.Oval(Vector2.Zero, new Vector2(Radius), 30);
            // Points 0 and 15 of the 30 are used in both halves. One half moves to the east end
            // and the other to the west, and the straights are simply the joins between them.
            var loop = ends[..16]
                .Select(point => point + new Vector2(area.Max.X - Radius, north))
                .Concat(ends[15..].Append(ends[0]).Select(point => point + new Vector2(area.X + Radius, north)));
            plan.Routes.Add(Route.Level(kind, [.. loop], Route.OpenSpacing, heightOf(band++)));
        }
    }

    private static void LayBirdLines(CityPlan plan)
    {
        const float Spacing = 2f * CityMeasures.Chunk;
        var spire = plan.Sites.First(site => site.Kind == SiteKind.Spire).Position.XZ;
        foreach (var center in plan.Area.Padded(-Spacing / 2f).Samples(Maths.RoundToInt(plan.Area.Width / Spacing)))
        {
            var area = Draft.Square(center, Spacing / 2f);
            bool circlesSpire = area.Padded(SpireBerth / 2f).Contains(spire);
            // The circle for the square around the spire is centred on the spire itself, so the
            // birds go round it and not through it.
            var loop = PlanGeometry.Oval(circlesSpire ? spire : center, new Vector2(115f), 28);
            var below = Draft.Square(circlesSpire ? spire : center, 125f);
            float roofs = plan
                .Lots.Where(lot => below.Overlaps(lot.Footprint))
                .Select(lot => lot.Height)
                .DefaultIfEmpty()
                .Max();
            bool hasLandmark = plan.Sites.Exists(site => site.Size.X > 11f && below.Overlaps(site.Footprint));
            // Roofs of 20 give 34, which is raised to 45; roofs of 40 give 54. A landmark below
            // lifts either to 110. Without lots the roofs count as zero.
            float height = MathF.Max(roofs + BirdClearance, hasLandmark ? AboveLandmarks : LowestBirds);
            plan.Routes.Add(Route.Level(RouteKind.Birds, loop, Route.OpenSpacing, height));
        }
    }

    private static void LayWaterways(CityPlan plan)
    {
        var coast = plan.Coast;
        float half = plan.Area.Max.X;
        List<Vector2[]> loops =
        [
            PlanGeometry.Oval(coast.BayCenter, new Vector2(0.085f, 0.11f) * half, 24),
            PlanGeometry.Oval(new Vector2(-0.4f * half, -0.77f * half - 250f), new Vector2(0.45f * half, 60f), 48),
            PlanGeometry.Oval(new Vector2(0.7f * half, coast.DockEdge - 150f), new Vector2(0.2f * half, 65f), 32),
        ];
        float[] bridges =
        [
            .. plan.Sites.Where(site => site.Kind == SiteKind.Bridge).Select(site => site.Position.Z).Order(),
        ];
        // Pairs each bridge with the next one north, which is why they are sorted: three bridges
        // give two reaches, each stopping 45 short of its bridges.
        loops.AddRange(bridges.Zip(bridges[1..], (south, north) => RiverReach(coast, south + 45f, north - 45f)));
        plan.Routes.AddRange(
            loops.Select(loop => Route.Level(RouteKind.Waterway, loop, Route.OpenSpacing, CityMeasures.SeaLevel))
        );
    }

    private static Vector2[] RiverReach(Coast coast, float south, float north)
    {
        // Rounding up keeps the points no farther apart in northing than the spacing. The north
        // end must lie beyond the south end, as the step count is also the divisor below.
        int steps = Maths.CeilingToInt((north - south) / Route.OpenSpacing);
        var levels = Enumerable.Range(0, steps + 1).Select(step => Maths.Lerp(south, north, (float)step / steps));
        return levels.Select(level => new Vector2(coast.RiverAt(level), level)).ToArray().ThereAndBack(14f);
    }
}
