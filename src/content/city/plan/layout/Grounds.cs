/*
 * Claims blocks for special uses in Reserve and fills them in Furnish, remembering in between each
 * area and the method that furnishes it. Reserve must come first, since Furnish works through that
 * list and then through the plan's container yards and car parks. The furnishing methods write
 * sites, places, ways and props into the draft. Sites and places added outright do not check for
 * room, while props and tried sites give way to whatever was entered before them, so the order of
 * calls within each method matters.
 */
namespace Brightmoor.Content;

/// <summary>The blocks that are set aside before the rest is built up: landmarks, plazas, parks and the airfield.</summary>
internal sealed class Grounds(Draft draft, StreetGrid grid)
{
    private const float PathWidth = 4f;
    private const float RunwayWidth = 36f;

    /// <summary>In halves of the city's width, like every position here.</summary>
    private static readonly Vector2[] SmallParks =
    [
        new(-0.78f, -0.3f),
        new(-0.75f, 0.68f),
        new(-0.2f, 0.82f),
        new(0.45f, 0.2f),
        new(0.85f, -0.15f),
        new(-0.38f, -0.5f),
    ];
    private static readonly Vector2[] Squares = [new(0.55f, -0.1f), new(-0.1f, 0.52f), new(-0.02f, 0.03f)];

    /// <summary>
    /// Filled by Reserve and read by Furnish in the same order, which also fixes the order of the
    /// random draws for paths and loops.
    /// </summary>
    private readonly List<(Rect Area, Action<Rect> Furnish)> reserved = [];

    public void Reserve()
    {
        // The airfield grows with the city: a grid count of 20 makes it 6 by 3 cells.
        Set(BlockUse.Airfield, new(0.7f, 0.9f), new Int2(grid.Count / 4 + 1, 3), Airfield);
        // Added directly because Set has no way to pass fillsChunk.
        reserved.Add((grid.Claim(BlockUse.Plaza, Zoning.Heart, new Int2(2, 2), fillsChunk: true).Area, SpirePlaza));
        Set(BlockUse.Park, new(-0.45f, 0.25f), new Int2(5, 3), GreatPark);
        Set(BlockUse.Landmark, new(0.72f, 0.5f), new Int2(2, 2), area =>
            draft.AddSite(SiteKind.Stadium, area.Center, 0f)
        );
        Set(BlockUse.Plaza, new(-0.13f, -0.5f), new Int2(2, 1), InvasionPlaza);
        Set(BlockUse.Cemetery, new(-0.9f, 0.9f), new Int2(2, 1), Cemetery);
        Set(BlockUse.Park, new(0.42f, 0.5f), new Int2(2, 2), MonumentGreen);
        Set(BlockUse.Landmark, new(-0.5f, -0.1f), new Int2(1, 1), Hospital);
        Set(BlockUse.Landmark, new(0.92f, -0.45f), new Int2(1, 1), area =>
            Compound(area, SiteKind.Laboratory, PlaceKind.Laboratory)
        );
        Set(BlockUse.Landmark, new(-0.5f, 0.95f), new Int2(1, 1), area =>
            Compound(area, SiteKind.Bunker, PlaceKind.Bunker)
        );
        foreach (var (index, near) in SmallParks.Index())
        {
            // Sizes alternate between one cell and two cells wide.
            Set(BlockUse.Park, near, new Int2(1 + index % 2, 1), SmallPark);
        }

        foreach (var near in Squares)
        {
            Set(BlockUse.Plaza, near, new Int2(1, 1), FountainSquare);
        }
    }

    public void Furnish()
    {
        reserved.ForEach(ground => ground.Furnish(ground.Area));
        foreach (var block in draft.Plan.Blocks)
        {
            if (block.Use == BlockUse.ContainerYard)
            {
                Yards.StackContainers(draft, block.Area);
            }
            else if (block.Use == BlockUse.CarPark)
            {
                Yards.ParkCars(draft, block.Area);
            }
        }
    }

