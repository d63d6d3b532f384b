/*
 * Blends the wind and the cape's velocity from weighted clips and writes them to the hero.
 * CapeControlMixerBehaviour does the blending on each frame, while each CapeControlBehaviour
 * handles what can't be blended: resetting the cloth and hiding its renderer as its clip starts.
 * The mixer binds to the hero's current visuals, reads the cape's inertia as the velocity to
 * return to, and goes back to the defaults when no clip has weight, the hero changes or the mixer
 * is destroyed.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>Shapes the wind on the hero's cape in a cutscene, and how much the cloth feels his motion.</summary>
public sealed class CapeControlTrack : Track
{
    public CapeControlTrack Blow(CapeControlClip clip)
    {
        Add(clip);
        return this;
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new CapeControlMixerBehaviour();
}

public sealed class CapeControlClip : TimelineClip
{
    public CapeControlBehaviour template { get; init; } = new();

    /// <summary>
    /// Copies the template's settings into a new behaviour, so that hasReset and the list of hidden
    /// renderers belong to one clip's run and not to the shared template.
    /// </summary>
    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) =>
        new CapeControlBehaviour
        {
            Main = template.Main,
            AngleX = template.AngleX,
            AngleY = template.AngleY,
            Turbulence = template.Turbulence,
            CapeVelocity = template.CapeVelocity,
            ResetOnStart = template.ResetOnStart,
            HideCape = template.HideCape,
        };
}

public sealed class CapeControlBehaviour : TimelineBehaviour
{
    private readonly List<SkinnedRenderer> hiddenRenderers = [];
    private bool hasReset;

    public float Main { get; init; } = 5f;

    public float AngleX { get; init; }

    public float AngleY { get; init; }

    public float Turbulence { get; init; } = 1f;

    /// <summary>From 0 to 1.</summary>
    public float CapeVelocity { get; init; } = 1f;

    public bool ResetOnStart { get; init; }

    public bool HideCape { get; init; }

    internal static Cloth? HeroCape =>
        GameManager.IsInitiated ? GameManager.Instance.VeskController.OrNull()?.VeskAnimator.OrNull()?.cape : null;

    protected override void OnPlay(in TimelineFrame frame)
    {
        var cape = HeroCape;
        if (cape == null)
        {
            return;
        }

        // One reset per run of the clip: Restore clears the flag on pause, so playing the clip
        // again resets the cloth again.
        if (ResetOnStart && !hasReset)
        {
            hasReset = true;
            cape.Reset();
        }

        // Only a renderer that was enabled is hidden and remembered, so Restore can't switch on
        // one that was already off.
        if (HideCape && cape.Renderer.Enabled)
        {
            cape.Renderer.Enabled = false;
            hiddenRenderers.Add(cape.Renderer);
        }
    }

    protected override void OnPause(in TimelineFrame frame) => Restore();

    protected override void OnDestroy() => Restore();

    private void Restore()
    {
        hasReset = false;
        foreach (var renderer in hiddenRenderers)
        {
            if (renderer != null)
            {
                renderer.Enabled = true;
            }
        }

        hiddenRenderers.Clear();
    }
}

public sealed class CapeControlMixerBehaviour : TrackMixer
{
    private const float DefaultMain = 5f;
    private const float DefaultTurbulence = 1f;

    private Vesk_Visuals? boundVisuals;
    private Vesk_Animator? boundAnimator;
    private float defaultCapeVelocity = 1f;
    private float appliedCapeVelocity;
    private bool capeVelocityApplied;
    private bool defaultsCaptured;

    /// <summary>While set, no cape track writes the cape's velocity: the cutscene's end is fading it.</summary>
    public static bool SuppressCapeVelocity { get; set; }

    protected override void OnFrame(in TimelineFrame frame)
    {
        var hero = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
        var visuals = hero.OrNull()?.Visuals;
        if (visuals == null)
        {
            RestoreDefaults();
            return;
        }

        // The old hero gets his defaults back before the fields move to the new one, since
        // RestoreDefaults works on the bound objects. Leaving capeVelocityApplied false lets the
        // first velocity through even if it equals the default.
        if (visuals != boundVisuals)
        {
            RestoreDefaults();
            (boundVisuals, boundAnimator) = (visuals, hero!.VeskAnimator);
            defaultCapeVelocity = CapeControlBehaviour.HeroCape.OrNull()?.Inertia ?? 1f;
            (appliedCapeVelocity, capeVelocityApplied, defaultsCaptured) = (defaultCapeVelocity, false, true);
        }

        var (total, main, angleX, angleY, turbulence, velocity) = (0f, 0f, 0f, 0f, 0f, 0f);
        foreach (var input in Inputs)
        {
            if (input is { Weight: > 0f, Behaviour: CapeControlBehaviour clip })
            {
                var weight = input.Weight;
                total += weight;
                main += weight * clip.Main;
                angleX += weight * clip.AngleX;
                angleY += weight * clip.AngleY;
                turbulence += weight * clip.Turbulence;
                velocity += weight * clip.CapeVelocity;
            }
        }

        if (total <= 0f)
        {
            ApplyDefaults();
            return;
        }

        // Below full weight the defaults fill the rest: one clip with Main 9 at weight 0.25 gives
        // 2.25 + 0.75 * 5 = 6. The angles need no such term because their default is 0. From 1
        // upwards the sums are averaged instead, so Main 5 and 9, both at weight 1, give 7.
        if (total < 1f)
        {
            var rest = 1f - total;
            (main, turbulence, velocity) = (
                main + rest * DefaultMain,
                turbulence + rest * DefaultTurbulence,
                velocity + rest * defaultCapeVelocity
            );
        }
        else
        {
            (main, angleX, angleY, turbulence, velocity) = (
                main / total,
                angleX / total,
                angleY / total,
                turbulence / total,
                velocity / total
            );
        }

        visuals.SetSequenceWindProperties(main, angleX, angleY, turbulence);
        ApplyCapeVelocity(velocity);
    }

    protected override void OnDestroy() => RestoreDefaults();

    private void ApplyDefaults()
    {
        // Before a hero is bound there is nothing to put back. The wind returns to fixed
        // constants, not to values read from the visuals; only the velocity was read at binding.
        if (defaultsCaptured && boundVisuals != null)
        {
            boundVisuals.SetSequenceWindProperties(DefaultMain, 0f, 0f, DefaultTurbulence);
            ApplyCapeVelocity(defaultCapeVelocity);
        }
    }

    private void ApplyCapeVelocity(float velocity)
    {
        // Suppression holds back the velocity alone; OnFrame and ApplyDefaults still write the
        // wind. It returns before anything is recorded, so appliedCapeVelocity stays the last
        // value really written.
        if (SuppressCapeVelocity || boundAnimator == null || boundAnimator.cape == null)
        {
            return;
        }

        velocity = Maths.Saturate(velocity);
        // Skips a velocity that nearly equals the last one written, so a steady clip doesn't call
        // SetCapeVelocity on each frame.
        if (capeVelocityApplied && Maths.NearlyEqual(velocity, appliedCapeVelocity))
        {
            return;
        }

        (appliedCapeVelocity, capeVelocityApplied) = (velocity, true);
        boundAnimator.SetCapeVelocity(velocity, 0f);
    }

    private void RestoreDefaults()
    {
        // Defaults go out first, because clearing the fields removes the objects they are written
        // to. With the fields cleared, a further call does nothing.
        ApplyDefaults();
        (boundVisuals, boundAnimator, capeVelocityApplied, defaultsCaptured) = (null, null, false, false);
    }
}
