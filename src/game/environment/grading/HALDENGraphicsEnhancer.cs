/*
 * Keeps a private copy of a shared profile's settings, so that cameras with the same profile can
 * still differ. Reads and writes go through Working, which copies the profile again when another
 * is assigned or its version has changed. Such a copy discards what was set through the
 * properties, but leaves the Internal offsets and brightnessPulse, which are stored apart and
 * added only when the material is written. For each frame Apply adapts the eye if auto exposure is
 * on, updates the material, draws the grade and then measures the frame for the next one.
 */
namespace HALDENUtilities;

/// <summary>Grades the camera's picture by a working copy of a profile, to which gameplay adds offsets of its own.</summary>
public sealed partial class HALDENGraphicsEnhancer : ImageEffect
{
    /// <summary>
    /// Profile versions start at 1 and rise, so -1 matches none of them and forces a copy.
    /// </summary>
    private const int NeverCopied = -1;

    public GraphicsEnhancerProfile? profile;

    /// <summary>Added to the brightness; the orbit camera writes it every frame.</summary>
    public float brightnessPulse;

    private GESettings _runtime;
    private GraphicsEnhancerProfile? _sourceRef;
    private int _sourceVersion = NeverCopied;

    public override EffectStage Stage => EffectStage.ToneMap;

    /// <summary>
    /// Reading this also creates the material if there is none yet. Apply takes both the material
    /// and its shader as present, so it may run only while this is false.
    /// </summary>
    public override bool IsIdle => profile == null || TonemapMaterial == null;

    /// <summary>
    /// The gameplay offsets are not included.
    /// </summary>
    public GESettings Current => Working;

    public float Brightness
    {
        get => Working.Brightness;
        set => Working.Brightness = value;
    }

    public float Contrast
    {
        get => Working.Contrast;
        set => Working.Contrast = value;
    }

    public float Saturation
    {
        get => Working.Saturation;
        set => Working.Saturation = value;
    }

    public float vignetteIntensity
    {
        get => Working.vignetteIntensity;
        set => Working.vignetteIntensity = value;
    }

    public bool BlackAndWhiteFilter
    {
        get => Working.blackAndWhiteFilter;
        set => Working.blackAndWhiteFilter = value;
    }

    public float InternalContrast
    {
        get;
        set => field = Maths.Clamp(value, -1f, 1f);
    }

    public float InternalSaturation
    {
        get;
        set => field = Maths.Clamp(value, -1f, 1f);
    }

    public float InternalBrightness
    {
        get;
        set => field = Maths.Clamp(value, -1f, 1f);
    }

    public bool InternalBlackAndWhite { get; set; }

    /// <summary>From 0, for a fixed exposure, to 1 for the profile's whole range.</summary>
    public float InternalAdaptiveExposureWeight
    {
        get;
        set => field = Maths.Saturate(value);
    } = 1f;

    /// <summary>The working copy, brought up to date with the profile.</summary>
    private ref GESettings Working
    {
        get
        {
            // With no profile the last copy stays in use. After MarkDirty raises a version from 1
            // to 2, the next access copies the settings once and then matches again.
            if (profile != null && (profile != _sourceRef || profile.version != _sourceVersion))
            {
                (_runtime, _sourceRef, _sourceVersion) = (profile.settings, profile, profile.version);
            }

            return ref _runtime;
        }
    }

    /// <summary>
    /// The adaptive exposure weight and brightnessPulse keep their values.
    /// </summary>
    public void ResetInternal() =>
        (InternalContrast, InternalSaturation, InternalBrightness, InternalBlackAndWhite) = (0f, 0f, 0f, false);

    public void ReloadSettings() => _sourceVersion = NeverCopied;

    protected override void OnEnable() => ReloadSettings();

    protected override void OnDisable()
    {
        AdaptationTarget?.Release();
        // Gives the borrowed image back to the pool. With no measure left, the first frame after
        // enabling snaps to its own brightness instead of easing from an old one.
        ForgetMeasure();
        (AdaptationTarget, _material, _applied) = (null, null, null);
    }

    protected override void Apply(in EffectFrame frame)
    {
        var material = TonemapMaterial!;
        var adapts = Working.useAutoExposureMode;
        if (adapts)
        {
            // Has to come before the grade, since it sets the exposure values and the adapted
            // pixel on the same material.
            Adapt(frame.Source, material);
        }

        ApplyShaderProperties(material);
        frame.Blit(material, (int)(adapts ? Pass.AdaptedGrade : Pass.FixedGrade));
        if (adapts)
        {
            MeasureForTheNextFrame(frame.Source, material);
        }
    }
}
