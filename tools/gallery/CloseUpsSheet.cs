/*
 * Photographs facades close up, then two damaged surfaces, on a sheet of three columns. AddFacade
 * serves both the plain styles and the holed wall, which differ only in the overrides passed.
 */
using Brightmoor.Content;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>Each style of facade from the pavement with its rooms switched on, then a holed wall and a holed poster.</summary>
internal sealed class CloseUpsSheet : CitySheet
{
    private static readonly Int2 Cell = new(480, 360);

    protected override Picture Draw(bool isNight)
    {
        var sheet = new ContactSheet(columns: 3, Cell.X);
        // Variations can share a style; the first of each style stands for the rest.
        foreach (var model in BuildingModels.All.DistinctBy(model => FacadeStyles.Of(model.Variation)))
        {
            AddFacade(sheet, model, model.Variation.Name, overrides: null);
        }

        // The count must agree with the number of centres given, here two, at height 6 and 40 to
        // either side of the middle in depth.
        var hole = new PropertyBlock()
            .SetArray("_HoleCenters", [new Vector4(0f, 6f, -40f, 0f), new Vector4(0f, 6f, 40f, 0f)])
            .Set("_HoleCount", 2);
        AddFacade(sheet, BuildingModels.All[11], "holed", hole);
        AddHoledPoster(sheet);
        return sheet.Compose();
    }

    private static void AddFacade(ContactSheet sheet, BuildingModel model, string caption, PropertyBlock? overrides)
    {
        var building = model.Near.Show();
        var renderer = building.Require<MeshRenderer>();
        // Copied first, because setting the keyword on the shared materials would switch on the
        // rooms for other buildings too.
        renderer.Materials = [.. FacadeMaterials.Real.Select(material => material.Copy().SetKeyword("_INTERIOR_ON"))];
        renderer.SetOverrides(overrides);
        ShopSigns.Hang(building, model.Variation);
        // Frames a piece of the front wall, 14 wide and from the ground up to 11, whatever the
        // building's height. The front lies at half the depth towards negative Z.
        var front = new Bounds(new Vector3(0f, 5.5f, -model.Variation.Size.Z / 2f), new Vector3(14f, 11f, 1f));
        sheet.Add(Portrait(front, Cell, yaw: -20f, pitch: 2f), caption);
        building.DestroyNow();
    }

    private static void AddHoledPoster(ContactSheet sheet)
    {
        var level = PropModels.Of(StaticEntityType.Billboard).Levels[0];
        // The cracks are set on a copy, so the billboard's shared material stays whole.
        var material = level.Material.Copy().SetArray("_CrackParams", [new Vector4(2f, 5f, 0f, 1f)]);
        var poster = level.Mesh.Show(material: material.Set("_CrackCount", 1).Set("_CrackRadius", 1.6f));
        sheet.Add(Portrait(poster, Cell), "holed billboard");
        poster.DestroyNow();
    }
}
