using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// Dresses the pieces of a burst wall in the facade of the building that they came out of, so that they carry its
/// colours and windows and are lit as it is. A wall between two rooms has no facade and bursts in plaster; a burst that
/// is not at a building keeps the plain look of the shader.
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

        if (IsInside(building, Owner.Position))
        {
            Renderer.Material = Inside;
            if (InsideMesh != null)
            {
                Renderer.Mesh = InsideMesh;
                LightAsTheRooms();
            }

            return;
        }

        var overrides = new PropertyBlock();
        Renderer.GetOverrides(overrides);
        Renderer.SetOverrides(overrides.Set(LooksRow, (float)row).Set(InstancePosition, building.Owner.Position));
    }

    /// <summary>The wall between two rooms, which has no facade: plaster, broken to concrete.</summary>
    public Material Inside = null!;

    /// <summary>The shape to draw in plaster, lit as the rooms are, when it needs other marks than those of the facade's.</summary>
    public Mesh? InsideMesh;

    /// <summary>A rim in plaster between two rooms takes their baked light, by day or by night, as a room does when shown.</summary>
    private void LightAsTheRooms()
    {
        var night = CityLights.LIGHT_STATUS;
        var overrides = new PropertyBlock();
        Renderer.GetOverrides(overrides);
        Renderer.SetOverrides(
            overrides
                .Set(VeskShader.BuildingHole._BakedDiffuseChannel, night ? 2f : 0f)
                .Set(VeskShader.BuildingHole._DirectionalColorInfluence, night ? 0f : 1f)
                .Set(VeskShader._Color, night ? 0.4f : 0.2f)
        );
    }

    /// <summary>Whether a point lies deeper in the building than its outer walls, on a wall between two rooms.</summary>
    private static bool IsInside(SingleBuilding building, Vector3 position)
    {
        var local = building.Owner.PointToLocal(position) - building.localBounds.Center;
        var half = building.localBounds.HalfSize;
        return MathF.Min(half.X - MathF.Abs(local.X), half.Z - MathF.Abs(local.Z)) > Reach;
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
