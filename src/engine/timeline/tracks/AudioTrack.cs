namespace Brightmoor.Engine.Timelines;

/// <summary>
/// Plays sounds in step with the timeline. Bound to a <see cref="SoundSource"/>, they take its place, volume, bus and reach;
/// unbound, they are heard from nowhere in particular.
/// </summary>
public sealed class AudioTrack : Track
{
    public AudioTrack Play(SoundClip sound, double at, float volume = 1f) =>
        Play(new AudioTrackClip(sound) { Start = at, Volume = volume });

    public AudioTrack Play(AudioTrackClip clip)
    {
        Add(clip);
        return this;
    }
}
