namespace Brightmoor.Content;

/// <summary>Draws up a <see cref="CityPlan"/>.</summary>
internal static class CityPlanner
{
    public static CityPlan Plan(int seed, int size)
    {
        var plan = new CityPlan(seed, size);
        var rng = new Rng(seed);
        for (int cell = 0; cell < size * size * 4; cell++)
        {
            var corner = plan.Area.Min + new Vector2(cell % (size * 2), cell / (size * 2)) * CityMeasures.StreetSpacing;
            var area = new Rect(corner, new Vector2(CityMeasures.StreetSpacing)).Padded(-CityMeasures.HalfStreet);
            plan.Blocks.Add(new Block(area, District.Midtown, BlockUse.Buildings));
            plan.Lots.Add(
                new Lot(rng.Pick(BuildingCatalogue.All), area.Center.AtHeight(0f), rng.Range(0, 4), District.Midtown)
            );
            plan.Props.Add(
                new PropPlacement(PropKind.LightPole, (area.Min + new Vector2(10f, -3.4f)).AtHeight(0f), 180f)
            );
            plan.Props.Add(new PropPlacement(PropKind.Tree, (area.Min + new Vector2(28f, -3f)).AtHeight(0f), 0f));
        }

        plan.Places.Add(new Place(PlaceKind.HeroStart, Vector3.Zero, 0f, 5f));
        return plan;
    }
}
