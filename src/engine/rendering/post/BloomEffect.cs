namespace Brightmoor.Engine.Rendering;

/// <summary>Spreads bright light into a soft glow, by halving the picture several times and adding the levels back up.</summary>
public sealed class BloomEffect() : ShaderEffect("bloom-effect")
{
    private const int ExtractPass = 0;
    private const int ShrinkPass = 1;
    private const int WidenPass = 2;
    private const int AddPass = 3;

    // Levels are added until one is this many pixels high, so that the glow's width doesn't depend on the resolution.
    private const int SmallestLevel = 12;
    private const float GlowPerIntensity = 0.5f;

    private static readonly ShaderProperty Curve = "_Threshold";
    private static readonly ShaderProperty Weight = "_Weight";

    private readonly Stack<RenderTarget> levels = [];

    public float Intensity { get; set; } = 1.5f;

    /// <summary>The linear brightness above which light glows.</summary>
    public float Threshold { get; set; } = 1f;

    /// <summary>How gradually the glow sets in below the threshold, from 0 to 1.</summary>
    public float Softness { get; set; } = 0.5f;

    /// <summary>From 0 for a tight glow to 1 for a wide one.</summary>
    public float Spread { get; set; } = 0.62f;

    public override int Order => -10;

    public override bool IsIdle => Intensity <= 0f;

    public override bool DrawsInPlace => true;

    protected internal override void Apply(in EffectFrame frame)
    {
        Material.Set(Curve, new Vector2(Threshold, Threshold * Softness + 1e-4f)).Set(Weight, Spread);
        var glow = Pass(
            ExtractPass,
            frame.Source,
            frame.Source.Width / 2,
            frame.Source.Height / 2,
            TextureFormat.Half4
        );
        while (glow.Height > SmallestLevel)
        {
            levels.Push(glow);
            glow = Pass(ShrinkPass, glow, glow.Width / 2, glow.Height / 2, TextureFormat.Half4);
        }

        while (levels.TryPop(out var larger))
        {
            Drawing.Blit(glow, larger, Material, WidenPass);
            TargetPool.Return(glow);
            glow = larger;
        }

        Drawing.Blit(glow, frame.Destination, Material.Set(Weight, Intensity * GlowPerIntensity), AddPass);
        TargetPool.Return(glow);
    }
}
