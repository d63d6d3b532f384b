/*
 * Sorts the scene's halos, props, paths and buildings at start, then regrades the chunks whenever
 * the renderer manager raises its first phase. Far chunks are checked by a job while near ones are
 * graded on the calling thread, and a chunk gets its level through OnLODChange. An index means the
 * same chunk in the grid's instance list, its chunk list and the results array, so the three must
 * stay in step. Distances are kept squared and worked out again when OnValidate is raised.
 */
using Brightmoor.Game;
using static Brightmoor.Game.KaloWaypoint;
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace HALDENUtilities.LOD;

/// <summary>Files the scene into chunks when it starts, and from then on gives each chunk its level of detail.</summary>
public sealed class KaloChunkLOD : Component
{
    private readonly bool[] Cull_Results = new bool[MAX_FAR_CHUNK_MEMORY_LENGTH];
    private readonly LODLevels[] NearbyChunk_Results = new LODLevels[MAX_CHUNK_MEMORY_LENGTH];
    private CullCheckJob farCheck = null!;
    private float lod0Distance;
    private float lod1Distance;
    private float lod2Distance;
    /// <summary>
    /// True while the last call was a culled one, so a run of them calls CullAll only once.
    /// </summary>
    private bool CullOnce;

    private KaloChunksGlobal Grid => Owner.Require<KaloChunksGlobal>();

    public void Update_LOD(Camera camera, bool cull)
    {
        if (cull && !CullOnce)
        {
            CullAll();
        }

        CullOnce = cull;
        if (cull)
        {
            return;
        }

        // In an ordinary frame the phases run before the manager reads the camera, so this is the
        // view of an earlier frame; a forced render reads it first. The job object is reused, so
        // its fields must be set before it starts.
        farCheck.camera = GPURendererManager.CameraFrustom;
        farCheck.forceKeepDistSq = GPURendererManager.FORCE_NOT_CULL_NEAR_RADIUS
            ? SquaredReach(GPURendererManager.NEAR_NO_CULL_BLOCKS)
            : 0f;
        var farWork = FarInstances_Length > 0 ? Jobs.Start(farCheck, FarInstances_Length) : default;
        GradeNearby(farCheck.camera, farCheck.forceKeepDistSq);
        // Cull_Results is complete only from here on, and grading the near chunks first makes use
        // of the wait.
        farWork.Complete();
        for (var index = 0; index < FarInstances_Length; index++)
        {
            FarChunks[index].OnLODChange(Cull_Results[index] ? LODLevels.Cull : LODLevels.VeryLow);
        }
    }

    /// <summary>
    /// The ring counts come from the grid; the bias is taken only to fit OnValidate.
    /// </summary>
    public void RecalculateLOD_Distance(float bias = 1f) =>
        (lod0Distance, lod1Distance, lod2Distance) = (
            SquaredReach(Grid.LOD0),
            SquaredReach(Grid.LOD1),
            SquaredReach(Grid.CULL)
        );

    public void GatherChunks()
    {
        GatherHalos();
        foreach (var (tag, kind) in KaloChunkLODUtils.PropTags)
        {
            KaloChunkLODUtils.GatherTaggedObjects_DestroyImmediate(tag, kind, encapsulate: true);
        }

        GatherPosesAndPaths();
        KaloChunkLODUtils.GatherBuildings();
        KaloChunkLODUtils.GatherAllChunkLOD_Locals();
        KaloChunkLODUtils.GatherAllChunkLOD_MultiLocal();
        KaloChunkLODUtils.GatherTaggedObjects_And_ParentBuilding(Tags.SignBoard);
        KaloChunkLODUtils.GatherTaggedObjects_And_ParentData(Tags.Props);
        CullAll();
        Grid.Recalculate_ChuckCollector();
    }

    protected override void OnCreate() => farCheck = new CullCheckJob(FarInstances, Cull_Results);

    protected override void OnEnable() => GPURendererManager.PreRenderLoop_Tick1 += Update_LOD;

    protected override void OnStart()
    {
        // Paired with OnDestroy, not OnDisable, so the distances stay current while the component
        // is disabled.
        GPURendererManager.OnValidate += RecalculateLOD_Distance;
        RecalculateLOD_Distance();
        GatherChunks();
    }

    protected override void OnDisable() => GPURendererManager.PreRenderLoop_Tick1 -= Update_LOD;

    protected override void OnDestroy() => GPURendererManager.OnValidate -= RecalculateLOD_Distance;

    private static void GatherHalos()
    {
        var renderer = HaloRenderer.Instance;
        if (renderer == null)
        {
            Log.Error("HaloRenderer is missing!");
            // A missing renderer costs only the halos; the rest of the gathering goes on.
            return;
        }

        var lamps = Find.AllTagged(Tags.Halo);
        lamps.ForEach(lamp => renderer.AddHaloByPosition(lamp.Position, size: 4f, temperature: 0.75f));
        if (lamps.Count == 0)
        {
            Log.Error("Halos not found!");
        }
    }

    /// <summary>
    /// Squared to be compared with squared distances without a root: twice the rings give four
    /// times the value.
    /// </summary>
    private static float SquaredReach(int rings) => MathF.Pow(rings * CELLSIZE, 2f);

    private static void GatherPosesAndPaths()
    {
        KaloChunkLODUtils.GatherPointsTaggedObjects_DestroyImmediate(Tags.ParkedCar, chunk => chunk.TrafficPoints);
        KaloChunkLODUtils.GatherPointsTaggedObjects_DestroyImmediate(Tags.ParkedBird, chunk => chunk.BirdsPoints);
        KaloChunkLODUtils.GatherWaypoints(PathType.Pedestrian, chunk => chunk.PedestrianPaths);
        KaloChunkLODUtils.GatherWaypoints(PathType.Traffic, chunk => chunk.TrafficPaths);
        KaloChunkLODUtils.GatherWaypoints(PathType.Airway, chunk => chunk.AirTrafficPaths);
        KaloChunkLODUtils.GatherWaypoints(PathType.Waterway, chunk => chunk.WaterTrafficPaths);
        KaloChunkLODUtils.GatherWaypoints(PathType.Space, chunk => chunk.SpaceTrafficPaths);
        KaloChunkLODUtils.GatherWaypoints(PathType.Birds, chunk => chunk.BirdPaths);
    }

    private void GradeNearby(in FrustumCameraData view, float keptDistance)
    {
        // Entries past the length aren't graded, and the loop below reads no results beyond it.
        var boxes = NearbyInstances.AsSpan(0, NearbyInstances_Length);
        ChunkLOD.UpdateChunkLOD(
            boxes,
            view,
            lod0Distance,
            lod1Distance,
            lod2Distance,
            NearbyChunk_Results,
            keptDistance
        );
        for (var index = 0; index < boxes.Length; index++)
        {
            NearbyChunks[index].OnLODChange(NearbyChunk_Results[index]);
        }
    }
}
