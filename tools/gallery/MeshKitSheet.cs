/*
 * Builds ten sample meshes, seven with the mesh builder here and three from the proving models,
 * and lays their portraits out on one contact sheet. DrawSheets opens the studio first, then takes
 * the meshes from Models one at a time and shows, photographs and destroys each, so that no two
 * stand in a picture together. The finished sheet is kept as "shapes".
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Each shape of the mesh kit, and some models made of them.</summary>
internal sealed class MeshKitSheet : GallerySheet
{
    private static readonly Int2 Cell = new(300, 300);

    protected override void DrawSheets()
    {
        OpenStudio();
        var sheet = new ContactSheet(columns: 5, Cell.X);
        foreach (var mesh in Models())
        {
            // Raising the model by minus its lowest Y sets its base at height zero: bounds that
            // start at -0.5 put it at 0.5.
            var model = mesh.Show(at: (0f, -mesh.Bounds.Min.Y, 0f));
            sheet.Add(Portrait(model, Cell), $"{mesh.Name}, {mesh.Indices().Length / 3} triangles");
            model.DestroyNow();
        }

        Keep(sheet.Compose(), "shapes");
    }

    private static Mesh[] Models() =>
        [
            new MeshBuilder("Box").Box(Palette.Brick, (2f, 1.4f, 1.2f), bevel: 0.1f).Build(),
            new MeshBuilder("Prism")
                .Prism(Palette.Cobalt, Outlines.Rectangle(2f, 1.2f, cornerRadius: 0.4f), 0f, 1f, bevel: 0.08f)
                .Build(),
            new MeshBuilder("Lathe")
                .Lathe(Palette.Teal, (0.4f, 0f), (0.7f, 0.5f), (0.6f, 1f), (0.25f, 1.5f), (0.35f, 1.8f), (0f, 1.7f))
                .Build(),
            new MeshBuilder("Capsule").Capsule(Palette.Apricot, radius: 0.5f, height: 2f).Build(),
            new MeshBuilder("Torus").Torus(Palette.SignalRed, radius: 1f, thickness: 0.6f, turn: (70f, 0f, 0f)).Build(),
            new MeshBuilder("Tube")
                .Tube(Palette.Steel, 0.12f, (0f, 0f, 0f), (0f, 1.4f, 0f), (0.3f, 1.8f, 0f), (1f, 1.9f, 0f))
                .Build(),
            new MeshBuilder("Loft")
                .Loft(Palette.Plum, [Section(0f, 1f, 6f), Section(1f, 0.7f, 3f), Section(2f, 0.5f, 2f)])
                .Build(),
            ProvingModels.Pine(),
            ProvingModels.Oak(new Rng(1)),
            ProvingModels.Lighthouse(),
        ];

    /// <summary>
    /// Asks for 24 points whatever the radius, so that the loft's rings, at heights 0, 1 and 2,
    /// match in their counts.
    /// </summary>
    private static Vector3[] Section(float height, float radius, float squareness) =>
        [.. Outlines.Squircle(radius, radius, squareness, points: 24).Select(point => point.AtHeight(height))];
}
