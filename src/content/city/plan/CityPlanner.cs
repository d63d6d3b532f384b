namespace Brightmoor.Content;

/// <summary>Draws up a <see cref="CityPlan"/>, from large to small, so that each step fills what the earlier ones left.</summary>
internal static class CityPlanner
{
    public static CityPlan Plan(int seed, int size, int threads)
    {
        var rng = new Rng(seed);
        var plan = new CityPlan(seed, size, rng, threads);
        var draft = new Draft(plan, rng);
        var waterfront = new Waterfront(draft);
        var streets = BuildTimeline.Time("the plan: streets and grounds");
        waterfront.LayWays();
        var grid = new StreetGrid(draft);
        var grounds = new Grounds(draft, grid);
        using (streets)
        {
            grounds.Reserve();
            grid.FillWithBlocks();
            new StreetLayout(draft, grid).Lay();
            Railway.Lay(draft, grid);
            grounds.Furnish();
            waterfront.Furnish();
            MissionPlaces.Choose(draft);
        }

        using (BuildTimeline.Time("the plan: lots"))
        {
            new LotLayout(draft).FillBlocks();
        }

        using (BuildTimeline.Time("the plan: props and greenery"))
        {
            RoofProps.Scatter(draft);
            new StreetProps(draft).Scatter();
            Greenery.Plant(draft, grid);
        }

        // Navigation draws no numbers and reads nothing that the routes lay, so it is laid beside them.
        var walking =
            threads > 1 ? Task.Run(BuildTimeline.Timed("the plan: walks", () => WalkLayout.Lay(plan, grid))) : null;
        using (BuildTimeline.Time("the plan: routes"))
        {
            StreetRoutes.Lay(draft, grid);
            OpenRoutes.Lay(plan);
        }

        if (walking == null)
        {
            WalkLayout.Lay(plan, grid);
        }
        else
        {
            walking.GetAwaiter().GetResult();
        }

        return plan;
    }
}
