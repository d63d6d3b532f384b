/*
 * Switches a cell's contents on and off as its level of detail changes. OnLODChange does nothing
 * for the level that it already has; otherwise it sets the data node, the props, the buildings and
 * the locals in turn. The forced methods change CurrentLOD first to get past that test. OnCreate
 * prepares the renderers, box and data node that the adding methods rely on, and OnDestroy
 * withdraws what is still drawn.
 */
using HALDENUtilities.LOD;
using static HALDENUtilities.LOD.KaloChunksGlobal;
using static HALDENUtilities.LOD.StaticGenericRenderer;

namespace Brightmoor.Game;

/// <summary>One cell of the city: all that stands in it, shown at one level of detail.</summary>
public sealed partial class SingleChunk : Component
{
    private const float WaypointRayHeight = 500f;

    private LODInstance box;
    private CityRenderers cityRenderers = null!;
    private SceneObject dataNode = null!;

    /// <summary>The props of each kind.</summary>
    public StaticRendererEntity[] staticEntities { get; } = CreateStaticEntities();

    public StaticRendererEntity Debrie => GetEntity(StaticEntityType.Debrie);

    public List<ChunkLOD_Local> Locals { get; } = [];

    public bool HasLocal => Locals.Count > 0;

    public List<ChunkLOD_MultiLocal> MultiLocals { get; } = [];

    public bool HasMultiLocal => MultiLocals.Count > 0;

    /// <summary>For the tests of distance and view. It only grows.</summary>
    public LODInstance bounds => box;

    public LODLevels CurrentLOD { get; private set; }

    /// <summary>
    /// The frame in which KaloChunksGlobal last listed this chunk, or -1 before the first time.
    /// </summary>
    internal int LastUpdatedFrame { get; set; } = -1;

    /// <summary>
    /// A kind's number is its index in the array, and Count gives the length.
    /// </summary>
    public static StaticRendererEntity[] CreateStaticEntities() =>
        [.. Enumerable.Range(0, (int)StaticEntityType.Count).Select(_ => new StaticRendererEntity())];

    public StaticRendererEntity GetEntity(StaticEntityType kind) => staticEntities[(int)kind];

    public void OnLODChange(LODLevels target)
    {
        if (target == CurrentLOD)
        {
            return;
        }

        // Set before the locals are told, because OnChunkLODChanged is passed no level and the
        // chunk should already hold the new one.
        CurrentLOD = target;
        dataNode.SetActive(target == LODLevels.High);
        // This relies on the order of LODLevels: Low, Medium and High draw props, while Cull and
        // VeryLow do not.
        SetStaticEntitiesRendering(target >= LODLevels.Low);
        ShowBuildings(target);
        foreach (var local in Locals)
        {
            local.SetVisibility(target);
        }

        foreach (var shared in MultiLocals)
        {
            shared.OnChunkLODChanged();
        }
    }

    /// <summary>Rebuilds everything for the level that it has.</summary>
    public void Force_RefreshLOD()
    {
        // Kept because the first call overwrites CurrentLOD. If the level is Cull already, both
        // calls return at once.
        var level = CurrentLOD;
        OnLODChange(LODLevels.Cull);
        OnLODChange(level);
    }

    /// <summary>Withdraws everything, even if it counts as culled already.</summary>
    public void Force_Cull()
    {
        // Any level other than Cull would do here: it only makes the next call differ from
        // CurrentLOD.
        CurrentLOD = LODLevels.VeryLow;
        OnLODChange(LODLevels.Cull);
    }

    /// <summary>Brings back all that was destroyed, and clears the rubble away.</summary>
    public void ResetCull()
    {
        Array.ForEach(staticEntities, static entity => entity.ResetCull());
        ClearDebries();
        RestoreBuildings();
        // Comes last, so that the renderers are given the buildings with their culled flags
        // already cleared.
        Force_RefreshLOD();
    }

