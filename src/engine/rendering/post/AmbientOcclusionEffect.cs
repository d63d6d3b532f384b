namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Darkens creases and the ground under things, from depth alone: a spiral of samples estimates how much of each
/// pixel's sky is hidden. It works at half size, and blurs without crossing outlines.
/// </summary>
public sealed class AmbientOcclusionEffect() : ShaderEffect("ambient-occlusion-effect")
{
    private const int EstimatePass = 0;
    private const int BlurPass = 1;
    private const int DarkenPass = 2;

    private static readonly ShaderProperty Settings = "_Occlusion";
    private static readonly ShaderProperty BlurStep = "_Step";
    private static readonly ShaderProperty Shade = "_Shade";

    /// <summary>Whether this renderer can draw it. It needs only the depth that every camera keeps.</summary>
    public static bool IsSupported => true;

    public float Intensity { get; set; } = 1f;

    /// <summary>Metres within which things shade each other, close to the camera. It widens with distance.</summary>
    public float Radius { get; set; } = 1.2f;

    /// <summary>Metres by which it has faded out.</summary>
    public float Reach { get; set; } = 250f;

    /// <summary>What full occlusion multiplies the picture by.</summary>
    public Color Tint { get; set; } = new(0.25f, 0.28f, 0.4f);

    public override EffectStage Stage => EffectStage.AfterOpaque;

    public override int Order => -10;

    public override bool IsIdle => Intensity <= 0f;

    public override bool DrawsInPlace => true;

    protected internal override void Apply(in EffectFrame frame)
    {
        Material.Set(Settings, new Vector3(Intensity, Radius, Reach)).Set(Shade, Tint);
        var occlusion = Pass(EstimatePass, null, frame.Source.Width / 2, frame.Source.Height / 2, TextureFormat.Half2);
        // Twice each way: once averages away the sampling pattern, and the second smooths the estimate's own blotches.
        for (var round = 0; round < 2; round++)
        {
            occlusion = Blur(Blur(occlusion, Vector2.UnitX), Vector2.UnitY);
        }

        Drawing.Blit(occlusion, frame.Destination, Material, DarkenPass);
        TargetPool.Return(occlusion);
    }

    private RenderTarget Blur(RenderTarget occlusion, Vector2 direction)
    {
        Material.Set(BlurStep, direction);
        return Refine(BlurPass, occlusion);
    }
}
