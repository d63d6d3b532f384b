namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Streaks what moves on the screen while the shutter is open. Each pixel gathers along the fastest motion near it, and
/// weighs samples by depth and by their own speed, so that something still in front of a rushing street stays sharp.
/// </summary>
public sealed class MotionBlurEffect() : ShaderEffect("motion-blur-effect")
{
    private const int MeasurePass = 0;
    private const int FastestPass = 1;
    private const int GatherPass = 2;

    // Two reductions make tiles of 32 pixels. A streak reaches no further than the next tile.
    private const int FirstShrink = 8;
    private const int SecondShrink = 4;
    private const float LongestReach = 0.04f;

    private static readonly ShaderProperty Shutter = "_Shutter";
    private static readonly ShaderProperty Spacing = "_Spacing";
    private static readonly ShaderProperty Streaks = "_Streaks";
    private static readonly ShaderProperty Tiles = "_Tiles";

    /// <summary>Degrees out of 360 for which the shutter is open in each frame.</summary>
    public float ShutterAngle { get; set; } = 180f;

    public override int Order => -20;

    public override bool IsIdle => ShutterAngle <= 0f;

    protected internal override void Apply(in EffectFrame frame)
    {
        var (width, height) = (frame.Source.Width, frame.Source.Height);
        Material.Set(
            Shutter,
            new Vector2(ShutterAngle / 360f, Math.Min(LongestReach * height, FirstShrink * SecondShrink))
        );
        var streaks = Pass(MeasurePass, frame.Motion, width, height, TextureFormat.Half4);
        streaks.Filter = TextureFilter.Nearest;

        Material.Set(Spacing, FirstShrink / 4f);
        var tiles = Pass(FastestPass, streaks, width / FirstShrink, height / FirstShrink, TextureFormat.Half2);
        tiles = Fastest(tiles, spacing: 1f, SecondShrink);
        tiles = Fastest(tiles, spacing: 2f / 3f, shrink: 1);

        frame.Source.Filter = TextureFilter.Nearest;
        frame.Blit(Material.Set(Streaks, streaks).Set(Tiles, tiles), GatherPass);
        TargetPool.Return(streaks);
        TargetPool.Return(tiles);
    }

    private RenderTarget Fastest(RenderTarget tiles, float spacing, int shrink)
    {
        tiles.Filter = TextureFilter.Nearest;
        Material.Set(Spacing, spacing);
        return Refine(FastestPass, tiles, shrink);
    }
}
