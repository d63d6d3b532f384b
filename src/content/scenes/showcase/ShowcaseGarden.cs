using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// The front of the showcase's terrace, where the lighting's other switches show: a pool of the city's water in either
/// quality, two of the city's trees, whose colours follow a season, and gusts of wind over the pool.
/// </summary>
public static class ShowcaseGarden
{
    private static readonly Vector3 PoolCentre = new(0f, 0f, -6f);
    private static readonly Vector2 PoolSize = new(9f, 4.5f);

    /// <summary>Metres.</summary>
    private const float PoolShoreDistance = 20f;

    /// <summary>The trees' colours through the year: as they were made, and the warmth of autumn.</summary>
    public static CustomLighting[] Seasons { get; } =
    [
        new()
        {
            Name = "Summer",
            TreeColor = Color.White,
            TreeColorVariation = Color.White,
        },
        new()
        {
            Name = "Autumn",
            TreeColor = new Color(1f, 0.94f, 0.86f),
            TreeColorVariation = new Color(1.9f, 0.95f, 0.32f),
        },
    ];

    private static int season;

    /// <summary>The city's water, plain and with fine waves, for the pool.</summary>
    public static (Material High, Material Low) Water => field.Low != null ? field : field = MakeWater();

    public static Material Wind => field ??= new Material("wind-streak") { Name = "Wind" }.Set("_TintColor", WindColor);

    private static Color WindColor => new(0.9f, 0.95f, 1f, 0f);

    /// <summary>The season after the one that the trees show.</summary>
    public static CustomLighting NextSeason() => Seasons[season = (season + 1) % Seasons.Length];

    /// <summary>Builds the exhibits, and hands their parts to the lighting's switches.</summary>
    public static void Plant(CityLighting switches)
    {
        // Whatever the switches did on an earlier visit is undone: the wind is still, and the trees take fresh copies.
        Wind.Set("_TintColor", WindColor);
        TreeMaterials.DisposeRuntime();
        season = 0;
        Gusts();
        switches.WaterMesh = [new CityLighting.SpecificMeshMat { _renderer = Pool(), _materialIndex = 0 }];
        (switches.Water_High, switches.Water_Low) = Water;
        switches.Trees = [.. Trees()];
        switches.Miscs = [Wind];
    }

    /// <summary>The trees' own copies of their materials, so that a season changes none of the city's.</summary>
    public static KaloMaterials TreeMaterials { get; } =
        new()
        {
            Name = "Showcase trees",
            materials = [.. PropModels.Of(StaticEntityType.Tree).Levels.Take(1).Select(level => level.Material)],
        };

    private static MeshRenderer Pool()
    {
        var (width, depth) = (PoolSize.X, PoolSize.Y);
        new MeshBuilder("Pool rim")
            .Block(Palette.Ivory, size: (width + 0.8f, 0.35f, 0.4f), on: (0f, 0f, (depth + 0.4f) / 2f), bevel: 0.05f)
            .Block(Palette.Ivory, size: (width + 0.8f, 0.35f, 0.4f), on: (0f, 0f, -(depth + 0.4f) / 2f), bevel: 0.05f)
            .Mirrored(side => side.Block(Palette.Ivory, size: (0.4f, 0.35f, depth), on: ((width + 0.4f) / 2f, 0f, 0f)))
            .Build()
            .Show(at: PoolCentre);
        var surface = new MeshBuilder("Pool water")
            .Floor(Color.White, Outlines.Rectangle(width, depth), height: 0.22f)
            .Build()
            .Show(at: PoolCentre, material: Water.Low)
            .Require<MeshRenderer>();
        surface.Shadows = ShadowCasting.Off;
        return surface;
    }

    private static IEnumerable<Material> Trees()
    {
        var model = PropModels.Of(StaticEntityType.Tree);
        var palette = new PropertyBlock();
        StaticGenericRenderer.BindColorPalette(palette, model.ColorPalette);
        var (mesh, material) = (model.Levels[0].Mesh, TreeMaterials.Materials[0]!);
        foreach (var (at, yaw) in new[] { (new Vector3(-7.5f, 0f, -7f), 20f), (new Vector3(-11.5f, 0f, -10.5f), 200f) })
        {
            var tree = mesh.Show(at: at, material: material);
            tree.Euler = new Vector3(0f, yaw, 0f);
            tree.Require<MeshRenderer>().SetOverrides(palette);
        }

        return [material];
    }

    /// <summary>Ribbons of wind that cross the pool at a few heights, and show only while the wind blows.</summary>
    private static void Gusts()
    {
        var gusts = new MeshBuilder("Gusts");
        (Vector3 At, float Yaw, float Tilt)[] ribbons =
        [
            (new(-1f, 1.6f, -0.5f), 8f, 12f),
            (new(1.5f, 2.6f, 0.8f), -6f, -8f),
            (new(0f, 3.6f, -1f), 3f, 20f),
        ];
        foreach (var (at, yaw, tilt) in ribbons)
        {
            gusts.Panel(Color.White, width: 11f, height: 0.7f, at: at, turn: (tilt, yaw, 0f));
        }

        var renderer = gusts.Build().Show(at: PoolCentre, material: Wind).Require<MeshRenderer>();
        (renderer.Shadows, renderer.ReceivesShadows) = (ShadowCasting.Off, false);
    }

    private static (Material High, Material Low) MakeWater()
    {
        // A pool has no shore map: it lies as far from a shore as shallow water with no surf does, everywhere.
        var low = new Material("water") { Name = "Pool water" }
            .Set("_Grain", GroundTextures.Grain())
            .Set("_ShoreMapping", new Vector4(0f, 0f, PoolShoreDistance, 0f));
        return (low.Copy().SetKeyword("FINE_WAVES"), low);
    }
}
