namespace Brightmoor.Game;

/// <summary>A cutscene's track of bloom: its clips blend their intensity and threshold into <see cref="CamBloom"/>.</summary>
public sealed class BloomTrack : Track
{
    public BloomTrack Glow(double at, double duration, float intensity = 5f, float threshold = 1f, double ease = 0.5)
    {
        Add(
            new BloomClip
            {
                BloomValue = new BloomBehaviour { intensity = intensity, threshold = threshold },
                Start = at,
                Duration = duration,
                EaseIn = ease,
                EaseOut = ease,
            }
        );
        return this;
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new BloomMixerBehaviour();
}
