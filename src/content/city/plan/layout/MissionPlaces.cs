/*
 * Adds mission places to the draft and writes the outlines of the playing field and its districts.
 * Choose draws one list of well-spaced streets and cuts it into three runs, for crimes, rubble and
 * traversal starts, while the remaining places come from the coast and the size of the map. The
 * streets, the blocks and the draft's taken ground must be filled in beforehand, since the choices
 * are read from them.
 */
namespace Brightmoor.Content;

/// <summary>The spots that side missions draw from, and the outlines of the playing field and its districts.</summary>
internal static class MissionPlaces
{
    private const int Crimes = 12;
    private const int RubbleGroups = 6;
    private const int RubbleInGroup = 5;
    private const int Rescues = 6;
    private const int TraversalStarts = 4;
    private const float SpaceHeight = 2600f;
    private const float DistrictHeight = 400f;

    public static void Choose(Draft draft)
    {
        var plan = draft.Plan;
        var streets = SpreadOut(draft, Crimes + RubbleGroups + TraversalStarts);
        foreach (var street in streets[..Crimes])
        {
            draft.AddPlace(
                PlaceKind.Crime,
                street.Area.Center + street.Direction.ToTheRight * 7f,
                street.Direction.Heading,
                2.4f
            );
        }

        // Of the 22 streets, this slice holds items 12 to 17: one street for each of the six
        // groups, with its index as the group's number.
        foreach (var (group, street) in streets[Crimes..^TraversalStarts].Index())
        {
            for (int spot = 0; spot < RubbleInGroup; spot++)
            {
                // The five spots lie at 0.1, 0.3, 0.5, 0.7 and 0.9 of the street, so none falls on
                // its very end.
                var along = Vector2.Lerp(street.From, street.To, (spot + 0.5f) / RubbleInGroup);
                var at = along + street.Direction.ToTheRight * (spot % 2 == 0 ? 6f : -6f);
                draft.AddPlace(PlaceKind.Rubble, at, draft.Rng.Range(0f, 360f), 2.5f, group);
            }
        }

        foreach (var street in streets[^TraversalStarts..])
        {
            draft.AddPlace(PlaceKind.TraversalStart, street.Area.Center, street.Direction.Heading, 6f);
        }

        AddOpenPlaces(plan);
        AddOutlines(plan);
    }

    /// <summary>Empty streets, each as far from the earlier ones as a few tries can find.</summary>
    private static List<Street> SpreadOut(Draft draft, int count)
    {
        Street[] empty =
        [
            .. draft.Plan.Streets.Where(street =>
                !street.IsSpur && street.Length > 55f && draft.Taken.IsFree(street.Area)
            ),
        ];
        List<Street> chosen = [draft.Rng.Pick(empty)];
        while (chosen.Count < count)
        {
            var tries = Enumerable.Range(0, 6).Select(_ => draft.Rng.Pick(empty));
            // Of six random streets, the one whose nearest chosen neighbour is farthest wins. A
            // street already chosen scores zero, so it is repeated only if all six tries score
            // zero.
            chosen.Add(tries.MaxBy(street => chosen.Min(other => Vector2.Distance(street.From, other.From)))!);
        }

        return chosen;
    }

    private static void AddOpenPlaces(CityPlan plan)
    {
        float half = plan.Area.Max.X;
        for (int index = 0; index < Rescues; index++)
        {
            // Indices 0 to 2 ring the bay at headings 0, 120 and 240; indices 3 to 5 lie off the
            // beach at -0.88, -0.66 and -0.44 of the half width.
            var at =
                index < Rescues / 2
                    ? plan.Coast.BayCenter + PlanGeometry.FromHeading(120f * index) * 45f
                    : OffTheBeach(plan.Coast, (-0.88f + 0.22f * (index - Rescues / 2)) * half);
            plan.Places.Add(new Place(PlaceKind.WaterRescue, at.AtHeight(CityMeasures.SeaLevel), 0f, 10f));
        }

        plan.Places.Add(new Place(PlaceKind.Space, new Vector3(0f, SpaceHeight, 0f), 0f, 200f));
        plan.Places.Add(new Place(PlaceKind.PlaneArea, new Vector3(0f, 450f, 0f), 0f, 0.7f * half));
        plan.Places.Add(new Place(PlaceKind.MeteorArea, new Vector3(0f, 0f, 0.15f * half), 0f, 0.5f * half));
    }

    private static Vector2 OffTheBeach(Coast coast, float east) => new(east, coast.SeaEdgeAt(east) - 135f);

    private static void AddOutlines(CityPlan plan)
    {
        var field = plan.Area.Padded(CityMeasures.BoundaryMargin);
        var outline = Outlines.Rectangle(field.Width, field.Height, cornerRadius: CityMeasures.BoundaryMargin);
        plan.Boundary.AddRange(outline.Select(point => point.AtHeight(0f)));
        foreach (var blocks in plan.Blocks.GroupBy(block => block.District))
        {
            // Grows one rectangle round all the district's blocks, so boxes of neighbouring
            // districts may overlap. A district without blocks gets no entry.
            var area = blocks.Select(block => block.Area).Aggregate((all, next) => all.Including(next));
            plan.DistrictBoxes[blocks.Key] = Bounds.FromCorners(
                area.Min.AtHeight(CityMeasures.SeaBed),
                area.Max.AtHeight(DistrictHeight)
            );
        }
    }
}
