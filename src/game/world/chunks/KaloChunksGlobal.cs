/*
 * Maps grid cells to chunks, made on demand, and checks each frame which cell the camera counts as
 * being in. When that cell changes, the static lists are emptied and filled again: first the
 * square of cells around it, then the chunks that are still unlisted. Each list runs in step with
 * an array of boxes, which is valid up to the list's count. Only one instance is current, and a
 * new one destroys the one before it.
 */
using Brightmoor.Game;

namespace HALDENUtilities.LOD;

/// <summary>Owns the city's chunks, and keeps them sorted into those around the camera and all the others.</summary>
public sealed partial class KaloChunksGlobal : DispatchedComponent
{
    public const int MAX_CHUNK_MEMORY_LENGTH = 256;
    public const int MAX_FAR_CHUNK_MEMORY_LENGTH = 2048;

    public static readonly Vector3 BASE_CELL_EXTENDS = new(75f, 18.5f, 75f);
    public static readonly List<SingleChunk> NearbyChunks = new(MAX_CHUNK_MEMORY_LENGTH);
    public static readonly List<SingleChunk> FarChunks = new(MAX_FAR_CHUNK_MEMORY_LENGTH);
    /// <summary>
    /// Entry i is the box of NearbyChunks[i]. Entries from NearbyInstances_Length on are left over
    /// from earlier fills.
    /// </summary>
    public static readonly LODInstance[] NearbyInstances = new LODInstance[MAX_CHUNK_MEMORY_LENGTH];
    public static readonly LODInstance[] FarInstances = new LODInstance[MAX_FAR_CHUNK_MEMORY_LENGTH];

    /// <summary>
    /// Copied to GROUND_LEVEL in OnCreate, which is the value that new chunks are placed at.
    /// </summary>
    public float GroundLevel;
    public int LOD0 = 4;
    public int LOD1 = 8;
    public int CULL = 25;
    /// <summary>
    /// How many cells the near square reaches to each side. A value of 10 covers 21 by 21 cells,
    /// and a MAX_DISTANCE of 1500.
    /// </summary>
    public int MAX_LEVEL = 10;

    /// <summary>The centre that the lists were last filled for. None when they are due to be filled.</summary>
    private Int2? currentGrid;

    /// <summary>What a chunk shows. Props are drawn from <see cref="Low"/> up.</summary>
    public enum LODLevels : byte
    {
        Cull,

        /// <summary>Buildings are boxes, here and at <see cref="Low"/>.</summary>
        VeryLow,
        Low,

        /// <summary>Buildings are instances of their simplified meshes.</summary>
        Medium,

        /// <summary>Buildings are objects, with their colliders.</summary>
        High,
    }

    public static KaloChunksGlobal? Instance { get; private set; }

    public static KaloChunkLOD? LOD => Instance.OrNull()?.Owner.Get<KaloChunkLOD>();

    public static float GROUND_LEVEL { get; private set; }

    public static float MAX_DISTANCE { get; private set; }

    public static int NearbyInstances_Length => NearbyChunks.Count;

    public static int FarInstances_Length => FarChunks.Count;

    public Dictionary<Int2, SingleChunk> chunks { get; } = [];

    public List<SingleChunk> ChunkList { get; } = [];

    public int TotalChunks => ChunkList.Count;

    public static void APPLY_LOD_PROFILE(CHUNK_LOD_PROFILE profile)
    {
        if (Instance != null)
        {
            (Instance.LOD0, Instance.LOD1, Instance.CULL, Instance.MAX_LEVEL) = profile;
            // MAX_DISTANCE is derived from MAX_LEVEL, so it has to follow the new profile.
            Instance.RecalculateMaxDist();
        }
    }

    public static void CullAll() => Instance.OrNull()?.ChunkList.ForEach(static chunk => chunk.Force_Cull());

    public static void ResetAllCull() => Instance.OrNull()?.ChunkList.ForEach(static chunk => chunk.ResetCull());

