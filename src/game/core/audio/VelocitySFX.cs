/*
 * UpdateTrack turns a speed into the source's volume and pitch, starts the sound when there is
 * something to hear, and stops it when muted or when the volume falls to 0. It does nothing until
 * a source is set, which Initialize does while also noting whether it already plays. The isPlaying
 * flag keeps repeated updates from starting the sound again.
 */
namespace Brightmoor.Game;

/// <summary>A looping sound whose volume and pitch follow a speed, such as the wind or a cape.</summary>
public sealed class VelocitySFX
{
    /// <summary>At this rate or above, the speed is followed at once.</summary>
    private const float Unsmoothed = 15f;

    public SoundSource? audioSource;
    public bool Mute;
    public float VelocitySmooth = Unsmoothed;

    /// <summary>At a speed of 0 and of 1; faster goes on rising.</summary>
    public FloatRange Volume = (0.5f, 1f);
    public float MaxVolume = 1f;
    public bool UseVolumeCurve;
    public Curve VolumeCurve = Curve.Linear((0f, 0f), (1f, 1f));
    public float VelocityVolumeMultiplier = 1f;

    /// <inheritdoc cref="Volume"/>
    public FloatRange Pitch = (0.9f, 1f);
    public FloatRange PitchClamp = (0.9f, 1f);
    public float VelocityPitchMultiplier = 1f;

    private bool isPlaying;
    private float currentVelocity;

    public SoundSource? Source => audioSource;

    public float GlobalVolume { get; set; } = 1f;

    public void Initialize(SoundSource source) => (audioSource, isPlaying) = (source, source.IsPlaying);

    public void UpdateTrack(float speed)
    {
        if (audioSource == null)
        {
            return;
        }

        if (Mute || GlobalVolume <= 0f)
        {
            StopAudio();
            return;
        }

        // A smoothing rate of 5 and a frame of 0.02 seconds cover a tenth of the gap: from 0
        // towards 10 this reaches 1.
        currentVelocity =
            VelocitySmooth < Unsmoothed ? Maths.Lerp(currentVelocity, speed, VelocitySmooth * Clock.Delta) : speed;
        var volume = VolumeAt(currentVelocity);
        if (volume <= 0f)
        {
            StopAudio();
            return;
        }

        (audioSource.Volume, audioSource.Pitch) = (volume, PitchAt(currentVelocity));
        PlayAudio();
    }

    public void PlayAudio()
    {
        if (!isPlaying && audioSource != null)
        {
            audioSource.Play();
            isPlaying = true;
        }
    }

    public void StopAudio()
    {
        if (isPlaying && audioSource != null)
        {
            audioSource.Stop();
            isPlaying = false;
        }
    }

    private float VolumeAt(float speed)
    {
        // With the default range a speed of 2 gives 1.5, which MaxVolume then cuts to 1, and a
        // speed of 0 gives 0.5, so standing still isn't silent. The curve, if used, takes this
        // level, not the speed.
        var level = Maths.LerpUnclamped(Volume.Min, Volume.Max, speed * VelocityVolumeMultiplier);
        return GlobalVolume * Math.Clamp(UseVolumeCurve ? VolumeCurve.Evaluate(level) : level, 0f, MaxVolume);
    }

    private float PitchAt(float speed) =>
        Math.Clamp(
            Maths.LerpUnclamped(Pitch.Min, Pitch.Max, speed * VelocityPitchMultiplier),
            PitchClamp.Min,
            PitchClamp.Max
        );
}
