namespace Brightmoor.Engine.Rendering;

/// <summary>Blurs what lies before and behind the focus as a thin lens would, gathering a disc of samples at half size.</summary>
public sealed class DepthOfFieldEffect() : ShaderEffect("depth-of-field-effect")
{
    private const int MeasurePass = 0;
    private const int GatherPass = 1;
    private const int SmoothPass = 2;
    private const int BlendPass = 3;

    // In metres: that of 35 mm film.
    private const float FilmHeight = 0.024f;

    // Radii, as shares of the picture's height.
    private const float WidestBlur = 0.016f;
    private const float UnnoticedBlur = 0.00002f;

    private static readonly ShaderProperty Lens = "_Lens";

    /// <summary>In metres.</summary>
    public float FocusDistance { get; set; } = 10f;

    /// <summary>The f-number: lower blurs more.</summary>
    public float Aperture { get; set; } = 5.6f;

    /// <summary>In millimetres: longer blurs more. It doesn't change the field of view.</summary>
    public float FocalLength { get; set; } = 50f;

    public override int Order => -30;

    public override bool IsIdle => BlurAtInfinity < UnnoticedBlur;

    public override bool DrawsInPlace => true;

    private float BlurAtInfinity
    {
        get
        {
            var focalMetres = FocalLength / 1000f;
            var diameter =
                focalMetres * focalMetres / (Math.Max(Aperture, 0.1f) * Math.Max(FocusDistance - focalMetres, 1e-3f));
            return diameter / 2f / FilmHeight;
        }
    }

    protected internal override void Apply(in EffectFrame frame)
    {
        Material.Set(Lens, new Vector3(FocusDistance, BlurAtInfinity, WidestBlur));
        var blurred = Pass(
            MeasurePass,
            frame.Source,
            frame.Source.Width / 2,
            frame.Source.Height / 2,
            TextureFormat.Half4
        );
        blurred.Filter = TextureFilter.Nearest;
        blurred = Refine(SmoothPass, Refine(GatherPass, blurred));
        Drawing.Blit(blurred, frame.Destination, Material, BlendPass);
        TargetPool.Return(blurred);
    }
}