    /// <summary>
    /// Claims the ground now but leaves furnishing for later, so nothing is drawn on it yet.
    /// </summary>
    private void Set(BlockUse use, Vector2 near, Int2 size, Action<Rect> furnish) =>
        reserved.Add((grid.Claim(use, near, size).Area, furnish));

    private void SpirePlaza(Rect area)
    {
        draft.AddSite(SiteKind.Spire, area.Center, 0f);
        // A band 7 wide along a radius of 49 covers the ground from 45.5 to 52.5, just inside the
        // ring of props at 54.5.
        draft.AddWay(WayKind.Inlay, PlanGeometry.Oval(area.Center, new Vector2(49f), 36), 7f, isLoop: true);
        // Takes its ground before the ring is set, so props that would stand on the starting place
        // are left out.
        draft.AddPlace(PlaceKind.HeroStart, area.Center - new Vector2(0f, 58f), 0f, 6f);
        Encircle(area.Center, 54.5f, 24, PropKind.Bench, PropKind.Tree, PropKind.LightPole, PropKind.Tree);
        foreach (var corner in area.Padded(-13f).Samples(2))
        {
            draft.AddDisc(corner, 9f);
            draft.AddSite(SiteKind.Fountain, corner, 0f);
        }
    }

    private void InvasionPlaza(Rect area)
    {
        draft.AddDisc(area.Center, 22f);
        draft.AddPlace(PlaceKind.InvasionPlaza, area.Center, 0f, 24f);
        // The place above takes 24 to each side of the centre, and these rings begin 45 - 14 = 31
        // away, so the two stay apart.
        foreach (float side in (float[])[-45f, 45f])
        {
            var center = area.Center + new Vector2(side, 0f);
            draft.TryAddSite(SiteKind.Kiosk, center, side < 0f ? 90f : 270f);
            Encircle(center, 14f, 12, PropKind.Tree, PropKind.Bench, PropKind.Umbrella);
        }
    }

    private void FountainSquare(Rect area)
    {
        draft.AddDisc(area.Center, 13f);
        draft.AddSite(SiteKind.Fountain, area.Center, 0f);
        // Comes before the rings, so that their props make way for the kiosk and not the other way
        // round.
        draft.TryAddSite(SiteKind.Kiosk, area.Min + new Vector2(6f), 0f);
        Encircle(area.Center, 15f, 12, PropKind.Bench, PropKind.ParkedBird, PropKind.LightPole);
        Encircle(area.Center, 23f, 12, PropKind.Tree, PropKind.Tree, PropKind.Umbrella);
    }

    private void Hospital(Rect area)
    {
        draft.AddSite(SiteKind.Hospital, area.Center + new Vector2(0f, 11f), 180f);
        var dropOff = area.Center - new Vector2(0f, 17f);
        draft.AddDisc(dropOff, 10f);
        draft.AddPlace(PlaceKind.HospitalDropOff, dropOff, 0f, 10f);
    }

    /// <summary>
    /// No path is laid here, so the ways in are the openings that Enclose leaves in the middle of
    /// each side.
    /// </summary>
    private void Compound(Rect area, SiteKind building, PlaceKind door)
    {
        draft.AddSite(building, area.Center + new Vector2(0f, 6f), 180f);
        draft.AddPlace(door, area.Center - new Vector2(0f, 20f), 0f, 7f);
        Enclose(area.Padded(-0.6f), PropKind.Fence);
    }

