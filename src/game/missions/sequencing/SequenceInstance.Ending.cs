/*
 * Brings a cutscene to its end, whether the timeline runs out, a hold is released or the object is
 * torn down. OnTimelineStopped is the common end path: it undoes what Play changed, raises the end
 * events, leaves sequence mode and may start the next cutscene. A held cutscene gets there through
 * ReleaseHold, at once or after the effects in StopHoldGently, while EndFade and CapeVelocityFade
 * time the same effects against the end of one that is not held. endFadeStarted tells the end path
 * that the screen has to be brought back from black.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

public sealed partial class SequenceInstance
{
    /// <summary>
    /// Keeps 1 / left finite when the fade starts on the very end of the timeline; the rate then
    /// tops out at 10000.
    /// </summary>
    private const double LeastFadeSeconds = 0.0001;

    /// <summary>Ends a hold with the authored end effects: the cape settles and the screen goes black first.</summary>
    public void StopHold()
    {
        if (holding && isRunning && timelinePlayer != null && holdStopRoutine == null)
        {
            holdStopRoutine = StartRoutine(StopHoldGently());
        }
    }

    public void StopHoldImmediate()
    {
        if (holding && timelinePlayer != null)
        {
            // A gentle stop may be waiting on its fade; it is cancelled so that it cannot release
            // the hold a second time.
            StopRoutine(ref holdStopRoutine);
            ReleaseHold();
        }
    }

    /// <summary>Tears down at once. Never in mid-play: the hero and the camera hang inside it while it runs.</summary>
    public void DestroySequence()
    {
        (isRunning, holding) = (false, false);
        StopRoutine(ref endFadeRoutine);
        StopRoutine(ref holdStopRoutine);
        if (timelinePlayer != null)
        {
            // Unsubscribed before Stop, so that a teardown does not run the end path with its
            // events and chaining.
            timelinePlayer.Stopped -= OnTimelineStopped;
            if (timelinePlayer.IsPlaying)
            {
                timelinePlayer.Stop();
            }
        }

        CleanUpProps();
        RestoreAdaptiveExposure();
        (isInsideParent && Owner.Parent != null ? Owner.Parent : Owner).Destroy();
    }

    private void OnTimelineStopped(TimelinePlayer player)
    {
        (isRunning, holding) = (false, false);
        // Play may have set this to Hold, so the authored value is put back for the next run.
        player.Ending = cachedExtrapolationMode;
        StopRoutine(ref holdStopRoutine);
        CamDOF.Instance.OrNull()?.DisableDOF();
        RestoreAdaptiveExposure();
        player.Stopped -= OnTimelineStopped;
        (syncGPUCullClips, currentSyncGPUCullClip) = (null, -1);
        StopRoutine(ref endFadeRoutine);
        var manager = SequenceManager.Instance;
        if (endFadeStarted && manager != null)
        {
            // endFadeStarted is set when the fade begins, not when it completes, so the screen may
            // still be short of black here.
            manager.InstantBlack(true);
        }

        CleanUpProps();
        RestorePedestrians();
        CityAmbience.Instance.OrNull()?.FadeAllAmbience(1f, 4f);
        _onEnd.Raise();
        OnAnySequenceEnd?.Invoke(this);

        // Spawned before sequence mode is left, so that isConnected reflects a real spawn, but
        // started only afterwards: an unfaded start enters sequence mode at once, and a later exit
        // would undo it.
        var connected = SpawnConnectedSequence();
        manager.OrNull()?.ExitSequenceMode(this, isConnected: connected != null);
        var isFadingIntoNext = connected != null && StartConnected(connected);
        // When the next cutscene starts through its own fade, the black is left to that fade;
        // otherwise it is lifted here.
        if (endFadeStarted && !isFadingIntoNext)
        {
            manager.OrNull()?.FadeOut();
        }

        if (AutoDestroy)
        {
            DestroySequence();
        }
    }

    /// <summary>
    /// The flag limits this to a cutscene that switched exposure off itself, and to one call,
    /// though OnTimelineStopped and DestroySequence both come here.
    /// </summary>
    private void RestoreAdaptiveExposure()
    {
        if (adaptiveExposureDisabled)
        {
            adaptiveExposureDisabled = false;
            CameraEffectsManager.SetAdaptiveExposure(true, AdaptiveExposureFadeTime);
        }
    }

    private bool StartConnectedSequence()
    {
        var connected = SpawnConnectedSequence();
        return connected != null && StartConnected(connected);
    }

    /// <summary>None when there is nothing to chain, or nothing could be spawned; the chain then ends here.</summary>
    private SequenceInstance? SpawnConnectedSequence()
    {
        if (!PlayConnectedSequence)
        {
            return null;
        }

        if (string.IsNullOrEmpty(ConnectedSequenceKey))
        {
            Log.Warning("Play Connected Sequence is on, but no key is set.", this);
            return null;
        }

        return SequenceHolder.Spawn(ConnectedSequenceKey, startAsleep: true);
    }

    /// <summary>Whether it started through a fade.</summary>
    private bool StartConnected(SequenceInstance connected)
    {
        // Tests the same condition as Begin, so the result matches the path that Begin takes.
        var isFaded = ConnectedSequenceFade && SequenceManager.Instance != null;
        connected.Begin(isFaded);
        return isFaded;
    }

    private void ReleaseHold()
    {
        holding = false;
        var player = timelinePlayer!;
        player.Ending = cachedExtrapolationMode;
        if (player.IsPlaying)
        {
            player.Stop();
        }
        else
        {
            // A player that is no longer playing has no stop left to report, so the end path is
            // called directly.
            OnTimelineStopped(player);
        }
    }

    private Steps StopHoldGently()
    {
        if (usePlayerEndAnimationTransition && CapeVelocityFadeTime > 0f)
        {
            CapeControlMixerBehaviour.SuppressCapeVelocity = true;
            Hero.OrNull()?.SetCapeVelocity(0f, CapeVelocityFadeTime);
        }

        if (UseEndFade && EndFadeTime > 0f && SequenceManager.Instance != null)
        {
            endFadeStarted = true;
            yield return Wait.For(SequenceManager.Instance.FadeToBlack(1f / EndFadeTime));
        }

        // Cleared first, because ReleaseHold leads to OnTimelineStopped, which would otherwise
        // stop this routine from within itself.
        holdStopRoutine = null;
        ReleaseHold();
    }

    /// <summary>Darkens the screen so that it is black as the timeline ends.</summary>
    private Steps EndFade()
    {
        yield return Wait.For(WaitForTheLast(EndFadeTime));
        var player = timelinePlayer!;
        if (player.IsPlaying && player.Duration > 0 && SequenceManager.Instance != null)
        {
            endFadeStarted = true;
            // Measured again after the wait, since a frame can overshoot. With a Duration of 10
            // and an EndFadeTime of 2 the wait ends at 8; if the frame lands on 8.4, left is 1.6
            // and the rate 0.625 instead of 0.5.
            var left = Math.Max(player.Duration - player.Time, LeastFadeSeconds);
            yield return Wait.For(SequenceManager.Instance.FadeToBlack((float)(1 / left)));
        }

        endFadeRoutine = null;
    }

    private Steps CapeVelocityFade()
    {
        yield return Wait.For(WaitForTheLast(CapeVelocityFadeTime));
        var player = timelinePlayer!;
        if (player.IsPlaying && player.Duration > 0)
        {
            CapeControlMixerBehaviour.SuppressCapeVelocity = true;
            var left = Math.Max(player.Duration - player.Time, LeastFadeSeconds);
            Hero.OrNull()?.SetCapeVelocity(0f, (float)left);
        }

        capeVelocityFadeRoutine = null;
    }

    /// <summary>Waits until the last so many seconds of the timeline; not at all for one that has no length.</summary>
    private Steps WaitForTheLast(float seconds)
    {
        var player = timelinePlayer!;
        var duration = player.Duration;
        if (!double.IsFinite(duration) || duration <= 0)
        {
            yield break;
        }

        // A fade longer than the timeline starts at 0. The wait also ends when playing stops,
        // which is why callers check IsPlaying again.
        var start = Math.Max(0, duration - seconds);
        while (player.IsPlaying && player.Time < start)
        {
            yield return Wait.Frame;
        }
    }

    private static VeskController? Hero => GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
}
