/*
 * Lays the shoreline's ways and traffic route, then places its landmarks, docks, props and walking
 * routes into the draft and its plan. LayWays and Furnish are the two entry points. Nearly
 * everything is measured from the points of coast.Quay: QuayNear snaps a rough position to one of
 * them and returns the direction out to the water, along which things are then offset. The steps
 * of Furnish draw from the one random generator of the draft, so reordering them changes the city
 * that a seed gives. Bridges must be in the plan before Furnish, because the strolls avoid them.
 */
namespace Brightmoor.Content;

/// <summary>All that follows the water: the promenade, the shore road, the beach with its pier and wheel, and the docks.</summary>
internal sealed class Waterfront(Draft draft)
{
    private const float ShoreRoadInland = 25f;
    private const float PalmsInland = 12.7f;
    /// <summary>
    /// A share of half the city's width, negative for west of the middle: with a half of 1000 the
    /// pier is sought at X = -640.
    /// </summary>
    private const float PierAt = -0.64f;
    private const float CraneSpacing = 95f;
    private const int PointsPerStroll = 36;

    /// <summary>Metres out from the quay, clear of the shore foam.</summary>
    private const float PontoonOffshore = 30f;

    private readonly CityPlan plan = draft.Plan;
    private readonly Coast coast = draft.Plan.Coast;

    public void LayWays()
    {
        // Negative shifts go inland, so the way's centre line lies half its width behind the quay
        // and its outer edge on it.
        draft.AddWay(WayKind.Promenade, coast.Quay.Shifted(-Coast.PromenadeWidth / 2f), Coast.PromenadeWidth);
        // One unbroken run of points: it begins 20 inside the western border and ends at the first
        // point within 90 of the river, even if later points lie farther off again.
        Vector2[] road =
        [
            .. coast
                .Quay.Shifted(-ShoreRoadInland)
                .SkipWhile(point => point.X < plan.Area.X + 20f)
                .TakeWhile(point => coast.FromRiver(point) > 90f),
        ];
        draft.AddWay(WayKind.ShoreRoad, road, CityMeasures.StreetWidth);
        // The end points are dropped before the line is doubled into a there-and-back route. The
        // road needs at least two points, as the range throws on fewer.
        plan.Routes.Add(
            Route.Level(RouteKind.Traffic, road[1..^1].ThereAndBack(CityMeasures.LaneOffset), Route.LaneSpacing)
        );
    }

    public void Furnish()
    {
        AddBeachLandmarks();
        AddBayLandmarks();
        AddDocks();
        LineThePromenade();
        FillTheBeach();
        AddStrolls();
    }

    private void AddBeachLandmarks()
    {
        float half = plan.Area.Max.X;
        var (pier, _) = QuayNear(new Vector2(PierAt * half, coast.SeaEdgeAt(PierAt * half)));
        // Sites are placed by their centre, so half the pier's length along -Y, out to sea, puts
        // its landward end at the quay.
        draft.AddSite(SiteKind.Pier, pier - Vector2.UnitY * SiteSizes.Of(SiteKind.Pier).Y / 2f, 180f, height: 0.05f);
        var (wheel, outlook) = QuayNear(pier + new Vector2(70f, 0f));
        draft.AddSite(SiteKind.FerrisWheel, wheel + outlook * 22f, outlook.Heading);
        var (beach, view) = QuayNear(pier - new Vector2(130f, 0f));
        draft.AddPlace(PlaceKind.Beach, beach + view * 18f, view.Heading, 14f);
    }

    private void AddBayLandmarks()
    {
        var rock = plan.Relief.LighthouseIsland;
        draft.AddSite(SiteKind.Lighthouse, rock, 0f, plan.Relief.HeightAt(rock));

        var (edge, seawards) = QuayNear(coast.BayCenter + new Vector2(150f, 110f));
        // Statue and viewing place both lie inland of the same quay point, 24 and 6 behind it, so
        // the visitor's place is between the statue and the water.
        var statue = edge - seawards * 24f;
        draft.AddDisc(statue, 15f);
        draft.AddSite(SiteKind.Statue, statue, seawards.Heading);
        draft.AddPlace(PlaceKind.Statue, edge - seawards * 6f, seawards.Heading, 5f);

        var (meeting, view) = QuayNear(coast.BayCenter + new Vector2(-150f, 90f));
        draft.AddPlace(PlaceKind.Waterside, meeting - view * 5f, view.Heading, 5f);
        // The pontoon floats off the meeting place on the same outward line, and is added to the
        // plan directly at sea level.
        var pontoon = meeting + view * PontoonOffshore;
        plan.Places.Add(new Place(PlaceKind.Pontoon, pontoon.AtHeight(CityMeasures.SeaLevel), view.Heading, 12f));
    }