    private void Airfield(Rect area)
    {
        var runway = Across(area, 0.72f, margin: 22f);
        var taxiway = Across(area, 0.4f, margin: 50f);
        draft.AddWay(WayKind.Runway, runway, RunwayWidth);
        draft.AddWay(WayKind.Taxiway, taxiway, 16f);
        // Links at both ends and the middle of the taxiway. Each starts at its lower edge, half of
        // 16 below the line, and stops at the runway's near edge. With the runway at 216 and the
        // taxiway at 120, a link runs from 112 to 198.
        foreach (var point in (Vector2[])[taxiway[0], (taxiway[0] + taxiway[1]) / 2f, taxiway[1]])
        {
            draft.AddWay(
                WayKind.Taxiway,
                [point - new Vector2(0f, 8f), point with { Y = runway[0].Y - RunwayWidth / 2f }],
                16f
            );
        }

        // Half of the width of 76 used below, so the apron starts exactly at the area's lower
        // edge.
        var apron = new Vector2(area.Center.X, area.Y + 38f);
        draft.AddWay(WayKind.Taxiway, [apron - new Vector2(130f, 0f), apron + new Vector2(130f, 0f)], 76f);
        foreach (float east in (float[])[-100f, -52f, -4f])
        {
            draft.AddSite(SiteKind.Hangar, apron + new Vector2(east, -18f), 0f);
        }

        draft.AddSite(SiteKind.ControlTower, apron + new Vector2(110f, -20f), 0f);
        draft.AddPlace(PlaceKind.Airfield, apron + new Vector2(60f, 10f), 0f, 22f);
        draft.AddPlace(PlaceKind.CrashSite, new Vector2(area.X + 70f, area.Y + 38f), 90f, 30f);
        // Comes last, because fence panels are left out where they would stand on a way already
        // laid.
        Enclose(area.Padded(-0.6f), PropKind.Fence);
    }

    private void GreatPark(Rect area)
    {
        var arena = area.PointAt(new Vector2(0.34f, 0.5f));
        var fountain = area.PointAt(new Vector2(0.72f, 0.5f));
        // The margin of 28 gives the loop room to swing outwards.
        var ring = WindingLoop(area.Padded(-28f), 56);
        draft.AddPlace(PlaceKind.Arena, arena, 90f, 34f);
        AddWalk(PlanGeometry.Oval(arena, new Vector2(50f), 32));
        AddWalk(ring);
        draft.AddDisc(fountain, 17f);
        draft.AddSite(SiteKind.Fountain, fountain, 0f);
        Encircle(fountain, 15f, 12, PropKind.Bench, PropKind.ParkedBird);
        // Paths to the arena end on the oval walk, 50 from its centre, rather than crossing the
        // arena itself.
        AddPath(arena + new Vector2(50f, 0f), fountain);
        AddPath(area.PointAt(new Vector2(0f, 0.5f)), arena - new Vector2(50f, 0f));
        foreach (var gate in (Vector2[])[new(0.6f, 0f), new(0.6f, 1f), new(1f, 0.1f), new(1f, 0.9f)])
        {
            AddPath(area.PointAt(gate), fountain);
        }

        draft.TryAddSite(SiteKind.Kiosk, fountain + new Vector2(22f, 0f), 270f);
    }

    private void SmallPark(Rect area)
    {
        draft.AddDisc(area.Center, 8f);
        draft.AddSite(SiteKind.Fountain, area.Center, 0f);
        AddWalk(WindingLoop(area.Padded(-9f), 24));
        AddCrossPaths(area);
    }

    private void MonumentGreen(Rect area)
    {
        draft.AddDisc(area.Center, 26f);
        draft.AddSite(SiteKind.Monument, area.Center, 180f);
        draft.AddPlace(PlaceKind.Monument, area.Center - new Vector2(0f, 17f), 0f, 8f);
        // Keeps plants and props off the lawn around the monument. The oval walk still clears this
        // square: at a radius of 54 it passes about 38 out along each axis on the diagonals.
        draft.Taken.Add(Draft.Square(area.Center, 36f));
        AddWalk(PlanGeometry.Oval(area.Center, new Vector2(54f), 32));
        AddCrossPaths(area);
    }

    private void Cemetery(Rect area)
    {
        // Laid before the hedge, so that Enclose finds the paths and leaves gaps for them.
        AddCrossPaths(area);
        draft.AddPlace(PlaceKind.Grave, area.PointAt(new Vector2(0.3f, 0.72f)), 0f, 6f);
        Enclose(area.Padded(-1f), PropKind.Hedge);
    }

    /// <summary>
    /// Both paths run from edge to edge, which is what opens the gaps in a hedge around the area.
    /// </summary>
    private void AddCrossPaths(Rect area)
    {
        draft.AddWay(WayKind.Footpath, Across(area, 0.5f, margin: 0f), PathWidth);
        draft.AddWay(
            WayKind.Footpath,
            [area.Center with { Y = area.Y }, area.Center with { Y = area.Max.Y }],
            PathWidth
        );
    }

