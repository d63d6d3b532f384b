namespace Brightmoor.Game;

/// <summary>
/// A cheap glow round what is bright on the finished picture: the bright part is shrunk to a quarter, blurred four
/// times and laid back over the picture.
/// </summary>
public sealed class MobileBloomEffects : ImageEffect
{
    private static readonly ShaderProperty ThresholdId = "threshold";
    private static readonly ShaderProperty PullUpId = "pullup";
    private static readonly ShaderProperty OffsetId = "offset";
    private static readonly ShaderProperty IntensityId = "intensity";
    private static readonly ShaderProperty ColorBufferId = "_ColorBuffer";

    /// <summary>How far each blur pass reaches, in hundredths of the picture.</summary>
    public float spread = 3f;

    public float intensity = 1f;

    /// <summary>The brightness, from 0 to 1, above which the picture glows.</summary>
    public float threshold = 0.5f;

    public Shader? shrinkShader;

    [Transient]
    public Material? shrinkMaterial;

    public Shader? blurShader;

    [Transient]
    public Material? blurMaterial;

    public Shader? blendShader;

    [Transient]
    public Material? blendMaterial;

    public override EffectStage Stage => EffectStage.Display;

    public override int Order => 90;

    /// <summary>
    /// At a threshold of 1 nothing of a finished picture lies above it, and raising the rest would divide by zero.
    /// </summary>
    public override bool IsIdle => threshold >= 1f || shrinkShader == null || blurShader == null || blendShader == null;

    /// <summary>What the shrink pass multiplies the light above the threshold by, so that full white stays full.</summary>
    public static float PullUp(float threshold) => 1f / (1f - threshold);

    protected override void Apply(in EffectFrame frame)
    {
        var shrink = Made(ref shrinkMaterial, shrinkShader!);
        var blur = Made(ref blurMaterial, blurShader!);
        var blend = Made(ref blendMaterial, blendShader!);
        var (width, height) = (Math.Max(1, frame.Source.Width / 4), Math.Max(1, frame.Source.Height / 4));
        var first = TargetPool.Borrow(width, height, frame.Source.Format);
        var second = TargetPool.Borrow(width, height, frame.Source.Format);
        Drawing.Blit(frame.Source, first, shrink.Set(ThresholdId, threshold).Set(PullUpId, PullUp(threshold)));

        var reach = spread / 100f;
        var (upright, sideways) = (new Vector4(0f, reach, 0f, 0f), new Vector4(reach, 0f, 0f, 0f));
        Drawing.Blit(first, second, blur.Set(OffsetId, upright));
        Drawing.Blit(second, first, blur.Set(OffsetId, sideways));
        Drawing.Blit(first, second, blur.Set(OffsetId, upright));
        Drawing.Blit(second, first, blur.Set(OffsetId, sideways));

        Drawing.Blit(first, frame.Destination, blend.Set(IntensityId, intensity).Set(ColorBufferId, frame.Source));
        TargetPool.Return(first);
        TargetPool.Return(second);
    }

    /// <summary>A material of the shader, made again if it is missing or has another shader.</summary>
    private static Material Made(ref Material? material, Shader shader)
    {
        if (material == null || material.Shader != shader)
        {
            material = new Material(shader);
        }

        return material;
    }
}