    public SingleChunk? GetChunk(Int2 index) => chunks.GetValueOrDefault(index);

    public SingleChunk GetOrCreateChunk(Int2 index)
    {
        if (!chunks.TryGetValue(index, out var chunk))
        {
            // The position is set before SingleChunk is added, because the chunk's OnCreate builds
            // its box around it. The new chunk enters the near or far list at the next refill.
            var holder = new SceneObject($"Chunk x:({index.X}) y:({index.Y})", Owner)
            {
                Position = GridIndexToWorldCenter(index),
            };
            chunks[index] = chunk = holder.Add<SingleChunk>();
            ChunkList.Add(chunk);
        }

        return chunk;
    }

    public void RecalculateMaxDist(float bias = 1f) => MAX_DISTANCE = MAX_LEVEL * CELLSIZE;

    public void Force_RefreshLOD() => ChunkList.ForEach(static chunk => chunk.Force_RefreshLOD());

    /// <summary>Takes a destroyed building out of the picture at every level of detail.</summary>
    public bool CullBuilding(SceneObject building)
    {
        var chunk = GetChunk(WorldToGridIndex(building.Position));
        if (chunk == null || !chunk.CullBuilding(building))
        {
            return false;
        }

        // The chunk's building state has not changed, so ShowBuildings would return early. The
        // refresh goes through Cull to withdraw the instances and add them again.
        chunk.Force_RefreshLOD();
        return true;
    }

    /// <summary>Has the lists filled again on the next frame.</summary>
    public void Recalculate_ChuckCollector() => currentGrid = null;

    protected override void OnCreate()
    {
        Instance.OrNull()?.Destroy();
        // Set after the old instance is told to go. If that one's OnDestroy runs later, it finds
        // another instance here and leaves the lists alone.
        Instance = this;
        EmptyLists();
        GROUND_LEVEL = GroundLevel;
        RecalculateMaxDist();
        GPURendererManager.OnValidate += RecalculateMaxDist;
    }

    protected override void OnFrame()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        var center = GetBiasedCenterIndex(camera.Owner.Position, camera.Owner.Forward);
        // An empty currentGrid differs from any centre, so the first frame and a requested
        // recalculation both lead to a refill.
        if (center != currentGrid)
        {
            currentGrid = center;
            EmptyLists();
            // The near chunks must come first: the stamp they get here is what keeps ListFar from
            // listing them again.
            ListNearby(center);
            ListFar();
        }
    }

    protected override void OnDestroy()
    {
        GPURendererManager.OnValidate -= RecalculateMaxDist;
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            EmptyLists();
        }
    }

    private static void EmptyLists()
    {
        NearbyChunks.Clear();
        FarChunks.Clear();
    }

    private static void Enlist(SingleChunk chunk, List<SingleChunk> list, LODInstance[] boxes)
    {
        // The frame stamp lets a chunk into one list per fill. A chunk that finds the near list
        // full is not stamped, so ListFar can still take it.
        if (list.Count < boxes.Length && chunk.LastUpdatedFrame != Clock.Frame)
        {
            chunk.LastUpdatedFrame = Clock.Frame;
            // Written before the chunk is added, while Count is still its index. The box is
            // copied, so later growth of the chunk's bounds shows here only after another refill.
            boxes[list.Count] = chunk.bounds;
            list.Add(chunk);
        }
    }

    private void ListNearby(Int2 center)
    {
        for (var x = -MAX_LEVEL; x <= MAX_LEVEL; x++)
        {
            for (var y = -MAX_LEVEL; y <= MAX_LEVEL; y++)
            {
                if (chunks.TryGetValue(center + new Int2(x, y), out var chunk))
                {
                    Enlist(chunk, NearbyChunks, NearbyInstances);
                }
            }
        }
    }

    private void ListFar()
    {
        foreach (var chunk in ChunkList)
        {
            Enlist(chunk, FarChunks, FarInstances);
        }
    }
}
