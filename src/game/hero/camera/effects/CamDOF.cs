/*
 * Callers store a focus with SetValues or SetDefault, and OnFrame copies it to the effect when
 * isChanged is up. Storing a focus doesn't switch the effect on: EnableDOF does that, if the
 * option allows it. FadeOutAndDisableDOF shrinks the focal length over time before switching off,
 * and DisableDOF switches off at once. OnCreate starts with the effect off.
 */
using Brightmoor.Engine.Rendering;
using HALDENGameOptions;

namespace Brightmoor.Game;

/// <summary>Lets a cutscene focus the main camera, and eases the focus away again. It shows only where its option is on.</summary>
public sealed class CamDOF : Component
{
    public const float MinFocalLength = 1f;

    private const float DefaultFocalLength = 300f;
    private const float DefaultFocusDistance = 20f;
    private const float DefaultAperture = 20f;

    public float FocusDistance;
    public float Aperture;
    public float FocalLength;

    /// <summary>Seconds of unscaled time in which the focal length shrinks to nothing.</summary>
    public float FadeOutDuration = 0.5f;

    public bool isChanged;

    private DepthOfFieldEffect? _dof;
    private Routine? _fadeRoutine;
    private bool _wantsDOF;

    public static CamDOF? Instance
    {
        get => field.OrNull();
        private set;
    }

    public bool Available { get; private set; } = true;

    public void SetAvailable(bool available)
    {
        Available = available;
        if (!available)
        {
            FadeOutAndDisableDOF();
        }
        else if (_wantsDOF)
        {
            // A request made while the effect was unavailable is kept in _wantsDOF and carried out
            // now.
            EnableDOF();
        }
    }

    public void EnableDOF()
    {
        _wantsDOF = true;
        if (Available && _dof != null)
        {
            // A fade left running would keep shrinking the focal length and then switch the effect
            // off again.
            StopFade();
            _dof.Enabled = true;
            // Switching off left the effect at MinFocalLength, so the stored length is put back
            // now instead of waiting for OnFrame.
            _dof.FocalLength = FocalLength;
            isChanged = true;
        }
    }

    public void FadeOutAndDisableDOF()
    {
        _wantsDOF = false;
        if (_dof == null)
        {
            return;
        }

        StopFade();
        // With no time to fade over, or while this component or its owner is off, the effect is
        // switched off directly.
        if (!Owner.IsActive || !Enabled || FadeOutDuration <= 0f)
        {
            DisableNow();
        }
        else
        {
            _fadeRoutine = StartRoutine(FadeOut(_dof));
        }
    }

    public void DisableDOF()
    {
        _wantsDOF = false;
        if (_dof != null)
        {
            StopFade();
            DisableNow();
        }
    }

    /// <summary>
    /// The stored FocusDistance, Aperture and FocalLength are kept, so a later EnableDOF brings
    /// back the last focus.
    /// </summary>
    public void DisableNow()
    {
        if (_dof != null)
        {
            _dof.Enabled = false;
            _dof.FocalLength = MinFocalLength;
        }
    }

    public void SetValues(float focusDistance, float aperture, float focalLength) =>
        (FocusDistance, Aperture, FocalLength, isChanged) = (focusDistance, aperture, focalLength, true);

    public void SetDefault() => SetValues(DefaultFocusDistance, DefaultAperture, DefaultFocalLength);

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            // A second instance takes its whole owner with it, and returns before touching an
            // effect.
            Owner.Destroy();
            return;
        }

        Instance = this;
        _dof = Owner.Get<DepthOfFieldEffect>();
        Available = GO_GraphicsSettings.Get_DepthOfFieldEnabled();
        DisableNow();
    }

    protected override void OnFrame()
    {
        if (_dof != null && isChanged)
        {
            (_dof.FocusDistance, _dof.Aperture, _dof.FocalLength, isChanged) = (
                FocusDistance,
                Aperture,
                FocalLength,
                false
            );
        }
    }

    private void StopFade()
    {
        if (_fadeRoutine != null)
        {
            _fadeRoutine.Stop();
            _fadeRoutine = null;
        }
    }

    /// <summary>
    /// Only the focal length moves; distance and aperture hold still. From 300, halfway through the
    /// fade, it is 150.5.
    /// </summary>
    private Steps FadeOut(DepthOfFieldEffect dof)
    {
        var start = dof.FocalLength;
        for (var time = 0f; time < FadeOutDuration; time += Clock.UnscaledDelta)
        {
            dof.FocalLength = Maths.Lerp(start, MinFocalLength, Maths.Saturate(time / FadeOutDuration));
            yield return Wait.Frame;
        }

        // Cleared first, so that a later StopFade doesn't reach for a routine that has run out.
        _fadeRoutine = null;
        DisableNow();
    }
}
