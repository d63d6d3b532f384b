using Brightmoor.Game;

namespace HALDENUtilities.LOD;

/// <summary>Draws the buildings that are too far off to be objects: as simplified meshes, and beyond those as boxes.</summary>
public sealed partial class BuildingRenderer : Component
{
    public const int LOD1_BATCH_CAPACITY = 256;

    /// <summary>By variation.</summary>
    public BuildingInstance[] buildingInstances = [];
    public int layer;
    public Material LODMaterial = null!;
    public Mesh LOD2Mesh = null!;
    public Material LOD2Material = null!;

    private readonly Dictionary<Mesh, int> meshToBuildingIndex = [];

    /// <summary>Which of the two forms a chunk's buildings are in.</summary>
    public enum BuildingRenderState
    {
        None,
        Real,
        Fake,
    }

    public static int BuildingVariationCount { get; private set; }

    public CheapCube_BuildingsRenderer cube_BuildingsRenderer =>
        field ??= new(LOD2Mesh, new DrawOptions(LOD2Material) { Layer = layer });

    public void Add(SingleChunk chunk)
    {
        foreach (var building in chunk.Buildings)
        {
            if (!building.IsCulled)
            {
                buildingInstances[building.Variation].LOD1_GPU!.Add(building.Id, building.Matrix);
            }
        }
    }

    public void Remove(SingleChunk chunk)
    {
        foreach (var building in chunk.Buildings)
        {
            buildingInstances[building.Variation].LOD1_GPU!.RemoveById(building.Id);
        }
    }

    public void AddFake(SingleChunk chunk)
    {
        foreach (var building in chunk.Buildings)
        {
            if (!building.IsCulled)
            {
                cube_BuildingsRenderer.Add(building.Id, building.LowBound, building.Variation);
            }
        }
    }

    public void RemoveFake(SingleChunk chunk)
    {
        foreach (var building in chunk.Buildings)
        {
            cube_BuildingsRenderer.RemoveById(building.Id);
        }
    }

    /// <summary>The variation that has the object's mesh, or -1.</summary>
    public int GetBuildingIndex(SceneObject building) =>
        building.Get<MeshRenderer>().OrNull()?.Mesh is { } mesh ? meshToBuildingIndex.GetValueOrDefault(mesh, -1) : -1;

    public int GetLOD2BuildingIndex(SceneObject building) =>
        GetBuildingIndex(building) is >= 0 and var variation ? buildingInstances[variation].LOD2_Index : -1;

    public void DrawCheapCubes(Camera camera, bool cull)
    {
        if (!cull)
        {
            cube_BuildingsRenderer.Draw();
        }
    }

    protected override void OnCreate()
    {
        const int Cell = KaloChunksGlobal.CELLSIZE;
        var grid = KaloChunksGlobal.Instance!;
        var options = new DrawOptions(LODMaterial) { Layer = layer };
        BuildingVariationCount = buildingInstances.Length;
        foreach (var (index, variation) in buildingInstances.Index())
        {
            meshToBuildingIndex.TryAdd(variation.LOD0, index);
            variation.LOD1_GPU = GPURendererManager.Instance!.CreateDyanmicBatch(
                variation.LOD1,
                options,
                LOD1_BATCH_CAPACITY
            );
            variation
                .LOD1_GPU.propertyBlock.Set("_FadeStart", (grid.LOD0 + 0.5f) * Cell)
                .Set("_FadeEnd", (grid.LOD1 - 1f) * Cell);
        }
    }

    protected override void OnEnable()
    {
        // The event is static and outlives the scene: removing first keeps the boxes from being drawn twice a frame.
        GPURendererManager.PostRenderLoop -= DrawCheapCubes;
        GPURendererManager.PostRenderLoop += DrawCheapCubes;
    }

    protected override void OnDisable() => GPURendererManager.PostRenderLoop -= DrawCheapCubes;

    protected override void OnDestroy()
    {
        GPURendererManager.PostRenderLoop -= DrawCheapCubes;
        cube_BuildingsRenderer.Clear();
    }

    /// <summary>A variation. Its full mesh is what identifies it.</summary>
    public sealed record BuildingInstance(Mesh LOD0, Mesh LOD1, int LOD2_Index)
    {
        /// <summary>What takes the building's place as it falls.</summary>
        public Template? DESTRUCTION { get; init; }

        /// <summary>The dust that it raises where it stood, as it sinks whole when it has no fall of its own.</summary>
        public Template? SinkingDust { get; init; }

        /// <summary>Made when the renderer is created.</summary>
        public GPURenderBatch_Dynamic? LOD1_GPU { get; internal set; }
    }
}
