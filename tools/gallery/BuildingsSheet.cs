/*
 * Puts the building variations on one sheet in three levels of detail, so that they can be
 * compared side by side. Twelve columns hold four variations to a row, with three pictures each.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Each building variation as itself, simplified, and as a box.</summary>
internal sealed class BuildingsSheet : CitySheet
{
    private static readonly Int2 Cell = new(200, 240);

    protected override Picture Draw(bool isNight)
    {
        var sheet = new ContactSheet(columns: 12, Cell.X);
        foreach (var (variation, near, middle) in BuildingModels.All)
        {
            // A building's colours go by its place.
            var place = Vector3.Right * variation.Index;
            var building = near.Show(place);
            building.Require<MeshRenderer>().Materials = FacadeMaterials.Real;
            ShopSigns.Hang(building, variation);
            Add(building, $"{variation.Name}, {TrianglesOf(near)}");
            Add(middle.Show(place, FacadeMaterials.Instanced), $"simplified, {TrianglesOf(middle)}");

            // One box mesh serves all variations: the scale gives it the size, and the tile number
            // tells the material which variation to show.
            var box = BuildingModels.Box.Show(place + near.Bounds.Center, FacadeMaterials.Box);
            box.LocalScale = variation.Size;
            box.Require<MeshRenderer>().SetOverrides(new PropertyBlock().Set("_TileID", variation.Index));
            Add(box, "box");

            // The frame comes from the variation's size and not from the form, so the three
            // pictures line up. The form goes at once, because the next takes its place.
            void Add(SceneObject form, string caption)
            {
                sheet.Add(Portrait(new Bounds(place + near.Bounds.Center, variation.Size * 1.1f), Cell), caption);
                form.DestroyNow();
            }
        }

        return sheet.Compose();
    }
}
