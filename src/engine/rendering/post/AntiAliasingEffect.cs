/*
 * Smooths edges by a temporal average, three SMAA passes or a single FXAA blit, chosen from Mode
 * at each Apply. The temporal path hands the frame to an accumulator, whose history target
 * outlives the frame; the other two keep no picture between frames. Stage and Jitter follow Mode
 * as well, so only temporal mode shifts the camera and runs in the light stage.
 */
namespace Brightmoor.Engine.Rendering;

/// <summary>Smooths edges in one of three ways.</summary>
public sealed class AntiAliasingEffect : ImageEffect
{
    private const int SmaaEdgesPass = 0;
    private const int SmaaWeightsPass = 1;
    private const int SmaaBlendPass = 2;

    private static readonly ShaderProperty SmaaWeights = "_Weights";

    private readonly TemporalAccumulator accumulator = new();

    public AntiAliasingMode Mode { get; set; } = AntiAliasingMode.Fxaa;

    public override EffectStage Stage => IsTemporal ? EffectStage.Light : EffectStage.Display;

    public override int Order => -100;

    public override bool IsIdle => Mode == AntiAliasingMode.None;

    protected internal override Vector2 Jitter => IsTemporal ? TemporalAccumulator.Jitter : Vector2.Zero;

    /// <summary>
    /// UpscalerEffect draws with this same instance, so a value set on it would show there too.
    /// </summary>
    internal static Material Fxaa => field ??= new Material("fxaa-effect");

    private static Material Smaa => field ??= new Material("smaa-effect");

    private bool IsTemporal => Mode == AntiAliasingMode.Taa;

    protected internal override void Apply(in EffectFrame frame)
    {
        if (IsTemporal)
        {
            accumulator.Apply(frame);
            return;
        }

        // Gives back the history after a switch from temporal mode; on later frames it is already
        // null and nothing happens.
        accumulator.Forget();
        if (Mode == AntiAliasingMode.Smaa)
        {
            ApplySmaa(frame);
        }
        else
        {
            frame.Blit(Fxaa);
        }
    }

    protected override void OnDisable() => accumulator.Forget();

    private static void ApplySmaa(in EffectFrame frame)
    {
        var edges = TargetPool.Borrow(frame.Source.Width, frame.Source.Height, TextureFormat.Data);
        var weights = TargetPool.BorrowLike(edges);
        (edges.Filter, weights.Filter) = (TextureFilter.Nearest, TextureFilter.Nearest);
        Drawing.Blit(frame.Source, edges, Smaa, SmaaEdgesPass);
        Drawing.Blit(edges, weights, Smaa, SmaaWeightsPass);
        frame.Blit(Smaa.Set(SmaaWeights, weights), SmaaBlendPass);
        // Returned only now, since the blend pass still reads the weights.
        TargetPool.Return(edges);
        TargetPool.Return(weights);
    }
}
