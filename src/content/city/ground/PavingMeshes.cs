/*
 * Turns the plan's blocks, ways and quay into patterned quads and puts them in the caller's tile
 * set. Add is the way in: a block becomes one quad of paving or lawn, the kinds of way handled
 * here become ribbons, and a runway also gets its markings, laid as narrow ways of paint. Pattern
 * positions are passed in metres, and Paving divides them by its slab size.
 */
namespace Brightmoor.Content;

/// <summary>The floors of the blocks, the paths and the runway, and the wall of the quay.</summary>
internal static class PavingMeshes
{
    /// <summary>Blocks reach a little under their pavements, so that no crack opens between them.</summary>
    private const float Underlap = 0.4f;
    /// <summary>
    /// Paving lies 1 cm below zero and inlay 1 cm above, so paint and ornament stay 2 cm clear of
    /// the paving they cover and do not flicker against it.
    /// </summary>
    private const float PavingHeight = -0.01f;
    private const float InlayHeight = 0.01f;

    public static void Add(CityPlan plan, TileSet tiles)
    {
        plan.Blocks.ForEach(block => AddBlock(block, tiles));
        plan.Ways.ForEach(way => AddWay(way, tiles));
        AddQuayWall(plan.Coast, tiles);
    }

    /// <summary>None for a block of grass.</summary>
    public static Paving? PavingOf(Block block) =>
        (block.Use, block.District) switch
        {
            (BlockUse.Park or BlockUse.Cemetery or BlockUse.Airfield, _) or (BlockUse.Buildings, District.Housing) =>
                null,
            (BlockUse.Plaza or BlockUse.Landmark, _) => Paving.Plaza,
            (BlockUse.CarPark, _) => Paving.CarPark,
            (BlockUse.ContainerYard, _) or (_, District.Docks) => Paving.Wharf,
            (_, District.OldTown) => Paving.Cobbles,
            _ => Paving.Courtyard,
        };

    private static void AddBlock(Block block, TileSet tiles)
    {
        var area = block.Area.Padded(Underlap);
        // Goes round in the same order as the quads of Ribbon, near left, far left, far right,
        // near right; reversing it would turn the face over.
        Vector2[] corners = [area.Min, new(area.X, area.Max.Y), area.Max, new(area.Max.X, area.Y)];
        // The first matching case in PavingOf wins, so a car park in the docks is laid as a car
        // park and not as wharf.
        if (PavingOf(block) is { } paving)
        {
            // The pattern is measured from the block's true corner, not the padded one, so whole
            // slabs start at the block's edge and the first corner lies at (-0.4, -0.4).
            tiles.Add(
                GroundSurface.Paving,
                [.. corners.Select(corner => paving.At(corner.AtHeight(PavingHeight), corner - block.Area.Min))]
            );
        }
        else
        {
            tiles.Add(GroundSurface.Grass, [.. corners.Select(TerrainMeshes.Lawn)]);
        }
    }

    private static void AddWay(Way way, TileSet tiles)
    {
        // A kind of way with no case here adds nothing.
        switch (way.Kind)
        {
            case WayKind.Promenade:
                // Unlike AddLevel, this uses the position on the way, so the slabs turn with the
                // promenade.
                Ribbon.Add(tiles, GroundSurface.Paving, way, (point, onWay) =>
                    Paving.Promenade.At(point.AtHeight(PavingHeight), onWay)
                );
                break;
            case WayKind.Footpath:
                AddLevel(way, GroundSurface.Paving, Paving.Gravel, PavingHeight, tiles);
                break;
            case WayKind.Inlay:
                AddLevel(way, GroundSurface.Inlay, Paving.Ornament, InlayHeight, tiles);
                break;
            case WayKind.Taxiway:
                AddLevel(way, GroundSurface.Paving, Paving.Wharf, PavingHeight, tiles);
                break;
            case WayKind.Runway:
                AddLevel(way, GroundSurface.Paving, Paving.Tarmac, PavingHeight, tiles);
                PaintRunway(way, tiles);
                break;
        }
    }

    /// <summary>The pattern follows the world rather than the way, so two that overlap look like one.</summary>
    private static void AddLevel(Way way, GroundSurface surface, Paving paving, float height, TileSet tiles) =>
        Ribbon.Add(tiles, surface, way, (point, _) => paving.At(point.AtHeight(height), point));

    private static void PaintRunway(Way runway, TileSet tiles)
    {
        var start = runway.Points[0];
        var ahead = runway.Points.DirectionAt(0);
        // Measured straight from first point to last, and the direction is taken at the first, so
        // the markings fit only a straight runway.
        float length = Vector2.Distance(start, runway.Points[^1]);
        // Dashes of 22 m with gaps of 18 m. On a runway of 300 m they start at 60, 100, 140, 180
        // and 220, and the last ends at 242, short of the end stripes that begin at 264.
        for (float along = 60f; along < length - 75f; along += 40f)
        {
            Bar(0f, along, along + 22f, 1.2f);
        }

        foreach (float side in (float[])[-1f, 1f])
        {
            Bar(side * (runway.Width / 2f - 1f), 0f, length, 0.9f);
            // Stripes 1.8 m wide with equal gaps. A width of 40 m puts them at 3, 6.6, 10.2 and
            // 13.8 m, four on each side of the middle.
            for (float across = 3f; across < runway.Width / 2f - 3f; across += 3.6f)
            {
                Bar(side * across, 6f, 36f, 1.8f);
                Bar(side * across, length - 36f, length - 6f, 1.8f);
            }

            Bar(side * 9f, 110f, 145f, 5f);
            Bar(side * 9f, length - 145f, length - 110f, 5f);
        }

        // Takes metres to the right of the middle line, negative for left, and metres from the
        // runway's start.
        void Bar(float right, float from, float to, float width)
        {
            var origin = start + ahead.ToTheRight * right;
            AddLevel(
                new Way(WayKind.Inlay, [origin + ahead * from, origin + ahead * to], width),
                GroundSurface.Inlay,
                Paving.Paint,
                InlayHeight,
                tiles
            );
        }
    }

    private static void AddQuayWall(Coast coast, TileSet tiles)
    {
        // Carried from one piece of wall to the next so that the stone courses run on round
        // corners: pieces of 10 and 7 m cover 0 to 10 and 10 to 17.
        float along = 0f;
        foreach (var (from, to) in coast.Quay.Zip(coast.Quay[1..]))
        {
            // The wall faces right of the direction in which the quay's points run, so they must
            // be listed with the water on that side.
            var outwards = (to - from).Normalized.ToTheRight.AtHeight(0f);
            float end = along + Vector2.Distance(from, to);
            tiles.Add(
                GroundSurface.Paving,
                Corner(from, along, PavingHeight),
                Corner(to, end, PavingHeight),
                Corner(to, end, CityMeasures.SeaBed),
                Corner(from, along, CityMeasures.SeaBed)
            );
            along = end;

            // Paving.At gives a normal that points up, which would light the upright wall like a
            // floor, so it is replaced here.
            GroundVertex Corner(Vector2 point, float distance, float height) =>
                Paving.QuayWall.At(point.AtHeight(height), new Vector2(distance, height)) with
                {
                    Normal = outwards,
                };
        }
    }
}
