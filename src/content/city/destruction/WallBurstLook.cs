using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// Dresses the pieces of a burst wall in the facade of the building that they came out of, so that they carry its
/// colours and windows and are lit as it is. A burst that is not at a building keeps the plain look of the shader.
/// </summary>
public sealed class WallBurstLook : Component
{
    /// <summary>Metres: a burst is spawned on the face of the wall, or just inside it.</summary>
    private const float Reach = 1.5f;

    private static readonly ShaderProperty LooksRow = "_LooksRow";
    private static readonly ShaderProperty InstancePosition = "_InstancePosition";

    public MeshRenderer Renderer = null!;

    protected override void OnStart()
    {
        var building = BuildingAt(Owner.Position);
        var renderers = CityRenderers.Instance;
        if (building == null || renderers == null)
        {
            return;
        }

        var row = renderers.BuildingRenderer.GetBuildingIndex(building.Owner);
        if (row < 0)
        {
            return;
        }

        var overrides = new PropertyBlock();
        Renderer.GetOverrides(overrides);
        Renderer.SetOverrides(overrides.Set(LooksRow, (float)row).Set(InstancePosition, building.Owner.Position));
    }

    private static SingleBuilding? BuildingAt(Vector3 position)
    {
        var chunk = KaloChunksGlobal.GetChunkAt(position);
        if (chunk == null)
        {
            return null;
        }

        foreach (var building in chunk.BuildingsData)
        {
            if (building != null && building.localBounds.Padded(Reach).Contains(building.Owner.PointToLocal(position)))
            {
                return building;
            }
        }

        return null;
    }
}
