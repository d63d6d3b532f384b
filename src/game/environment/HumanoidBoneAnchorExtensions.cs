/*
 * Copies a preset's settings onto a HumanoidBoneAnchor, starts the attachment, and then drives the
 * anchor's weight. ApplyAnchor sets the weight in one go, while ProcessAnchor is a routine that
 * moves it a little each frame along the preset's curve. Neither moves the body: the anchor does
 * that in its own late frame, from the weight left here.
 */
namespace Brightmoor.Game;

/// <summary>Puts a grab's preset on an anchor, at once or blended in over time.</summary>
public static class HumanoidBoneAnchorExtensions
{
    public static void ApplyAnchor(
        this HumanoidBoneAnchor? anchor,
        Animator? follower,
        Animator? target,
        HumanoidBoneAnchorPreset? preset,
        float weight = 1f
    )
    {
        if (anchor == null || preset == null)
        {
            Log.Warning("ApplyAnchor failed: Anchor or Preset is null.");
            return;
        }

        // The order matters: SetupAttachment looks the bones up by the types just copied, and it
        // sets the weight to 0, so the caller's weight has to come last.
        CopyPreset(anchor, preset, heightMultiplier: 1f);
        anchor.SetupAttachment(follower, target);
        anchor.weight = weight;
    }

    /// <summary>Blends the preset in at its speed; the first step is taken at once. The callback gets the progress.</summary>
    public static Steps ProcessAnchor(
        this HumanoidBoneAnchor? anchor,
        Animator? follower,
        Animator? target,
        HumanoidBoneAnchorPreset? preset,
        float speedMultilplier = 1f,
        float heightMultilplier = 1f,
        Action<float>? onProcess = null
    )
    {
        if (anchor == null || preset == null)
        {
            Log.Warning("ProcessAnchor failed: Anchor or Preset is null.");
            yield break;
        }

        CopyPreset(anchor, preset, heightMultilplier);
        anchor.weight = 0f;
        anchor.SetupAttachment(follower, target);
        // Progress would never reach 1 at such a speed, so the end of the curve is applied at
        // once.
        if (preset.speed <= 0f)
        {
            Log.Warning("ProcessAnchor: Preset speed is 0 or negative. Completing instantly.");
            anchor.weight = preset.curve.Evaluate(1f);
            onProcess?.Invoke(1f);
            yield break;
        }

        var progress = 0f;
        while (true)
        {
            // A speed of 2 and a frame of 0.02 s add 0.04, so the blend takes about 25 steps.
            progress += Clock.Delta * preset.speed * speedMultilplier;
            var clamped = Maths.Saturate(progress);
            // Tested on every pass, because the anchor may be gone after a wait.
            if (anchor == null)
            {
                yield break;
            }

            // The weight follows the curve, but the callback gets the plain progress.
            anchor.weight = preset.curve.Evaluate(clamped);
            onProcess?.Invoke(clamped);
            // Tested after the weight is set, so the last step lands exactly on the curve's value
            // at 1, even when progress overshoots.
            if (progress >= 1f)
            {
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private static void CopyPreset(HumanoidBoneAnchor anchor, HumanoidBoneAnchorPreset preset, float heightMultiplier)
    {
        anchor.followerBoneType = preset.followerBoneType;
        anchor.targetBoneType = preset.targetBoneType;
        anchor.positionOffset = preset.positionOffset;
        anchor.rotationOffset = preset.rotationOffset;
        anchor.height = preset.height * heightMultiplier;
    }
}
