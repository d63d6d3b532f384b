namespace Brightmoor.Engine.Rendering;

/// <summary>Sharpens the finished picture, after any enlargement, by the same filter that the upscaler ends with.</summary>
public sealed class SharpenEffect() : ShaderEffect("upscaler-effect")
{
    private const int SharpenPass = 1;

    private static readonly ShaderProperty SharpnessValue = "_Sharpness";

    /// <summary>From 0, which leaves the picture alone, to 1.</summary>
    public float Sharpness { get; set; }

    public override EffectStage Stage => EffectStage.Display;

    public override int Order => int.MaxValue / 2 + 1;

    public override bool IsIdle => Sharpness <= 0f;

    protected internal override void Apply(in EffectFrame frame) =>
        Drawing.Blit(frame.Source, frame.Destination, Material.Set(SharpnessValue, Sharpness), SharpenPass);
}
