namespace Brightmoor.Content;

/// <summary>The city as the map shows it, in flat vertex colours.</summary>
/// <param name="Flat">
/// Water, land, blocks and roads, drawn in that order, each a little above the last; in tiles, so that the minimap
/// draws only what it sees.
/// </param>
/// <param name="Footprints">A quad for each lot, in the plan's order, just inside its building's walls and roof.</param>
/// <param name="Seals">
/// The star on an ivory seal over each sight, apart from the flat layers so that the full map can keep a whole seal in
/// its window.
/// </param>
public sealed record CityMap(IReadOnlyList<Mesh> Flat, Mesh Footprints, IReadOnlyList<CityMap.Seal> Seals)
{
    /// <summary>A sight's seal, drawn about its own origin.</summary>
    /// <param name="Middle">The sight's middle on the map.</param>
    /// <param name="Radius">In metres.</param>
    public sealed record Seal(Vector2 Middle, float Radius, Mesh Mesh);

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

    // Landmarks are printed in plum, each of the ones to steer by with a star on an ivory seal, as a map's legend marks
    // its sights; works on the shore and the docks keep a plain deck.
    private static readonly Color Landmark = Color.Lerp(Palette.Plum, Palette.Ivory, 0.55f);
    private static readonly Color Deck = Color.Hex(0xCDBFA6);
    private static readonly SiteKind[] Sights =
    [
        SiteKind.Spire,
        SiteKind.Stadium,
        SiteKind.Hospital,
        SiteKind.Lighthouse,
        SiteKind.FerrisWheel,
        SiteKind.Station,
        SiteKind.Statue,
        SiteKind.Monument,
        SiteKind.Laboratory,
        SiteKind.ControlTower,
    ];
    private static readonly SiteKind[] Works = [SiteKind.Pier, SiteKind.Crane, SiteKind.Hangar, SiteKind.Bunker];

    /// <summary>The radius of a sight's seal, in metres, for the smallest sight and the largest.</summary>
    private const float SmallestSeal = 14f;
    private const float LargestSeal = 30f;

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

        var seals = AddLandmarks(flat, plan);
        var footprints = new MeshBuilder("Footprints");
        plan.Lots.ForEach(lot =>
            SeaMeshes.AddLevel(footprints, lot.Footprint.Padded(-Inset), lot.Height - Inset, Roof)
        );
        return new CityMap(MeshTiles.Split(flat.Build()), footprints.Build(), seals);
    }

    private static List<Seal> AddLandmarks(MeshBuilder map, CityPlan plan)
    {
        foreach (var site in plan.Sites.Where(site => Works.Contains(site.Kind)))
        {
            SeaMeshes.AddLevel(map, site.Footprint, Rise / 2f, Deck);
        }

        var seals = new List<Seal>();
        foreach (var site in plan.Sites.Where(site => Sights.Contains(site.Kind)))
        {
            SeaMeshes.AddLevel(map, site.Footprint, Rise / 2f, Landmark);
            var seal = SealRadius(site);
            var mesh = new MeshBuilder($"Seal {site.Kind}")
                .Floor(Palette.Ink, [.. Outlines.Ellipse(seal, seal, 32)], Rise)
                .Floor(Palette.Ivory, [.. Outlines.Ellipse(0.84f * seal, 0.84f * seal, 32)], 1.5f * Rise)
                .Floor(Palette.Plum, Star(0.62f * seal), 2f * Rise);
            seals.Add(new Seal(site.Position.XZ, seal, mesh.Build()));
        }

        return seals;
    }

    /// <summary>How far round its middle the seal of a sight reaches, in metres; none for any other site.</summary>
    public static float SealRadius(Site site) =>
        Sights.Contains(site.Kind)
            ? Math.Clamp(0.35f * MathF.Min(site.Size.X, site.Size.Y), SmallestSeal, LargestSeal)
            : 0f;

    /// <summary>A five-pointed star about the origin, its first point up the map.</summary>
    private static Vector2[] Star(float radius) =>
        [
            .. Enumerable
                .Range(0, 10)
                .Select(corner =>
                {
                    var angle = MathF.PI / 2f - corner * MathF.PI / 5f;
                    var reach = corner % 2 == 0 ? radius : 0.42f * radius;
                    return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
                }),
        ];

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
