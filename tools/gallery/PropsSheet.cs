/*
 * Draws the props at each of their levels of detail on one sheet, ten to a row, by day or by
 * night. Each is turned, coloured, set on the ground, photographed and destroyed before the next
 * is shown.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Each prop at each of its levels of detail.</summary>
internal sealed class PropsSheet : CitySheet
{
    private static readonly Int2 Cell = new(200, 220);

    protected override Picture Draw(bool isNight)
    {
        var sheet = new ContactSheet(columns: 10, Cell.X);
        foreach (var model in PropModels.Kinds.Select(PropModels.Of))
        {
            foreach (var level in model.Levels)
            {
                var prop = level.Mesh.Show(material: level.Material);
                prop.Euler = new Vector3(model.Name == "Rubble" ? -90f : 0f, 180f, 0f);
                var renderer = prop.Require<MeshRenderer>();
                renderer.SetOverrides(PaletteOf(model));
                // Has to follow the turn, which changes how low the prop reaches.
                prop.Position = Vector3.Up * -renderer.Bounds.Min.Y;
                if (isNight && level.Mesh.SubMeshCount > 1)
                {
                    // By night, a mesh with a second submesh gets the light cone there.
                    renderer.Materials = [level.Material, PropModels.LightCone];
                }

                sheet.Add(Portrait(prop, Cell, yaw: -32f, pitch: 16f), $"{level.Mesh.Name}, {TrianglesOf(level.Mesh)}");
                prop.DestroyNow();
            }
        }

        return sheet.Compose();
    }
}
