/*
 * OnCreate claims Instance and records the effect's own intensity and threshold as the base to
 * return to. SetValues and SetDefault only store values and raise isChanged; OnFrame then copies
 * them to the effect. Fading and releasing write to the effect directly. IsOverriding tells
 * CameraEffectsManager to keep its hands off the threshold, so a path that gives the bloom back
 * must clear it.
 */
using Brightmoor.Engine.Rendering;
using HALDENGameOptions;

namespace Brightmoor.Game;

/// <summary>
/// Lets a cutscene take over the main camera's bloom, and gives it back. While it holds the bloom, the camera effects
/// don't drive the threshold. It shows only where the bloom option is on.
/// </summary>
public sealed class CamBloom : Component
{
    public float Intensity;
    public float Threshold;

    /// <summary>Seconds of unscaled time in which the bloom eases back.</summary>
    public float FadeOutDuration = 0.5f;

    public bool isChanged;

    private BloomEffect? _bloom;
    private float _baseIntensity;
    private float _baseThreshold;
    private bool _hasBase;
    private Routine? _fadeRoutine;
    private bool _wantsBloom;

    public static CamBloom? Instance { get; private set; }

    public static bool IsOverriding { get; private set; }

    public bool Available { get; private set; } = true;

    public void SetAvailable(bool available)
    {
        Available = available;
        if (!available)
        {
            FadeOutAndDisableBloom();
        }
        else if (_wantsBloom)
        {
            // EnableBloom may have been called while the bloom was unavailable; _wantsBloom
            // remembered that, and the request is carried out now.
            EnableBloom();
        }
    }

    public void EnableBloom()
    {
        _wantsBloom = true;
        if (Available && _bloom != null)
        {
            // A fade left running would go on writing to the effect, and would end by clearing
            // IsOverriding.
            StopFade();
            _bloom.Enabled = true;
            isChanged = true;
            IsOverriding = true;
        }
    }

    /// <summary>
    /// Returns intensity and threshold to the base, while the effect's Enabled stays as it was.
    /// </summary>
    public void FadeOutAndDisableBloom()
    {
        _wantsBloom = false;
        if (_bloom == null)
        {
            return;
        }

        StopFade();
        if (!Owner.IsActive || !Enabled || FadeOutDuration <= 0f)
        {
            ReleaseNow();
        }
        else
        {
            _fadeRoutine = StartRoutine(FadeOut(_bloom));
        }
    }

    public void DisableBloom()
    {
        _wantsBloom = false;
        if (_bloom != null)
        {
            StopFade();
            ReleaseNow();
        }
    }

    public void SetValues(float intensity, float threshold)
    {
        (Intensity, Threshold, isChanged) = (intensity, threshold, true);
        // While unavailable, the threshold stays with the camera effects.
        IsOverriding = Available;
    }

    public void SetDefault()
    {
        (Intensity, Threshold, isChanged) = (_baseIntensity, _baseThreshold, true);
        IsOverriding = false;
    }

    /// <summary>
    /// Unlike SetDefault, this doesn't wait for OnFrame. Clearing isChanged drops a pending
    /// SetValues, which would otherwise overwrite the base on the next frame.
    /// </summary>
    public void ReleaseNow()
    {
        IsOverriding = false;
        if (_bloom != null)
        {
            (_bloom.Intensity, _bloom.Threshold) = (_baseIntensity, _baseThreshold);
            (Intensity, Threshold, isChanged) = (_baseIntensity, _baseThreshold, false);
        }
    }

    public void CacheBase()
    {
        // The base is taken once, since a later reading could pick up a cutscene's values.
        if (!_hasBase && _bloom != null)
        {
            _hasBase = true;
            (_baseIntensity, _baseThreshold) = (_bloom.Intensity, _bloom.Threshold);
            (Intensity, Threshold) = (_baseIntensity, _baseThreshold);
        }
    }

    public void StopFade()
    {
        if (_fadeRoutine != null)
        {
            _fadeRoutine.Stop();
            _fadeRoutine = null;
        }
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        _bloom = Owner.Get<BloomEffect>();
        CacheBase();
        Available = GO_GraphicsSettings.Get_BloomEnabled();
        ReleaseNow();
    }

    protected override void OnFrame()
    {
        if (_bloom != null && isChanged)
        {
            (_bloom.Intensity, _bloom.Threshold, isChanged) = (Intensity, Threshold, false);
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by OnCreate comes through here too, and must not clear the first
        // one's Instance.
        if (Instance == this)
        {
            IsOverriding = false;
            Instance = null;
        }
    }

    /// <summary>
    /// Starts from what the effect shows now, so an interrupted fade resumes without a jump. With a
    /// base intensity of 1 and a start of 5, 0.125 of 0.5 seconds gives a share of 0.25 and an
    /// intensity of 4.
    /// </summary>
    private Steps FadeOut(BloomEffect bloom)
    {
        var (startIntensity, startThreshold) = (bloom.Intensity, bloom.Threshold);
        for (var time = 0f; time < FadeOutDuration; time += Clock.UnscaledDelta)
        {
            var share = Maths.Saturate(time / FadeOutDuration);
            bloom.Intensity = Maths.Lerp(startIntensity, _baseIntensity, share);
            bloom.Threshold = Maths.Lerp(startThreshold, _baseThreshold, share);
            yield return Wait.Frame;
        }

        _fadeRoutine = null;
        // The loop ends before the share reaches 1, so the exact base is set here, and the
        // threshold is handed back.
        ReleaseNow();
    }
}
