/*
 * Files each building twice, as a component for undoing damage and as an entry with its variation,
 * matrices and culled flag. ShowBuildings turns the level of detail into one of three states and
 * moves the chunk between the real and fake forms of the building renderer. Culling only flags the
 * entry and switches the object off, so the level must be refreshed before the instances can
 * follow.
 */
using HALDENUtilities.LOD;
using static HALDENUtilities.LOD.BuildingRenderer;
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace Brightmoor.Game;

public sealed partial class SingleChunk
{
    /// <summary>
    /// Compared with a squared distance, so it allows about 0.32 units.
    /// </summary>
    private const float SamePlaceSquared = 0.1f;

    public List<SingleBuilding> BuildingsData { get; } = [];

    public List<ChunkBuilding> Buildings { get; } = [];

    public bool BuildingsAvailable => Buildings.Count > 0;

    public BuildingRenderState buildingState { get; private set; }

    public void AddBuilding(SceneObject building)
    {
        var variation = cityRenderers.BuildingRenderer.GetBuildingIndex(building);
        if (variation < 0)
        {
            Log.Error($"{building} is not one of the building variations.");
            return;
        }

        var renderer = building.Require<MeshRenderer>();
        var shape = renderer.Mesh!.Bounds;
        // The mesh's size and centre are applied first and the building's world matrix after them,
        // which fits the box to the building even when it is turned or scaled.
        var proxy = Matrix4x4.FromPose(shape.Center, Quaternion.Identity, shape.Size) * building.WorldMatrix;
        BuildingsData.Add(building.Require<SingleBuilding>());
        Buildings.Add(new ChunkBuilding(building, variation, building.WorldMatrix, proxy));
        EncapsulateBound(renderer);
        AddToDataNode(building);
    }

    /// <summary>Hides a destroyed building. The instanced forms follow at the next change or refresh of the level.</summary>
    public bool CullBuilding(SceneObject building)
    {
        var variation = cityRenderers.BuildingRenderer.GetBuildingIndex(building);
        // Matched by variation and place, not by reference to the object.
        var entry = Buildings.Find(candidate =>
            candidate.Variation == variation
            && Vector3.DistanceSquared(candidate.Matrix.Translation, building.Position) < SamePlaceSquared
        );
        if (entry == null)
        {
            return false;
        }

        entry.IsCulled = true;
        building.SetActive(false);
        return true;
    }

    private void ShowBuildings(LODLevels level)
    {
        // High falls to None because the data node then shows the objects themselves. Cull falls
        // there too.
        var wanted = level switch
        {
            LODLevels.Medium => BuildingRenderState.Real,
            LODLevels.Low or LODLevels.VeryLow => BuildingRenderState.Fake,
            _ => BuildingRenderState.None,
        };
        if (!BuildingsAvailable || wanted == buildingState)
        {
            return;
        }

        var renderer = cityRenderers.BuildingRenderer;
        // Both forms are withdrawn before one is added, so a step from Medium to Low does not
        // leave the chunk drawn twice.
        renderer.Remove(this);
        renderer.RemoveFake(this);
        buildingState = wanted;
        if (wanted == BuildingRenderState.Real)
        {
            renderer.Add(this);
        }
        else if (wanted == BuildingRenderState.Fake)
        {
            renderer.AddFake(this);
        }
    }

    private void RestoreBuildings()
    {
        // Every listed building that still exists is reset, since one may be damaged without being
        // culled.
        BuildingsData.ForEach(static building => building.OrNull()?.ResetDestruction());
        foreach (var building in Buildings.Where(building => building.IsCulled))
        {
            building.IsCulled = false;
            building.Owner.OrNull()?.SetActive(true);
        }
    }
}
