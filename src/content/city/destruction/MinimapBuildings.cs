using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The minimap's city: every building as a footprint in its district's ink, raised a step and edged in a darker line as
/// a printed map draws it, and nothing else, since a fallen building is erased by taking out every triangle inside its
/// box and ground in the mesh would go with it.
/// </summary>
public static class MinimapBuildings
{
    /// <summary>Metres that each block keeps inside its building's walls, so that it lies wholly in that one's box.</summary>
    private const float Inset = 0.4f;

    /// <summary>
    /// Metres that a footprint stands at its lowest and how much more the tallest towers get: enough for the tilted map
    /// to give each a lit edge, too little for one to hide the street behind it.
    /// </summary>
    private const float Step = 1.5f;
    private const float TallestStep = 5f;

    /// <summary>Metres of dark edge around each footprint, which stays centred in its building's box.</summary>
    private const float Edge = 0.9f;

    /// <summary>How far towards the dark ink the tallest tower's fill goes, as a printed map shades its density.</summary>
    private const float TowerShade = 0.18f;

    /// <summary>How far towards the dark ink a footprint's edge goes.</summary>
    private const float EdgeInk = 0.45f;

    private static readonly Prepared<List<Mesh>> Blocks = new(() => [.. TilesOf(CityBuilder.Plan)]);

    /// <summary>Models the blocks of the city that is being built, on any thread.</summary>
    public static void Prepare() => Blocks.Make();

    public static void Build(SceneObject parent)
    {
        var map = new SceneObject("Minimap buildings", parent) { Layer = GameLayers.Minimap };
        foreach (var tile in Blocks.Take())
        {
            new SceneObject(tile.Name, map) { Layer = GameLayers.Minimap }.Add(
                new MeshRenderer
                {
                    Mesh = tile,
                    Material = Material,
                    Shadows = ShadowCasting.Off,
                }
            );
        }

        map.Add(new MiniMapDestroyer { FracturedCube = new Template(FracturedCube) });
    }

    /// <summary>The blocks in square tiles, each block in the tile of its lot, so that the minimap draws only its own.</summary>
    public static IEnumerable<Mesh> TilesOf(CityPlan plan) =>
        plan
            .Lots.GroupBy(lot =>
                ((int)MathF.Floor(lot.Position.X / MeshTiles.Side), (int)MathF.Floor(lot.Position.Z / MeshTiles.Side))
            )
            .OrderBy(tile => (tile.Key.Item2, tile.Key.Item1))
            .Select(tile => MeshOf($"Minimap buildings {tile.Key.Item1}, {tile.Key.Item2}", tile));

    private static Mesh MeshOf(string name, IEnumerable<Lot> lots)
    {
        var mesh = new MeshBuilder(name);
        foreach (var lot in lots)
        {
            var tallness = Maths.Saturate(lot.Height / 160f);
            var ink = Color.Lerp(InkOf(lot.District), Palette.Ink, TowerShade * tallness);
            var size = new Vector3(
                lot.Variation.Size.X - 2f * Inset,
                Step + TallestStep * tallness,
                lot.Variation.Size.Z - 2f * Inset
            );
            var edge = Outlines.Rectangle(size.X + 2f * Edge, size.Z + 2f * Edge);
            mesh.Placed(Matrix4x4.FromPose(lot.Position, lot.Rotation, Vector3.One), block =>
                block.Floor(Color.Lerp(ink, Palette.Ink, EdgeInk), edge, 0.05f).Block(ink, size)
            );
        }

        return mesh.Build();
    }

    /// <summary>Each district's ink: slate downtown, sand in midtown, brick in the old town, cream housing, grey docks.</summary>
    private static Color InkOf(District district) =>
        district switch
        {
            District.Downtown => Color.Hex(0xA3AABB),
            District.Midtown => Color.Hex(0xD6C3A1),
            District.OldTown => Color.Hex(0xD9A58E),
            District.Housing => Color.Hex(0xE6D6AE),
            District.Docks => Color.Hex(0xAEB6BA),
            _ => throw new ArgumentOutOfRangeException(nameof(district)),
        };

    /// <summary>The map's own shader, which also draws the police's heat circle.</summary>
    public static Material Material => field ??= new Material("map-ground") { Name = "Minimap" };

    /// <summary>2 m on a side with its origin at its foot: scaled to half a building's box, it covers that building.</summary>
    private static SceneObject FracturedCube()
    {
        var cube = new SceneObject("Fractured cube") { Layer = GameLayers.Minimap };
        var random = new Rng(13);
        var pieces = new MeshBuilder("Fractured cube");
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                for (var z = 0; z < 3; z++)
                {
                    var at =
                        new Vector3(x - 1f, y + 0.5f, z - 1f) * (2f / 3f)
                        + new Vector3(0f, 1f / 3f - 0.5f * 2f / 3f, 0f);
                    var size = new Vector3(random.Range(0.45f, 0.62f));
                    var tone = random.Range(0.8f, 1.1f);
                    pieces.Box(
                        Palette.SignalRed * tone,
                        size,
                        at: at,
                        turn: (random.Range(-15f, 15f), random.Range(-15f, 15f), 0f)
                    );
                }
            }
        }

        cube.Add(
            new MeshRenderer
            {
                Mesh = pieces.Build(),
                Material = new Material("unlit") { Name = "Fallen on the minimap" },
                Shadows = ShadowCasting.Off,
            }
        );
        return cube;
    }
}
