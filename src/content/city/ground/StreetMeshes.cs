/*
 * Lays flat polygons over the plan's streets, junctions and shore road and hands them to the
 * shared tile set. Add takes the three kinds in turn; each works out its corners in the piece's
 * own axes and then moves them into the world. A corner also carries two vectors for the shader:
 * where it lies within its piece, and which arms the piece has, in the order west, east, south,
 * north. The tile set fans a polygon out from its first corner, so corners have to follow one
 * another round the rim, in either direction.
 */
namespace Brightmoor.Content;

/// <summary>The quads of the streets, the junctions and the shore road, laid out for the "street" shader.</summary>
internal static class StreetMeshes
{
    private const float Half = CityMeasures.HalfStreet;

    /// <summary>A spur lies over the pavement of the shore road.</summary>
    private const float SpurHeight = 0.02f;

    /// <summary>Half the length of a road that has no ends, and so no crossings.</summary>
    private const float Endless = 10000f;
    /// <summary>
    /// Streets below this length report Endless instead of their half length; one of exactly 14
    /// still reports 7.
    /// </summary>
    private const float ShortestMarked = 14f;

    /// <summary>
    /// The south and north arms of a junction, which in a road's own axes are the ways back and
    /// ahead.
    /// </summary>
    private static readonly Vector4 StraightOn = new(0f, 0f, 1f, 1f);

    public static void Add(CityPlan plan, TileSet tiles)
    {
        plan.Streets.ForEach(street => AddStreet(street, tiles));
        plan.Junctions.ForEach(junction => AddJunction(junction, tiles));
        foreach (var road in plan.Ways.Where(way => way.Kind == WayKind.ShoreRoad))
        {
            AddShoreRoad(road, tiles);
        }
    }

    private static Color PavementOf(District district) =>
        Color.Hex(
            district switch
            {
                District.Downtown => 0xC4C3C2,
                District.Midtown => 0xCBC1AF,
                District.OldTown => 0xC6A78F,
                District.Housing => 0xC6C0B0,
                _ => 0xAEACA4u,
            }
        );

    private static void AddStreet(Street street, TileSet tiles)
    {
        float reach = street.Length / 2f;
        tiles.Add(
            GroundSurface.Street,
            Corner(-Half, -reach),
            Corner(-Half, reach),
            Corner(Half, reach),
            Corner(Half, -reach)
        );

        GroundVertex Corner(float across, float along)
        {
            // Only the far end, where along is positive, is skewed: with a slant of 0.5 the corner
            // at across 4 moves 2 further on and the one at -4 moves 2 back. The pattern below
            // takes the shifted value, so it still agrees with the position.
            along += along > 0f ? street.EndSlant * across : 0f;
            var point =
                (street.From + street.To) / 2f + street.Direction * along + street.Direction.ToTheRight * across;
            var pattern = new Vector4(across, along, street.Length < ShortestMarked ? Endless : reach, 0f);
            return new GroundVertex(
                point.AtHeight(street.IsSpur ? SpurHeight : 0f),
                Vector3.Up,
                PavementOf(street.District),
                pattern,
                StraightOn
            );
        }
    }

    private static void AddJunction(Junction junction, TileSet tiles)
    {
        var arms = new Vector4(
            junction.West ? 1f : 0f,
            junction.East ? 1f : 0f,
            junction.South ? 1f : 0f,
            junction.North ? 1f : 0f
        );
        tiles.Add(
            GroundSurface.Street,
            Corner(-Half, -Half),
            Corner(-Half, Half),
            Corner(Half, Half),
            Corner(Half, -Half)
        );

        GroundVertex Corner(float east, float north) =>
            new(
                (junction.Center + new Vector2(east, north)).AtHeight(0f),
                Vector3.Up,
                PavementOf(junction.District),
                new Vector4(east, north, 0f, 0f),
                arms
            );
    }

    private static void AddShoreRoad(Way road, TileSet tiles)
    {
        var color = PavementOf(District.Midtown);
        Ribbon.Add(tiles, GroundSurface.Street, road, (point, onWay) =>
            new(point.AtHeight(0f), Vector3.Up, color, new Vector4(onWay, Endless, 0f), StraightOn)
        );
        // The first direction points into the road, so it is negated to lead out of it, as the
        // last one already does.
        AddDeadEnd(road.Points[0], -road.Points.DirectionAt(0), color, tiles);
        AddDeadEnd(road.Points[^1], road.Points.DirectionAt(road.Points.Length - 1), color, tiles);
    }

    /// <summary>Half a junction that no road leaves, which the shader rounds off.</summary>
    private static void AddDeadEnd(Vector2 end, Vector2 onwards, Color color, TileSet tiles)
    {
        // Nine neighbouring points of sixteen span eight steps, half the way round, so the
        // polygon's closing edge is the straight side that meets the road.
        var rim = PlanGeometry
            .Oval(Vector2.Zero, new Vector2(Half), 16)
            .Select(point => point.ToTheRight * -1f)
            .Take(9);
        tiles.Add(GroundSurface.Street, [.. rim.Select(Corner)]);

        GroundVertex Corner(Vector2 local) =>
            new(
                (end + onwards.ToTheRight * local.X + onwards * local.Y).AtHeight(0f),
                Vector3.Up,
                color,
                new Vector4(local, 0f, 0f)
            );
    }
}
