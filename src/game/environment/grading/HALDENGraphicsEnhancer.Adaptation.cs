namespace HALDENUtilities;

public sealed partial class HALDENGraphicsEnhancer
{
    private const int MAX_MIP_STEPS = 12;
    private const float ADAPTION_RATE_PER_SPEED = 0.75f;
    private const float MAX_ADAPTION_DELTA = 0.1f;
    private const float LeastSetting = 0.001f;
    private const TextureFormat MeasureFormat = TextureFormat.Half2;

    private static readonly ShaderProperty AdaptionAlphaId = "_AdaptionAlpha";
    private static readonly ShaderProperty HdrParamsId = "_HdrParams";
    private static readonly ShaderProperty SmallTexId = "_SmallTex";

    /// <summary>The brightness of the last frame, halved until the eye's pass can average it; borrowed.</summary>
    private RenderTarget? lastMeasured;

    /// <summary>The one pixel that holds the brightness to which the eye has adapted.</summary>
    public RenderTarget? AdaptationTarget { get; private set; }

    public bool AdaptationActive => AdaptationTarget is { IsCreated: true } && Working.useAutoExposureMode;

    private static float AdaptionAlpha(float speed) =>
        1f - MathF.Exp(-speed * ADAPTION_RATE_PER_SPEED * Maths.Clamp(Clock.UnscaledDelta, 0f, MAX_ADAPTION_DELTA));

    // Each pass over a target of its own makes a software renderer wait for the last, so the halvings to one pixel
    // are folded: the measuring pass reads the frame where the first image's pixels would lie, and the pass that eases
    // the eye averages the last image's pixels itself. Each halving is an average of four, so the result is the same.
    private const int LargestAveragedSide = 8;

    /// <summary>
    /// The frame's brightness, halved from a side of <paramref name="side"/> until the eye's pass can average what is
    /// left; in a borrowed target.
    /// </summary>
    private static RenderTarget Measure(Texture frame, int side, Material material)
    {
        var steps = Math.Clamp(Maths.RoundToInt(MathF.Log2(side)), 1, MAX_MIP_STEPS);
        side = Math.Max(side / 2, 1);
        var image = TargetPool.Borrow(side, side, MeasureFormat);
        Drawing.Blit(frame, image, material, (int)Pass.Measure);
        for (var step = 1; step < steps && side > LargestAveragedSide; step++)
        {
            side = Math.Max(side / 2, 1);
            var smaller = TargetPool.Borrow(side, side, MeasureFormat);
            Drawing.Blit(image, smaller);
            TargetPool.Return(image);
            image = smaller;
        }

        return image;
    }

    /// <summary>
    /// Eases the eye towards the brightness measured in the last frame, or snaps it to this one's in the first. A pass
    /// that reads what the last one wrote makes a software renderer wait for it, so the eye's two small passes, run
    /// before the grade, would each hold the frame up: eased a frame late, they read only finished images.
    /// </summary>
    private void Adapt(Texture frame, Material material)
    {
        ref var settings = ref Working;
        settings.adaptionSpeed = MathF.Max(settings.adaptionSpeed, LeastSetting);
        settings.middleGrey = MathF.Max(settings.middleGrey, LeastSetting);

        var isFresh = AdaptationTarget is not { IsCreated: true } || lastMeasured == null;
        AdaptationTarget ??= new RenderTarget(1, 1, MeasureFormat);
        if (isFresh)
        {
            lastMeasured = Measure(frame, (int)settings.adaptiveTextureSize, material);
        }

        material.Set(AdaptionAlphaId, AdaptionAlpha(settings.adaptionSpeed));
        Drawing.Blit(lastMeasured!, AdaptationTarget, material, (int)(isFresh ? Pass.Snap : Pass.Ease));

        var bounds = Vector2.Lerp(Vector2.One, settings.clampExposure, InternalAdaptiveExposureWeight);
        material
            .Set(HdrParamsId, new Vector4(bounds, settings.middleGrey, settings.white * settings.white))
            .Set(SmallTexId, AdaptationTarget);
    }

    /// <summary>
    /// Measures this frame, which its grade has just read and so is finished, for the next frame's eye. The measure goes
    /// into another image than the one that this frame's eye read, so it waits for neither.
    /// </summary>
    private void MeasureForTheNextFrame(Texture frame, Material material)
    {
        var read = lastMeasured;
        lastMeasured = Measure(frame, (int)Working.adaptiveTextureSize, material);
        if (read != null)
        {
            TargetPool.Return(read);
        }
    }

    private void ForgetMeasure()
    {
        if (lastMeasured != null)
        {
            TargetPool.Return(lastMeasured);
            lastMeasured = null;
        }
    }
}
