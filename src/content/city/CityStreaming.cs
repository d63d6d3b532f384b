/*
 * Creates the two objects that stream the city: "Chunks", with the managers and the grid, and
 * "Renderers", with what draws halos, buildings and props. Build adds the grid first and then the
 * renderers, and returns the CityRenderers through which CityBuilder finds them. ForBuildings and
 * ForProps only describe a renderer from the model catalogues; Build adds it to the scene.
 */
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>Sets up the chunk grid, and the renderers that draw what it hands them.</summary>
internal static class CityStreaming
{
    private const float DefaultBias = 0.7f;

    /// <summary>
    /// Build takes it apart by position, so its parts have to stay in the order of the tuple there.
    /// </summary>
    private static readonly CHUNK_LOD_PROFILE DefaultRings = new(LOD0: 1, LOD1: 3, CULL: 8, MAX_LEVEL: 4);

    /// <summary>The order matters: each of these needs those before it as it is created.</summary>
    public static CityRenderers Build(SceneObject city)
    {
        var grid = new SceneObject("Chunks", city);
        grid.Add(new GPURendererManager { ForceNotCullNearRadius = true, FORCE_RENDER_NOW = true });
        grid.Add<StaticLODManager>();
        // Its rings are set before KaloChunkLOD is added, which then finds the real values as it
        // is created.
        var rings = grid.Add<KaloChunksGlobal>();
        (rings.LOD0, rings.LOD1, rings.CULL, rings.MAX_LEVEL) = DefaultRings;
        grid.Add<KaloChunkLOD>();
        // Static, so it outlasts the scene; each Build sets it back to the default.
        StaticGenericRenderer.BIAS = DefaultBias;

        var renderers = new SceneObject("Renderers", city);
        renderers.Add(
            new HaloRenderer
            {
                haloMaterial = new Material("halo"),
                quadMesh = Primitives.Quad,
                maxVisibleDistance = 400f,
            }
        );
        // The initializer runs before the outer Add, so the building and prop renderers are
        // already in the scene when CityRenderers joins it. Each prop kind gets an object of its
        // own, named after it.
        return renderers.Add(
            new CityRenderers
            {
                BuildingRenderer = renderers.Add(ForBuildings()),
                staticRenderers =
                [
                    .. PropModels.Kinds.Select(kind => new CityRenderers.StaticRendererSlot(
                        kind,
                        new SceneObject(kind.ToString(), renderers).Add(ForProps(kind, PropModels.Of(kind)))
                    )),
                ],
            }
        );
    }

    /// <summary>
    /// One instance for each variation, carrying its index. Near and middle meshes are its own,
    /// while the farthest level is one box shared by all.
    /// </summary>
    private static BuildingRenderer ForBuildings() =>
        new()
        {
            buildingInstances =
            [
                .. BuildingModels.All.Select(model => new BuildingRenderer.BuildingInstance(
                    model.Near,
                    model.Middle,
                    model.Variation.Index
                )
                {
                    SinkingDust = CollapseDust.Sinking(model.Variation),
                }),
            ],
            layer = GameLayers.Building,
            LODMaterial = FacadeMaterials.Instanced,
            LOD2Mesh = BuildingModels.Box,
            LOD2Material = FacadeMaterials.Box,
        };

    /// <summary>
    /// The count of a model's colliders picks the filter: 0 gives None, 2 gives Top3 and 4 gives
    /// Top5. A model without a palette turns the palette off.
    /// </summary>
    private static StaticGenericRenderer ForProps(StaticEntityType kind, PropModel model) =>
        new()
        {
            Levels =
            [
                .. model.Levels.Select(level => new PropDetail(level.Mesh, level.Material, level.Reach)
                {
                    CastsShadows = level.CastsShadows,
                    ReceivesShadows = true,
                }),
            ],
            layer = GameLayers.Prop,
            ditherFade = true,
            useColorPalette = model.ColorPalette != null,
            ColorPalette = model.ColorPalette,
            ColliderFilterType = model.Colliders switch
            {
                0 => NearbyScore.NearbyFilterType.None,
                <= 3 => NearbyScore.NearbyFilterType.Top3,
                _ => NearbyScore.NearbyFilterType.Top5,
            },
            colliderPrefab = new Template(() =>
            {
                // The solid side of a prop, apart from the instanced drawing: tagged and layered
                // as a prop, given the model's collider, then made breakable as its kind.
                var solid = new SceneObject(model.Name) { Tag = Tags.PropCollider, Layer = GameLayers.Prop };
                model.AddCollider(solid);
                PropDebris.MakeBreakable(solid, kind);
                return solid;
            }),
        };
}