    public void AddDebries(ReadOnlySpan<Matrix4x4> matrices)
    {
        // Worked out before Remove, which may change what isRendering says. The rubble is
        // withdrawn while matrices are added and put back only if it should be drawn.
        var shouldDraw = Debrie.isRendering || !Debrie.available;
        Debrie.Remove();
        foreach (var matrix in matrices)
        {
            Debrie.AddNew(matrix);
        }

        if (shouldDraw)
        {
            Debrie.Add();
        }
    }

    public void ClearDebries() => Debrie.Clear();

    public void AddLocal(ChunkLOD_Local? local)
    {
        if (local != null && !Locals.Contains(local))
        {
            // Listed before SetChunk is called, so a call back into AddLocal would find it and
            // stop. The same order is kept for shared locals.
            Locals.Add(local);
            local.SetChunk(this);
        }
    }

    public void RemoveLocal(ChunkLOD_Local local) => Locals.Remove(local);

    public void AddMultiLocal(ChunkLOD_MultiLocal? shared)
    {
        if (shared != null && !MultiLocals.Contains(shared))
        {
            MultiLocals.Add(shared);
            shared.AddChunk(this);
        }
    }

    public void RemoveMultiLocal(ChunkLOD_MultiLocal shared) => MultiLocals.Remove(shared);

    public void SetStaticEntitiesRendering(bool isDrawn)
    {
        foreach (var entity in staticEntities)
        {
            if (isDrawn)
            {
                entity.Add();
            }
            else
            {
                entity.Remove();
            }
        }
    }

    public void InitializeStaticEntities()
    {
        for (var kind = 0; kind < staticEntities.Length; kind++)
        {
            staticEntities[kind].Initialize(cityRenderers.GetStaticRenderer((StaticEntityType)kind));
        }
    }

    public void EncapsulateBound(MeshRenderer renderer) => LODBoundsUtility.Encapsulate(ref box, renderer);

    public void TryEncapsulateBound(SceneObject thing)
    {
        if (thing.TryGet<MeshRenderer>(out var renderer))
        {
            EncapsulateBound(renderer);
        }
    }

    public void EncapsulateMaxHeight(Bounds other)
    {
        // Raises the box without widening it, by taking in a single point above its centre. With a
        // centre at 0 and a half height of 18.5, a top of 40 gives a box from -18.5 to 40. A top
        // below the centre changes nothing.
        var top = MathF.Max(other.Max.Y, box.center.Y);
        LODBoundsUtility.Encapsulate(ref box, new Bounds(box.center with { Y = top }, Vector3.Zero));
    }

    /// <summary>What is there is shown, and solid, only at the highest level.</summary>
    public void AddToDataNode(SceneObject thing) => thing.SetParent(dataNode);

    /// <summary>The ground or roof at a place, or zero.</summary>
    public Vector3 WaypointCollisionCheck(Vector3 position)
    {
        // Below High the data node is off and its colliders cannot be hit, so it is switched on
        // for the cast and then put back as it was.
        var wasOn = dataNode.IsSwitchedOn;
        dataNode.SetActive(true);
        // The given height is ignored. The ray starts at 500 and runs 1000 down, to -500.
        var above = position with { Y = WaypointRayHeight };
        var isHit = Casts.Ray(above, Vector3.Down, out var hit, 2f * above.Y, VeskPrefabs.MinimapWaypointMask);
        dataNode.SetActive(wasOn);
        return isHit ? hit.Point : Vector3.Zero;
    }

    protected override void OnCreate()
    {
        cityRenderers = CityRenderers.Instance.OrNull()
            ?? throw new InvalidOperationException("The city has no renderers.");
        // Half sizes of 75 cover the whole cell of 150, even while the chunk is empty.
        box = new LODInstance(Owner.Position, BASE_CELL_EXTENDS);
        dataNode = new SceneObject("DATA NODE", Owner);
        InitializeStaticEntities();
    }

    protected override void OnDestroy()
    {
        // The renderers may be gone already when the scene is torn down. While they exist, the
        // chunk must withdraw from them, or they would go on drawing it.
        if (cityRenderers != null && cityRenderers.BuildingRenderer != null)
        {
            ShowBuildings(LODLevels.Cull);
            SetStaticEntitiesRendering(false);
        }
    }
}
