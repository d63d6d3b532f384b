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
            var shown = (ReadOnlySpan<float>)[recipe.IsTopple ? 1f : 0.25f, bake.Duration];
            var scattered = PiecesAt(bake, shown, standing.Size);
            var covered = standing.Including(new Bounds(scattered.Center + lift, scattered.Size));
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
            foreach (var seconds in shown)
            {
                renderer.SetOverrides(overrides.Set("_AnimFrame", seconds * bake.FramesPerSecond));
                sheet.Add(Portrait(view, Cell, yaw: -60f, pitch: 18f), $"{seconds:0.0} s, {bake.CellCount} pieces");
            }

            pieces.DestroyNow();
        }

        return sheet.Compose();
    }

    /// <summary>
    /// Where the pieces lie at the given seconds: round each piece's middle by half the size of an average piece. The
    /// mesh's own bounds are wider, since they hold every place that a piece passes through on its way.
    /// </summary>
    private static Bounds PiecesAt(FractureBake bake, ReadOnlySpan<float> seconds, Vector3 whole)
    {
        var motion = bake.Motion.Pixels<Vector4>();
        var piece = MathF.Max(MathF.Cbrt(whole.X * whole.Y * whole.Z / Math.Max(1, bake.CellCount)), 0.3f);
        var around = new Bounds(motion.Length == 0 ? Vector3.Zero : Middle(motion[0]), Vector3.One * piece);
        foreach (var at in seconds)
        {
            var frame = Math.Clamp((int)MathF.Round(at * bake.FramesPerSecond), 0, bake.FrameCount - 1);
            for (var cell = 0; cell < bake.CellCount; cell++)
            {
                var middle = Middle(motion[frame * bake.Motion.Width + cell * 2]);
                around = around.Including(new Bounds(middle, Vector3.One * piece));
            }
        }

        return around;

        static Vector3 Middle(Vector4 texel) => new(texel.X, texel.Y, texel.Z);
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
