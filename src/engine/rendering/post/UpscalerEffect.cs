namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Has the camera draw a smaller picture, and enlarges it with a filter that is long along edges and narrow across
/// them, so that they come out neither stepped nor blurred. It is smoothed first, or the filter would take each step
/// for an edge of its own, and sharpened as it is enlarged.
/// </summary>
public sealed class UpscalerEffect() : ShaderEffect("upscaler-effect")
{
    private const int EnlargePass = 0;
    private const int SharpenPass = 1;

    // Takes all sixteen taps, faded out towards their border, where the long reach along edges would tear with twelve.
    private const int CoarseEnlargePass = 2;

    // The smoothing follows an edge a third as far as anti-aliasing does: the enlarging filter needs only the steps
    // gone, which a short search finds, and in software the long one cost a tenth of the frame.
    private const int FxaaSmoothingPass = 1;
    private const int FxaaFullPass = 0;

    // How much longer than wide the filter is along a clear edge, and at a threefold enlargement, where each source pixel
    // covers three of the window's: there a long filter carries a roof line's colour across the towers beside it and
    // rounds their corners, so it reaches little further along an edge than across it.
    private const float Stretch = 2f;
    private const float CoarseStretch = 1.25f;

    private static readonly ShaderProperty SharpnessValue = "_Sharpness";
    private static readonly ShaderProperty StretchValue = "_Stretch";

    public UpscalerQuality Quality { get; set; } = UpscalerQuality.Quality;

    /// <summary>From 0 to 1.</summary>
    public float Sharpness { get; set; } = 0.5f;

    public override EffectStage Stage => EffectStage.Display;

    public override int Order => int.MaxValue / 2;

    public override bool IsIdle => Quality < UpscalerQuality.NativeAntiAliasing;

    public override bool CanEnlarge => true;

    protected internal override float ResolutionScale =>
        1f
        / Quality switch
        {
            UpscalerQuality.NativeAntiAliasing => 1f,
            UpscalerQuality.UltraQuality => 1.25f,
            UpscalerQuality.Quality => 1.5f,
            UpscalerQuality.Balanced => 1.7f,
            UpscalerQuality.Performance => 2f,
            _ => 3f,
        };

    protected internal override void Apply(in EffectFrame frame)
    {
        // At a threefold enlargement, smoothing first would smear each thin line over three pixels; the filter reaches
        // further along edges instead, which hides their steps as well.
        var isCoarse = Quality == UpscalerQuality.UltraPerformance;
        var smoothed = isCoarse ? null : TargetPool.BorrowLike(frame.Source);

        // At full size the enlarging filter would only copy, so the picture is just sharpened; the smoothing is then
        // all the anti-aliasing it gets, and follows edges as far as anti-aliasing does, or the native step would be
        // more stepped than the ones that enlarge.
        var isEnlarged =
            (frame.Destination.Width, frame.Destination.Height) != (frame.Source.Width, frame.Source.Height);
        if (smoothed != null)
        {
            Drawing.Blit(
                frame.Source,
                smoothed,
                AntiAliasingEffect.Fxaa,
                isEnlarged ? FxaaSmoothingPass : FxaaFullPass
            );
        }

        Material.Set(StretchValue, isCoarse ? CoarseStretch : Stretch);
        Drawing.Blit(
            smoothed ?? frame.Source,
            frame.Destination,
            Material.Set(SharpnessValue, Sharpness),
            !isEnlarged ? SharpenPass
                : isCoarse ? CoarseEnlargePass
                : EnlargePass
        );
        if (smoothed != null)
        {
            TargetPool.Return(smoothed);
        }
    }
}
