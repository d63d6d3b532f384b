/*
 * OnCreate claims Instance and looks up the effects on its owner; OnStart then pushes the stored
 * options through the setters, which can also be called singly when one option changes. A setter
 * whose effect is missing leaves the picture alone, so a camera may carry just some of them.
 * OnFrame keeps the bloom threshold following the scene, unless CamBloom is holding it. The
 * exposure fade runs beside this as a routine on unscaled time, and a new fade replaces the last.
 */
using Brightmoor.Engine.Rendering;
using HALDENGameOptions;
using HALDENUtilities;

namespace Brightmoor.Game;

/// <summary>
/// Turns the player's graphics and display options into the settings of the main camera's image effects: smoothing,
/// occlusion, bloom, motion blur, colour, sharpness, the upscaler and the far plane. It keeps the bloom threshold matched
/// to the brightness of the scene, and fades the grading's adaptive exposure for cutscenes.
/// </summary>
public sealed partial class CameraEffectsManager : Component
{
    public AntiAliasingEffect? postProcessLayer;
    public Vector2 MotionBlurShutterRange = new(45f, 270f);
    public HALDENGraphicsEnhancer? graphicsEnhancer;
    public Vector2 BrightnessMinMax = new(0f, 2f);
    public Vector2 ContrastMinMax = new(0f, 2f);
    public Vector2 SaturationMinMax = new(0.5f, 2f);
    public SharpenEffect? sharpness;
    public Vector2 SharpnessMinMax = new(0f, 0.5f);
    public UpscalerEffect? upscaler;

    private AmbientOcclusionEffect? _ao;
    private BloomEffect? _bloom;
    private MotionBlurEffect? _motionBlur;
    private Camera? thisCamera;
    private Routine? _adaptiveExposureRoutine;

    public static CameraEffectsManager? Instance { get; private set; }

    /// <summary>Applies every stored option but the draw distance, which the graphics page applies.</summary>
    public void PullFromOptions()
    {
        SetAntiAliasing(GO_GraphicsSettings.Get_AntiAliasingIndex());
        SetAmbientOcclusion(GO_GraphicsSettings.Get_AmbientOcclusionEnabled());
        SetBloom(GO_GraphicsSettings.Get_BloomEnabled());
        SetMotionBlur(GO_GraphicsSettings.Get_MotionBlurValue());
        SetBrightness(GO_DisplaySettings.Get_BrightnessValue());
        SetContrast(GO_DisplaySettings.Get_ContrastValue());
        SetSaturation(GO_DisplaySettings.Get_SaturationValue());
        SetSharpness(GO_DisplaySettings.Get_SharpnessValue());
        SetUpscaler(GO_DisplaySettings.Get_UpscalerValue());
    }

    /// <summary>0 none, 1 fast approximate, 2 subpixel morphological, 3 temporal; any other none.</summary>
    public void SetAntiAliasing(int index)
    {
        if (postProcessLayer == null)
        {
            return;
        }

        var mode = index switch
        {
            1 => AntiAliasingMode.Fxaa,
            2 => AntiAliasingMode.Smaa,
            3 => AntiAliasingMode.Taa,
            _ => AntiAliasingMode.None,
        };
        postProcessLayer.Mode = mode;
        postProcessLayer.Enabled = mode != AntiAliasingMode.None;
    }

    public void SetAmbientOcclusion(bool enabled)
    {
        if (_ao != null)
        {
            // The option alone isn't enough: AO_Support must agree as well.
            _ao.Enabled = enabled && GameOptionsManager.AO_Support();
        }
    }

    public void SetMotionBlur(float value)
    {
        if (_motionBlur == null)
        {
            return;
        }

        // A share of 0 switches the blur off and leaves the shutter angle as it was. With the
        // default range, 0.5 gives 45 + 225 × 0.5 = 157.5.
        var share = Maths.Saturate(value);
        _motionBlur.Enabled = share > 0f;
        if (share > 0f)
        {
            _motionBlur.ShutterAngle = Maths.Lerp(MotionBlurShutterRange.X, MotionBlurShutterRange.Y, share);
        }
    }

    /// <summary>Values above 1 carry the range on past its end; the grading keeps its own limits.</summary>
    public void SetBrightness(float value)
    {
        if (graphicsEnhancer != null)
        {
            graphicsEnhancer.InternalBrightness = Extend(BrightnessMinMax, value);
        }
    }

    public void SetContrast(float value)
    {
        if (graphicsEnhancer != null)
        {
            graphicsEnhancer.InternalContrast = Extend(ContrastMinMax, value);
        }
    }

    public void SetSaturation(float value)
    {
        if (graphicsEnhancer != null)
        {
            graphicsEnhancer.InternalSaturation = Extend(SaturationMinMax, value);
        }
    }

