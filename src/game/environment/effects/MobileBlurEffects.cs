namespace Brightmoor.Game;

/// <summary>
/// Blurs the whole picture behind a menu, fading in and out on real time, and takes short pulses from shock waves and
/// hits. A pulse blurs towards the edges of the picture only, so that the hero in its middle stays sharp. While it is
/// faded out and no pulse runs, it costs nothing.
/// </summary>
public sealed class MobileBlurEffects : ImageEffect
{
    private const int SmearPass = 0;
    private const int BlendPass = 1;
    private const int ShrinkPass = 2;

    /// <summary>
    /// Below this strength the blur reaches less than a quarter of a pixel and lays at most a fiftieth of itself over the
    /// picture, which can't be seen. A pulse eases out over dozens of frames, most of them as faint as that.
    /// </summary>
    private const float FaintestWeight = 0.01f;

    private static readonly ShaderProperty OffsetId = "offset";
    private static readonly ShaderProperty SharpId = "_Sharp";
    private static readonly ShaderProperty BlendId = "_Blend";

    /// <summary>How far each pass reaches at full strength, in hundredths of the picture.</summary>
    public float spread = 3f;

    /// <summary>Pairs of passes: 2 gives two upright and two sideways passes, 2.5 three of each.</summary>
    public float iteration = 2f;

    public Shader? blurShader;

    /// <summary>Whether the blur is faded out; the hub clears it to show the blur.</summary>
    public bool FadeBlur = true;

    /// <summary>Strength per second of real time.</summary>
    public float FadeSpeed = 2f;

    public ValuePulseModifier Modifier { get; } = new();

    [Transient]
    public Material? blurMaterial;

    /// <summary>The strength applied this frame, from 0 to 1.</summary>
    [Transient]
    public float _weight;

    /// <summary>The faded strength, from 0 to 1, without the pulses.</summary>
    [Transient]
    public float _smoothWeight;

    public override EffectStage Stage => EffectStage.Display;

    public override int Order => 100;

    public override bool IsIdle => _weight < FaintestWeight || spread <= 0f || blurShader == null;

    /// <summary>Moves the faded strength and the pulses on by one frame.</summary>
    public void Advance(float unscaledDelta, float scaledDelta)
    {
        var target = FadeBlur ? 0f : 1f;
        _smoothWeight = Maths.MoveTowards(_smoothWeight, target, FadeSpeed * unscaledDelta);
        _weight = Maths.Saturate(_smoothWeight + Modifier.TotalValue);
        Modifier.Update(scaledDelta);
    }

    /// <summary>The share of this frame's strength that comes from pulses rather than from the menu's fade.</summary>
    public float PulseShare => _weight > 0f ? Maths.Saturate(1f - _smoothWeight / _weight) : 0f;

    /// <summary>How many sideways passes follow the first, each after an upright one.</summary>
    public static int ExtraPasses(float iteration)
    {
        var extra = 0;
        while (iteration - 1f > extra)
        {
            extra++;
        }

        return extra;
    }

    protected override void OnFrame() => Advance(Clock.UnscaledDelta, Clock.Delta);

    protected override void Apply(in EffectFrame frame)
    {
        var material = MaterialFor(blurShader!);
        var reach = spread / 100f * _weight;
        var (upright, sideways) = (new Vector4(0f, reach, 0f, 0f), new Vector4(reach, 0f, 0f, 0f));
        var first = HalfSizeLike(frame.Source);
        var second = HalfSizeLike(frame.Source);
        Drawing.Blit(frame.Source, second, material, ShrinkPass);
        Drawing.Blit(second, first, material.Set(OffsetId, upright), SmearPass);
        for (var pass = ExtraPasses(iteration); pass > 0; pass--)
        {
            Drawing.Blit(first, second, material.Set(OffsetId, sideways), SmearPass);
            Drawing.Blit(second, first, material.Set(OffsetId, upright), SmearPass);
        }

        Drawing.Blit(first, second, material.Set(OffsetId, sideways), SmearPass);
        material.Set(SharpId, frame.Source).Set(BlendId, new Vector4(PulseShare, _weight, 0f, 0f));
        Drawing.Blit(second, frame.Destination, material, BlendPass);
        TargetPool.Return(first);
        TargetPool.Return(second);
    }

    /// <summary>
    /// The passes work at half size, which a blur this wide can't show, for a quarter of the cost; the picture is first
    /// shrunk to it with every pixel counted, and the result is then only enlarged.
    /// </summary>
    private static RenderTarget HalfSizeLike(RenderTarget source) =>
        TargetPool.Borrow(Math.Max(1, source.Width / 2), Math.Max(1, source.Height / 2), source.Format);

    private Material MaterialFor(Shader shader)
    {
        if (blurMaterial == null || blurMaterial.Shader != shader)
        {
            blurMaterial = new Material(shader);
        }

        return blurMaterial;
    }
}