    private void AddPath(Vector2 from, Vector2 to)
    {
        const int Steps = 12;
        // One full sine wave gives an S-shaped path that meets the straight line at both ends and
        // halfway. The swing is at most 6% of the length: up to 6 on a path of 100.
        var sway = (to - from).ToTheRight * draft.Rng.Range(-0.06f, 0.06f);
        var points = Enumerable
            .Range(0, Steps + 1)
            .Select(step => Vector2.Lerp(from, to, (float)step / Steps) + sway * MathF.Sin(MathF.Tau * step / Steps));
        draft.AddWay(WayKind.Footpath, [.. points], PathWidth);
    }

    private void AddWalk(Vector2[] loop)
    {
        draft.AddWay(WayKind.Footpath, loop, PathWidth, isLoop: true);
        draft.Plan.Routes.Add(Route.Level(RouteKind.Pedestrian, loop, Route.WalkSpacing));
        // Odd points take benches (1, 5, 9) and light poles (3, 7, 11) in turn. They stand 2.6
        // outside the path's middle line and face it, which relies on the loop running so that its
        // inside is on the right.
        for (int index = 1; index < loop.Length; index += 2)
        {
            var inwards = loop.DirectionAt(index, isLoop: true).ToTheRight;
            var kind = index % 4 == 1 ? PropKind.Bench : PropKind.LightPole;
            draft.TryPut(kind, loop[index] - inwards * (PathWidth / 2f + 0.6f), inwards.Heading);
        }
    }

    private Vector2[] WindingLoop(Rect area, int points)
    {
        float phase = draft.Rng.Range(0f, MathF.Tau);
        return
        [
            .. PlanGeometry
                .Oval(Vector2.Zero, area.Size / 2f, points)
                .Select(
                    (point, index) =>
                        area.Center + point * (1f + 0.06f * MathF.Sin(phase + 5f * MathF.Tau * index / points))
                ),
        ];
    }

    /// <summary>Stands props in a ring, facing its centre and taking the kinds in turn.</summary>
    private void Encircle(Vector2 center, float radius, int count, params PropKind[] kinds)
    {
        foreach (var (index, point) in PlanGeometry.Oval(center, new Vector2(radius), count).Index())
        {
            // A refused prop still uses up its turn, so the pattern of kinds does not shift.
            draft.TryPut(kinds[index % kinds.Length], point, (center - point).Heading);
        }
    }

    /// <summary>Runs a fence or a hedge round an area, with gaps where paths lead out.</summary>
    private void Enclose(Rect area, PropKind kind)
    {
        const float Panel = 4f;
        foreach (var outwards in StreetGrid.Compass.Select(side => (Vector2)side))
        {
            var middle = area.Center + outwards * area.Size / 2f;
            // The dot product picks the side's own length, and only whole panels count: a side of
            // 50 gets 12.
            int panels = (int)(MathF.Abs(Vector2.Dot(outwards.ToTheRight, area.Size)) / Panel);
            for (int panel = 0; panel < panels; panel++)
            {
                // Centres the row on the side: 12 panels stand from -22 to 22 in steps of 4.
                var at = middle + outwards.ToTheRight * (panel - (panels - 1) / 2f) * Panel;
                // Besides the gaps for paths, panels within 4 of the middle are left out, which
                // opens 8 when their number is even and about 12 when it is odd.
                if (draft.Thoroughfares.IsFree(Draft.Square(at, 0.5f)) && Vector2.Distance(at, middle) > Panel)
                {
                    draft.TryPut(kind, at, outwards.Heading);
                }
            }
        }
    }

    /// <summary>
    /// A line across the area, from the low end of X to the high, at a share of its height: 0 is
    /// the lower edge and 1 the upper. Airfield counts on both points having the same Y.
    /// </summary>
    private static Vector2[] Across(Rect area, float share, float margin)
    {
        float north = area.Y + area.Height * share;
        return [new Vector2(area.X + margin, north), new Vector2(area.Max.X - margin, north)];
    }
}
