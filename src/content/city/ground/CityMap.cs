namespace Brightmoor.Content;

/// <summary>The city as the map shows it, in flat vertex colours.</summary>
/// <param name="Flat">
/// Water, land, blocks and roads, drawn in that order, each a little above the last; in tiles, so that the minimap
/// draws only what it sees.
/// </param>
/// <param name="Footprints">A quad for each lot, in the plan's order, just inside its building's walls and roof.</param>
public sealed record CityMap(IReadOnlyList<Mesh> Flat, Mesh Footprints)
{
    private const float Rise = 0.2f;
    private const float Inset = 0.6f;

    // The inks of a printed map: pale blue water, green parks, tan blocks and warm white roads. The roads stand a few
    // steps above the blocks, and below pure white, so that at any zoom they read as lines and not as glare.
    private static readonly Color Water = Color.Hex(0x86BCD8);
    private static readonly Color Land = Color.Hex(0xB4D296);
    private static readonly Color Beach = Color.Hex(0xEAD8A4);
    private static readonly Color Paved = Color.Hex(0xD8CDB8);
    private static readonly Color Road = Color.Hex(0xF6F2E9);
    private static readonly Color Roof = Color.Hex(0xC9BFAE);

    public static CityMap Build(CityPlan plan, CityGround ground)
    {
        var flat = SeaMeshes.AddLevel(new MeshBuilder("Map"), plan.Relief.Extent, -4f * Rise, Water);
        var shown = plan.Area.Padded(3f * CityMeasures.BoundaryMargin);
        AddFlattened(flat, ground, GroundSurface.Sand, shown, Beach, -3f * Rise);
        AddFlattened(flat, ground, GroundSurface.Grass, shown, Land, -2f * Rise);
        AddFlattened(flat, ground, GroundSurface.Paving, shown, Paved, -Rise);
        AddFlattened(flat, ground, GroundSurface.Street, shown, Road, 0f);
        foreach (var bridge in plan.Sites.Where(site => site.Kind == SiteKind.Bridge))
        {
            SeaMeshes.AddLevel(flat, bridge.Footprint, 0f, Road);
        }

        var footprints = new MeshBuilder("Footprints");
        plan.Lots.ForEach(lot =>
            SeaMeshes.AddLevel(footprints, lot.Footprint.Padded(-Inset), lot.Height - Inset, Roof)
        );
        return new CityMap(MeshTiles.Split(flat.Build()), footprints.Build());
    }

    private static void AddFlattened(
        MeshBuilder map,
        CityGround ground,
        GroundSurface surface,
        Rect shown,
        Color color,
        float height
    )
    {
        foreach (var mesh in ground.Meshes.Where(tile => tile.Surface == surface).Select(tile => tile.Mesh))
        {
            foreach (int[] triangle in mesh.Indices().ToArray().Chunk(3))
            {
                Vector3[] corners = [.. triangle.Select(index => mesh.Positions[index])];
                if (mesh.Normals[triangle[0]].Y > 0f && shown.Contains(corners[0].XZ))
                {
                    int[] added =
                    [
                        .. AboveWater(corners)
                            .Select(corner => map.Vertex(corner with { Y = height }, Vector3.Up, color)),
                    ];
                    for (int index = 2; index < added.Length; index++)
                    {
                        map.Join(added[0], added[index - 1], added[index]);
                    }
                }
            }
        }
    }

    private static IEnumerable<Vector3> AboveWater(Vector3[] corners)
    {
        foreach (var (index, from) in corners.Index())
        {
            var to = corners[(index + 1) % corners.Length];
            if (from.Y > CityMeasures.SeaLevel)
            {
                yield return from;
            }

            if (from.Y > CityMeasures.SeaLevel != to.Y > CityMeasures.SeaLevel)
            {
                yield return Vector3.Lerp(from, to, Maths.InverseLerp(from.Y, to.Y, CityMeasures.SeaLevel));
            }
        }
    }
}
