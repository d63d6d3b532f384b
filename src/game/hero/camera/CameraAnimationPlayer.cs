/*
 * PlayCameraAnimation takes an animation and samples its curves at 0, so the Current values
 * already fit it before the first tick. ProcessCameraAnimation, meant to run once a frame, adds
 * Clock.Delta to the timer and samples again, then stops the animation when its duration is up.
 * Stopping leaves the last sampled values in place, so a reader must check isPlayingAnimation
 * before using them.
 */
namespace Brightmoor.Game;

/// <summary>Plays a <see cref="CameraAnimationData"/>, whose values the orbit camera then takes in place of the player's input.</summary>
public sealed class CameraAnimationPlayer
{
    private CameraAnimationData? activeAnimation;
    private float animationTimer;
    private Action? OnAnimationComplete;

    public bool isPlayingAnimation => activeAnimation != null;

    public string AnimationName { get; private set; } = "";

    public float CurrentYaw { get; private set; }

    public float CurrentPitch { get; private set; }

    public float CurrentDistance { get; private set; }

    public float CurrentXOffset { get; private set; }

    public float CurrentYOffset { get; private set; }

    public float CurrentFOV { get; private set; }

    public Vector3 CurrentOffset => new(CurrentXOffset, CurrentYOffset, CurrentDistance);

    /// <summary>Replaces any animation that is playing, whose callback is then never called.</summary>
    public void PlayCameraAnimation(CameraAnimationData? animation, Action? onComplete = null)
    {
        if (animation != null)
        {
            (activeAnimation, AnimationName, animationTimer, OnAnimationComplete) = (
                animation,
                animation.Name,
                0f,
                onComplete
            );
            EvaluateCurves(animation, 0f);
        }
    }

    public void ProcessCameraAnimation()
    {
        if (activeAnimation == null)
        {
            return;
        }

        animationTimer += Clock.Delta;
        var hasEnded = animationTimer >= activeAnimation.duration;
        // The last sample is taken at exactly 1, however far the timer overshoots; a duration of 5
        // with the timer at 2.5 gives 0.5. A duration of 0 ends on the first tick and is never
        // divided by.
        EvaluateCurves(activeAnimation, hasEnded ? 1f : animationTimer / activeAnimation.duration);
        if (hasEnded)
        {
            StopCameraAnimation();
        }
    }

    /// <summary>
    /// Stopping early calls the callback too.
    /// </summary>
    public void StopCameraAnimation()
    {
        // The fields are cleared before the call, so an animation started by the callback isn't
        // wiped afterwards.
        var onComplete = OnAnimationComplete;
        (activeAnimation, OnAnimationComplete) = (null, null);
        onComplete?.Invoke();
    }

    private void EvaluateCurves(CameraAnimationData animation, float progress)
    {
        CurrentYaw = animation.yawCurve.Evaluate(progress);
        CurrentPitch = animation.pitchCurve.Evaluate(progress);
        CurrentDistance = animation.distanceCurve.Evaluate(progress);
        CurrentXOffset = animation.xOffsetCurve.Evaluate(progress);
        CurrentYOffset = animation.yOffsetCurve.Evaluate(progress);
        CurrentFOV = animation.fovCurve.Evaluate(progress);
    }
}
