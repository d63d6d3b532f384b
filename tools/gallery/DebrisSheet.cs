using Brightmoor.Content;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>Each breakable prop beside its debris, as it breaks and once it lies still.</summary>
internal sealed class DebrisSheet : CitySheet
{
    private static readonly Int2 Cell = new(200, 200);

    /// <summary>The margin about what a cell shows, as a share of its diagonal.</summary>
    private const float ViewMargin = 0.04f;

    protected override Picture Draw(bool isNight)
    {
        if (isNight)
        {
            LightLikeAStreetAtNight();
        }

        var sheet = new ContactSheet(columns: 8, Cell.X);
        foreach (var (kind, recipe) in PropDebris.Recipes)
        {
            var model = PropModels.Of(kind);
            var level = model.Levels[0];
            // A prop whose legs reach down below its pivot, as the viaduct's do, is raised to stand on the floor, where
            // its pieces land.
            var lift = Vector3.Up * MathF.Max(0f, -level.Mesh.Bounds.Min.Y);
            var whole = level.Mesh.Show(material: level.Material);
            whole.Position = lift;
            whole.Require<MeshRenderer>().SetOverrides(PaletteOf(model));
            // The prop and its pieces share one view, fitted to the ground that they cover between them, so that a
            // small prop fills its cell as a large one does and each is seen at the same scale as its own debris.
            var bake = PropDebris.Bake(kind);
            var standing = new Bounds(level.Mesh.Bounds.Center + lift, level.Mesh.Bounds.Size);
            var scattered = new Bounds(bake.Mesh.Bounds.Center + lift, bake.Mesh.Bounds.Size);
            var covered = standing.Including(scattered);
            var view = covered.Padded(covered.Size.Length() * ViewMargin);
            sheet.Add(Portrait(view, Cell, yaw: -60f, pitch: 18f), model.Name);
            whole.DestroyNow();

            var pieces = bake.Mesh.Show(material: PropDebris.MaterialOf(kind));
            pieces.Position = lift;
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

    /// <summary>
    /// The moon's cool light, brighter than the studio's dimmed sky, with the lamps' glow (switched on by the sheet) and
    /// the warm bounce of lit paving from below, as the city's props have at night, so that dark pieces read.
    /// </summary>
    private static void LightLikeAStreetAtNight()
    {
        (Lighting.Sun!.Color, Lighting.Sun.Intensity) = (Color.Hex(0xB4C4EC), 0.42f);
        (Lighting.AmbientSky, Lighting.AmbientGround) = (Color.Hex(0x4A5C90), Color.Hex(0x4A4048));
    }
}
