/*
 * Handles the rolling and falling sounds of a train car on top of the shared vehicle body. Both
 * ways of running the loop, at once or by a fade, first pass through CacheLoopTrack, which finds
 * the source and notes its full volume. StartFall fades the loop out while the fall sound plays.
 */
namespace Brightmoor.Game;

/// <summary>The body of one train car: the rolling sound that fades with the ride and the sound of falling off the rails.</summary>
public sealed class RailWheeler : GenericVehicleVisual
{
    /// <summary>The engine that pulls this car; unset on the engine itself.</summary>
    public AIRailController? engine;

    /// <summary>The object's own source when unset.</summary>
    public SoundSource? LoopTrack;

    /// <summary>Seconds.</summary>
    public float LoopTrackFadeDuration = 1.5f;
    public SoundSource? FallTrack;
    /// <summary>
    /// Full level of the loop and the goal of a fade in. Below zero it counts as unset, and
    /// CacheLoopTrack fills it from the source before any fade has changed that volume.
    /// </summary>
    public float loopTrackVolume = -1f;

    private Routine? loopTrackFade;

    public void StartLoopTrack()
    {
        if (!CacheLoopTrack())
        {
            return;
        }

        LoopTrack!.Loops = true;
        LoopTrack.Volume = loopTrackVolume;
        if (LoopTrack.Sound != null)
        {
            // A random starting point keeps cars with the same clip from sounding in step.
            LoopTrack.Time = Rng.Shared.Range(0f, LoopTrack.Sound.Take().Clip.Length);
        }

        LoopTrack.Play();
    }

    public void FadeLoopTrack(bool fadeIn)
    {
        if (!CacheLoopTrack())
        {
            return;
        }

        // Two fades would both write the volume, so the running one stops before the next starts.
        loopTrackFade?.Stop();
        loopTrackFade = Owner.IsActive ? StartRoutine(FadeLoop(fadeIn)) : null;
    }

    public void PlayFallTrack()
    {
        if (FallTrack != null)
        {
            FallTrack.Loops = false;
            FallTrack.Play();
        }
    }

    public void StartFall()
    {
        FadeLoopTrack(false);
        PlayFallTrack();
    }

    protected override void OnFrame() => UpdateEffects(Clock.Delta);

    private bool CacheLoopTrack()
    {
        if (LoopTrack == null)
        {
            LoopTrack = Owner.Get<SoundSource>();
        }

        if (LoopTrack == null)
        {
            return false;
        }

        if (loopTrackVolume < 0f)
        {
            loopTrackVolume = LoopTrack.Volume;
        }

        return true;
    }

    private Steps FadeLoop(bool fadeIn)
    {
        var source = LoopTrack!;
        if (fadeIn && !source.IsPlaying)
        {
            source.Volume = 0f;
            source.Loops = true;
            source.Play();
        }

        // Starting from the present volume avoids a jump when a fade is cut short: stopped at 0.4,
        // a fade out runs from 0.4 to 0 over the full duration.
        var (from, to) = (source.Volume, fadeIn ? loopTrackVolume : 0f);
        for (var elapsed = 0f; elapsed < LoopTrackFadeDuration; elapsed += Clock.Delta)
        {
            source.Volume = from + (to - from) * elapsed / LoopTrackFadeDuration;
            yield return Wait.Frame;
        }

        // The loop ends just short of the goal, so it is set exactly here; a duration of zero
        // comes straight to this line.
        source.Volume = to;
        if (!fadeIn)
        {
            source.Stop();
        }

        loopTrackFade = null;
    }
}
