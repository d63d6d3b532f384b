namespace Brightmoor.Game;

/// <summary>
/// A cheap bloom: the bright part of a quarter-size copy of the light from before the tone map, blurred twice each way,
/// laid back over the finished picture. Taken from the light, a lamp far brighter than white glows far more than a
/// sunlit wall that the tone map makes as white as it.
/// </summary>
public sealed class MobileBloomEffects : ImageEffect
{
    private static readonly ShaderProperty ThresholdId = "threshold";
    private static readonly ShaderProperty PullupId = "pullup";
    private static readonly ShaderProperty OffsetId = "offset";
    private static readonly ShaderProperty IntensityId = "intensity";
    private static readonly ShaderProperty ExposureId = "exposure";
    private static readonly ShaderProperty ColorBufferId = "_ColorBuffer";

    /// <summary>The blur's reach, in hundredths of the picture's height.</summary>
    public float spread = 3f;

    public float intensity = 1f;

    /// <summary>The brightness from which light blooms, as a share of white once exposed.</summary>
    public float threshold = 0.5f;

    public Shader? shrinkShader;
    public Material? shrinkMaterial;
    public Shader? blurShader;
    public Material? blurMaterial;
    public Shader? blendShader;
    public Material? blendMaterial;

    public override EffectStage Stage => EffectStage.Display;

    /// <summary>How much more the shrink pass lifts what passes the threshold.</summary>
    public float Pullup => 1f / (1f - threshold);

    /// <summary>
    /// Also at a threshold of 1 or more, where the lift that brings white back to full strength would divide by zero
    /// and blacken the picture.
    /// </summary>
    public override bool IsIdle => threshold >= 1f || shrinkShader == null || blurShader == null || blendShader == null;

    public override bool ReadsLight => true;

    protected override void Apply(in EffectFrame frame)
    {
        shrinkMaterial = Made(shrinkMaterial, shrinkShader!);
        blurMaterial = Made(blurMaterial, blurShader!);
        blendMaterial = Made(blendMaterial, blendShader!);

        var (width, height) = (frame.Source.Width / 4, frame.Source.Height / 4);
        // Of half floats, which keep how much brighter than white a light is through the blur.
        var first = TargetPool.Borrow(width, height, TextureFormat.Half4);
        var second = TargetPool.Borrow(width, height, TextureFormat.Half4);
        shrinkMaterial.Set(ThresholdId, threshold).Set(PullupId, Pullup).Set(ExposureId, Lighting.Exposure);
        Drawing.Blit(frame.Light, first, shrinkMaterial);

        // The same reach each way in pixels, so that the glow round a lamp is round and not drawn out sideways.
        var reach = spread / 100f;
        var (upright, sideways) = (new Vector2(0f, reach), new Vector2(reach * height / Math.Max(width, 1), 0f));
        for (var round = 0; round < 2; round++)
        {
            Drawing.Blit(first, second, blurMaterial.Set(OffsetId, upright));
            Drawing.Blit(second, first, blurMaterial.Set(OffsetId, sideways));
        }

        Drawing.Blit(
            first,
            frame.Destination,
            blendMaterial.Set(IntensityId, intensity).Set(ColorBufferId, frame.Source)
        );
        TargetPool.Return(first);
        TargetPool.Return(second);
    }

    /// <summary>The material, or a new one when there is none or its shader has been changed.</summary>
    internal static Material Made(Material? material, Shader shader) =>
        material != null && material.Shader == shader ? material : new Material(shader);
}