    private void AddDocks()
    {
        var apron = Rect.FromCorners(
            new Vector2(coast.DocksWestEnd, coast.DockEdge + Coast.PromenadeWidth),
            new Vector2(plan.Area.Max.X, coast.DockStreet - CityMeasures.HalfStreet)
        );
        plan.Blocks.Add(new Block(apron, District.Docks, BlockUse.ContainerYard));
        draft.Thoroughfares.Add(apron);
        // The first crane stands 45 in from the west end and none within 20 of the east end. An
        // apron 300 long gets three, at 45, 140 and 235.
        for (float east = apron.X + 45f; east < apron.Max.X - 20f; east += CraneSpacing)
        {
            draft.AddSite(SiteKind.Crane, new Vector2(east, coast.DockEdge + 11f), 180f);
        }

        Yards.StackContainers(draft, apron);
    }

    private void LineThePromenade()
    {
        // The point's index sets the rhythm: of every three points the first gets a lamp, the
        // second a bench or bird, the third neither. Trees are decided separately, a palm at each
        // point away from the river but other trees only at even ones.
        for (int index = 0; index < coast.Quay.Length; index++)
        {
            var edge = coast.Quay[index];
            var water = coast.Quay.DirectionAt(index).ToTheRight;
            if (!plan.Area.Contains(edge) || edge.X > coast.DocksWestEnd)
            {
                continue;
            }

            if (index % 3 == 0)
            {
                draft.TryPut(PropKind.LightPole, edge - water * 9.4f, water.Heading);
            }
            else if (index % 3 == 1)
            {
                draft.TryPut(
                    draft.Rng.Chance(0.7f) ? PropKind.Bench : PropKind.ParkedBird,
                    edge - water * 1.4f,
                    water.Heading
                );
            }

            var kind = coast.FromRiver(edge) > 30f ? PropKind.PalmTree : PropKind.Tree;
            if (kind == PropKind.PalmTree || index % 2 == 0)
            {
                draft.TryPut(kind, edge - water * PalmsInland, draft.Rng.Range(0f, 360f), draft.Rng.Range(0.85f, 1.2f));
            }
        }
    }

    private void FillTheBeach()
    {
        var rng = draft.Rng;
        foreach (var edge in coast.Quay.Where(point => plan.Area.Contains(point) && coast.BeachWidth(point) > 66f))
        {
            for (int party = rng.Range(0, 4); party > 0; party--)
            {
                // The offset goes along -Y and not along the quay's own outward direction, which
                // suits a beach that faces south.
                var spot = edge + new Vector2(rng.Range(-7f, 7f), -rng.Range(9f, 34f));
                // The chairs depend on the umbrella finding room, so none stand alone where it was
                // refused.
                if (draft.TryPut(PropKind.Umbrella, spot, rng.Range(0f, 360f)))
                {
                    draft.TryPut(PropKind.DeckChair, spot + new Vector2(1.4f, -0.6f), rng.Range(165f, 195f));
                    draft.TryPut(PropKind.DeckChair, spot + new Vector2(-1.4f, -0.6f), rng.Range(165f, 195f));
                }
            }
        }
    }

    private void AddStrolls()
    {
        var middle = coast.Quay.Shifted(-Coast.PromenadeWidth / 2f);
        // Each chunk of 18 points becomes one route out and back. A single closed point drops its
        // whole chunk, and a last remainder of one or two points is too short to use.
        var stretches = middle
            .Chunk(PointsPerStroll / 2)
            .Where(stretch => stretch.Length > 2 && stretch.All(IsOpenToStrollers));
        plan.Routes.AddRange(
            stretches.Select(line => Route.Level(RouteKind.Pedestrian, line.ThereAndBack(1.5f), Route.WalkSpacing))
        );
    }

    private bool IsOpenToStrollers(Vector2 point) =>
        plan.Area.Contains(point)
        && point.X < coast.DocksWestEnd
        && !plan.Sites.Any(site => site.Kind == SiteKind.Bridge && site.Footprint.Padded(6f).Contains(point));

    /// <summary>
    /// Returns the nearest of the quay's points, not the nearest spot on the line between them, so
    /// results are only as fine as the points are spaced. An empty quay makes MinBy throw.
    /// </summary>
    private (Vector2 Point, Vector2 Seawards) QuayNear(Vector2 point)
    {
        int index = coast.Quay.Index().MinBy(entry => Vector2.DistanceSquared(entry.Item, point)).Index;
        return (coast.Quay[index], coast.Quay.DirectionAt(index).ToTheRight);
    }
}
