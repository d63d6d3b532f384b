/*
 * Turns a CityPlan into the city's ground, sea and street scenery in two stages. Prepare computes
 * meshes and textures in parallel and returns an object that holds them. Build then makes
 * materials from those textures and sets up scene objects with their renderers and colliders.
 * Within Build the materials come first, because the tiles and the sea take theirs from them. The
 * renderers, water materials and runway lights that it leaves in public properties are empty or
 * null until it has run.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// All that the city stands on, and the water round it. <see cref="Prepare"/> does the heavy work on any thread;
/// <see cref="Build"/> then puts it into a scene.
/// </summary>
public sealed class CityGround
{
    private const float SceneryReach = 170f;
    private const float LayerBias = 0.25f;
    private const float BedThickness = 20f;
    private const float ShoreMapMargin = 1700f;
    private const float LightmapMargin = 40f;

    private readonly CityPlan plan;
    private readonly Dictionary<GroundSurface, Material> materials = [];
    private Mesh[] scenery = [];
    private Mesh[] signalLamps = [];
    private Mesh sea = null!;
    private Texture grain = null!;
    private Texture shore = null!;

    /// <summary>
    /// Private, so that outside code gets a ground from Prepare, which fills the null fields before
    /// it returns.
    /// </summary>
    private CityGround(CityPlan plan) => this.plan = plan;

    public IReadOnlyList<GroundTile> Meshes { get; private set; } = [];

    /// <summary>The pools of lamplight, over <see cref="LightmapArea"/>.</summary>
    public Texture Lightmap { get; private set; } = null!;

    /// <summary>
    /// Prepare draws the lightmap over this same area, so positions must be mapped into the texture
    /// by it.
    /// </summary>
    public Rect LightmapArea => plan.Area.Padded(LightmapMargin);

    /// <summary>The land's renderers. This and all that follows is set by <see cref="Build"/>.</summary>
    public MeshRenderer[] Tiles { get; private set; } = [];

    /// <summary>
    /// Holds one renderer, which starts out with WaterLow.
    /// </summary>
    public MeshRenderer[] WaterRenderers { get; private set; } = [];

    /// <summary>The trigger that fills the sea from its bed to its surface, where its object stands.</summary>
    public BoxCollider WaterVolume { get; private set; } = null!;

    public Material WaterHigh { get; private set; } = null!;

    public Material WaterLow { get; private set; } = null!;

    /// <summary>Those that show puddles and snow.</summary>
    public Material[] Materials => [.. materials.Values];

    /// <summary>Switched off, for the night to switch on.</summary>
    public SceneObject RunwayLights { get; private set; } = null!;

    /// <summary>
    /// Used both to draw the shore texture and to scale positions into it in MakeMaterials; the two
    /// must agree, or the shore would be read from the wrong place.
    /// </summary>
    private Rect ShoreMapArea => plan.Area.Padded(ShoreMapMargin);

    /// <summary>
    /// Several threads read the plan at once, so it must not change until this returns. A failure
    /// in any branch surfaces as an AggregateException, and no ground is returned.
    /// </summary>
    public static CityGround Prepare(CityPlan plan)
    {
        var ground = new CityGround(plan);
        var built = new TileSet(plan.Area);
        // Streets, paving and terrain add to one TileSet, so they run in turn inside a single
        // branch, and the set is built after the last of them. The other branches each fill a
        // member of their own and need no lock.
        Parallel.Invoke(
            () =>
            {
                StreetMeshes.Add(plan, built);
                PavingMeshes.Add(plan, built);
                new TerrainMeshes(plan, built).Add();
                ground.Meshes = built.Build();
            },
            () => ground.scenery = GroundScenery.Build(plan),
            () => ground.signalLamps = GroundScenery.SignalLamps(plan),
            () => ground.sea = SeaMeshes.Surface(plan),
            () => ground.grain = GroundTextures.Grain(),
            () => ground.shore = GroundTextures.Shore(plan.Relief, ground.ShoreMapArea),
            () => ground.Lightmap = GroundTextures.Lightmap(plan, ground.LightmapArea)
        );
        return ground;
    }

    /// <summary>
    /// A second call makes a new root and new materials, and the public properties then refer to
    /// the newer ones.
    /// </summary>
    public SceneObject Build(SceneObject? parent = null)
    {
        var root = new SceneObject("Ground", parent);
        MakeMaterials();
        Tiles = [.. Meshes.Select(tile => BuildTile(tile, root))];
        BuildSea(root);
        // Signal lamps and runway lights share this material, so a change to it shows on both.
        var glow = new Material("unlit").Set("_Color", Color.White.Brightened(2f));
        foreach (var mesh in scenery)
        {
            AddScenery(mesh, Staging.Matt, root);
        }

        // A signal's lamp shines by day as well as at night, so it is never shaded.
        foreach (var mesh in signalLamps)
        {
            AddScenery(mesh, glow, root);
        }

        RunwayLights = GroundScenery.RunwayLights(plan).Show(material: glow, parent: root);
        RunwayLights.Require<MeshRenderer>().Shadows = ShadowCasting.Off;
        RunwayLights.SetActive(false);
        return root;
    }

    private static void AddScenery(Mesh mesh, Material material, SceneObject root) =>
        new SceneObject(mesh.Name, root).Add(
            new NearRenderer
            {
                Mesh = mesh,
                Material = material,
                Reach = SceneryReach,
            }
        );

    /// <summary>Where two surfaces lie almost level, the bias settles which is seen, however far away.</summary>
    private void MakeMaterials()
    {
        // Inlay uses the paving shader but the street's depth of 0, so it needs a material of its
        // own. Grass and sand likewise share a shader but differ in depth and patches. A tile
        // whose surface has no entry here makes BuildTile throw.
        materials[GroundSurface.Street] = Layer("street", depth: 0);
        materials[GroundSurface.Inlay] = Layer("paving", depth: 0);
        materials[GroundSurface.Paving] = Layer("paving", depth: 1);
        materials[GroundSurface.Grass] = Layer("terrain", depth: 2);
        materials[GroundSurface.Sand] = Layer("terrain", depth: 0).Set("_Patches", new Vector4(0.2f, 0.22f, 0.28f, 0f));

        var mapping = new Vector4(1f / ShoreMapArea.Width, 0.5f, GroundTextures.ShoreStart, GroundTextures.ShoreRange);
        WaterLow = new Material("water") { DepthBias = -LayerBias * 2f }
            .Set("_Grain", grain)
            .Set("_Shore", shore)
            .Set("_ShoreMapping", mapping);
        // Copied once the textures and mapping are set, so that it starts with them; an earlier
        // copy would lack them.
        WaterHigh = WaterLow.Copy().SetKeyword("FINE_WAVES");
    }

    /// <summary>
    /// Depth drives both draw order and bias: paving, at 1, is queued one place after the streets
    /// with a bias of -0.25, and grass, at 2, two places after with -0.5. Layers of equal depth get
    /// no help from the bias.
    /// </summary>
    private Material Layer(string shader, int depth) =>
        new Material(shader) { Queue = RenderQueue.Ground + depth, DepthBias = -LayerBias * depth }.Set(
            "_Grain",
            grain
        );

    private MeshRenderer BuildTile(GroundTile tile, SceneObject root)
    {
        var holder = new SceneObject(tile.Mesh.Name, root) { Tag = TagOf(tile.Surface), Layer = GameLayers.Ground };
        // An inlay has no collider, so a hit passes through it to whatever solid surface lies
        // beneath.
        if (tile.Surface != GroundSurface.Inlay)
        {
            holder.Add(new MeshCollider { Mesh = tile.Mesh });
        }

        return holder.Add(
            new MeshRenderer
            {
                Mesh = tile.Mesh,
                Material = materials[tile.Surface],
                Shadows = ShadowCasting.Off,
            }
        );
    }

    private void BuildSea(SceneObject root)
    {
        var extent = plan.Relief.Extent;
        WaterRenderers =
        [
            new SceneObject("Sea", root) { Layer = GameLayers.Water }.Add(
                new MeshRenderer
                {
                    Mesh = sea,
                    Material = WaterLow,
                    ReceivesShadows = false,
                    Shadows = ShadowCasting.Off,
                }
            ),
        ];
        var water = new SceneObject("Sea level", root) { Tag = Tags.Water, Layer = GameLayers.Water };
        water.Position = Vector3.Up * CityMeasures.SeaLevel;
        // Heights here are measured from the object, which stands at sea level, so a top of 0 is
        // the surface. With a bed 10 m down, the slab would run from -10 to 0, with its centre at
        // -5 and a height of 10.
        WaterVolume = water.Add(Slab(extent, CityMeasures.SeaBed - CityMeasures.SeaLevel, 0f, isTrigger: true));

        var bed = new SceneObject("Sea bed", root) { Tag = TagOf(GroundSurface.Sand), Layer = GameLayers.Ground };
        // This object is not moved to sea level, so it takes the bed's height as it is. The
        // thickness goes downwards, which leaves the top exactly at the bed.
        bed.Add(Slab(extent, CityMeasures.SeaBed - BedThickness, CityMeasures.SeaBed, isTrigger: false));
        bed.Add(
            new NearRenderer
            {
                Mesh = SeaMeshes.Bed(plan),
                Material = materials[GroundSurface.Sand],
                Shadows = ShadowCasting.Off,
                OnlyUnderwater = true,
            }
        );
    }

    /// <summary>
    /// The bottom must lie below the top, or the box gets a negative height.
    /// </summary>
    private static BoxCollider Slab(Rect area, float bottom, float top, bool isTrigger) =>
        new()
        {
            Center = area.Center.AtHeight((bottom + top) / 2f),
            Size = area.Size.AtHeight(top - bottom),
            IsTrigger = isTrigger,
        };

    /// <summary>
    /// The sea bed takes its tag from here too, as sand. Street, paving and inlay fall through to
    /// "Ground", as would a new surface without a case.
    /// </summary>
    private static string TagOf(GroundSurface surface) =>
        surface switch
        {
            GroundSurface.Grass => "Terrain",
            GroundSurface.Sand => "BeachSand",
            _ => "Ground",
        };
}
