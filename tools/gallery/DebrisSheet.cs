using Brightmoor.Content;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>Each breakable prop beside its debris, as it breaks and once it lies still.</summary>
internal sealed class DebrisSheet : CitySheet
{
    private static readonly Int2 Cell = new(200, 200);

    protected override Picture Draw(bool isNight)
    {
        var sheet = new ContactSheet(columns: 8, Cell.X);
        foreach (var (kind, recipe) in PropDebris.Recipes)
        {
            var model = PropModels.Of(kind);
            var level = model.Levels[0];
            var whole = level.Mesh.Show(material: level.Material);
            whole.Require<MeshRenderer>().SetOverrides(PaletteOf(model));
            var view = level.Mesh.Bounds.Padded(Math.Max(level.Mesh.Bounds.Size.Y, 2f) * 0.6f);
            view = view.Including(new Bounds(view.Center + Vector3.Forward * level.Mesh.Bounds.Size.Y, Vector3.One));
            sheet.Add(Portrait(view, Cell, yaw: -60f, pitch: 18f), model.Name);
            whole.DestroyNow();

            var bake = PropDebris.Bake(kind);
            var pieces = bake.Mesh.Show(material: DebrisMaterial(kind));
            var overrides = new PropertyBlock()
                .Set("_AnimTex", bake.Motion)
                .Set("_CellCount", bake.CellCount)
                .Set("_FrameCount", bake.FrameCount);
            var renderer = pieces.Require<MeshRenderer>();
            foreach (var seconds in (ReadOnlySpan<float>)[recipe.IsTopple ? 1f : 0.25f, bake.Duration])
            {
                renderer.SetOverrides(overrides.Set("_AnimFrame", seconds * bake.FramesPerSecond));
                sheet.Add(Portrait(view, Cell, yaw: -60f, pitch: 18f), $"{seconds:0.0} s, {bake.CellCount} pieces");
            }

            pieces.DestroyNow();
        }

        return sheet.Compose();
    }

    private static Material DebrisMaterial(HALDENUtilities.LOD.StaticEntityType kind)
    {
        var material = DebrisLooks.Pieces.Copy();
        StaticGenericRenderer.BindColorPalette(material, PropModels.Of(kind).ColorPalette);
        return material;
    }
}