    public void SetSharpness(float value)
    {
        if (sharpness == null)
        {
            return;
        }

        // Unlike brightness, contrast and saturation, sharpness stops at the end of its range:
        // with the default range 0.5 gives 0.25, and both 1 and 3 give 0.5.
        var share = Maths.Saturate(value);
        sharpness.Sharpness = Maths.Lerp(SharpnessMinMax.X, SharpnessMinMax.Y, share);
        sharpness.Enabled = share > 0f;
    }

    /// <summary>0 or less is off; 1 to 6 run from native smoothing to ultra performance, and more counts as 6.</summary>
    public void SetUpscaler(int index)
    {
        if (upscaler == null)
        {
            return;
        }

        upscaler.Enabled = index > 0;
        // The index is cast straight to UpscalerQuality, so the order of the enum has to match the
        // order of the option. An index of 9 is cut to 6 before the cast.
        upscaler.Quality =
            index <= 0 ? UpscalerQuality.Off : (UpscalerQuality)Math.Min(index, (int)UpscalerQuality.UltraPerformance);
    }

    public void SetDrawDistance(float distance)
    {
        if (thisCamera != null)
        {
            thisCamera.FarPlane = distance;
        }
    }

    /// <summary>
    /// Lets a caller fade the exposure without holding a reference; with no manager alive, nothing
    /// happens.
    /// </summary>
    public static void SetAdaptiveExposure(bool enable, float duration)
    {
        if (Instance != null)
        {
            Instance.ApplyAdaptiveExposure(enable, duration);
        }
    }

    public void ApplyAdaptiveExposure(bool enable, float duration)
    {
        if (graphicsEnhancer == null)
        {
            return;
        }

        // Two fades would write the same weight in turn. The old one is stopped where it stands,
        // and the new one starts from the weight it had reached.
        if (_adaptiveExposureRoutine != null)
        {
            _adaptiveExposureRoutine.Stop();
            _adaptiveExposureRoutine = null;
        }

        var target = enable ? 1f : 0f;
        // With no time to fade over, or while this component or its owner is off, the weight jumps
        // to its target.
        if (duration <= 0f || !Owner.IsActive || !Enabled)
        {
            graphicsEnhancer.InternalAdaptiveExposureWeight = target;
            return;
        }

        _adaptiveExposureRoutine = StartRoutine(FadeExposure(graphicsEnhancer, target, duration));
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            // Only this component is destroyed, not its owner, so the camera and its other
            // components stay.
            this.Destroy();
            return;
        }

        Instance = this;
        thisCamera = Owner.Get<Camera>();
        // An effect assigned beforehand is kept; the owner is searched only when there is none.
        if (postProcessLayer == null)
        {
            postProcessLayer = Owner.Get<AntiAliasingEffect>();
        }

        (_ao, _bloom, _motionBlur) = (
            Owner.Get<AmbientOcclusionEffect>(),
            Owner.Get<BloomEffect>(),
            Owner.Get<MotionBlurEffect>()
        );
    }

    /// <summary>
    /// The setters need the effects that OnCreate looked up, so the options can't be applied before
    /// it has run.
    /// </summary>
    protected override void OnStart() => PullFromOptions();

    /// <summary>
    /// Without force the threshold eases towards its target, and changes too small to matter aren't
    /// written. SetBloom uses force to jump there when bloom comes on.
    /// </summary>
    protected override void OnFrame() => UpdateBloomThreshold(force: false);

    protected override void OnDestroy()
    {
        // The readback belongs to this component and is released even for a duplicate; Instance is
        // cleared only by the one that holds it.
        ReleaseReadback();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Negative values count as 0, but there is no upper limit. With the default saturation range
    /// of 0.5 to 2, a value of 1 gives 2 and 1.2 gives 2.3.
    /// </summary>
    private static float Extend(Vector2 range, float value) => range.X + (range.Y - range.X) * MathF.Max(value, 0f);

    /// <summary>
    /// The starting weight is read when the routine first runs, so turning back halfway through a
    /// fade doesn't jump. From 0 to 1 over 2 seconds, the weight is 0.25 after 0.5 seconds.
    /// </summary>
    private static Steps FadeExposure(HALDENGraphicsEnhancer enhancer, float target, float duration)
    {
        var start = enhancer.InternalAdaptiveExposureWeight;
        for (var time = 0f; time < duration; time += Clock.UnscaledDelta)
        {
            enhancer.InternalAdaptiveExposureWeight = Maths.Lerp(start, target, Maths.Saturate(time / duration));
            yield return Wait.Frame;
        }

        // The loop ends before the share reaches 1, so the exact target is set here.
        enhancer.InternalAdaptiveExposureWeight = target;
    }
}
