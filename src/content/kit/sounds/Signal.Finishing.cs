namespace Brightmoor.Content;

public sealed partial class Signal
{
    private const float HighestPeak = 0.95f;

    /// <summary>Below what any speaker plays; cutting there removes drift and offset.</summary>
    private const float LowestFrequency = 22f;

    /// <summary>A clip to be played once, at a loudness from <see cref="Loudness"/> or as near as its peaks allow.</summary>
    public SoundClip ToClip(string name, float loudness = Loudness.Normal) =>
        HighPass(LowestFrequency).Faded(0.0005f, 0.005f).Levelled(name, loudness);

    /// <summary>A seamless loop of steady sound: its last seconds are blended into its first.</summary>
    public SoundClip ToLoop(string name, float loudness = Loudness.Normal, float overlap = 0.5f)
    {
        HighPass(LowestFrequency);
        var blended = FramesIn(overlap);
        var length = samples.Length - blended;
        for (var index = 0; index < blended; index++)
        {
            var (rising, falling) = float.SinCosPi(0.5f * index / blended);
            samples[index] = samples[index] * rising + samples[length + index] * falling;
        }

        Array.Resize(ref samples, length);
        return Levelled(name, loudness);
    }

    /// <summary>A loop of exactly this length, for music: whatever rings on past the end sounds at the start.</summary>
    public SoundClip ToBars(string name, float seconds, float loudness = Loudness.Quiet)
    {
        HighPass(LowestFrequency);
        var wrapped = new Signal(seconds);
        for (var index = 0; index < samples.Length; index++)
        {
            wrapped.samples[index % wrapped.samples.Length] += samples[index];
        }

        return wrapped.Levelled(name, loudness);
    }

    private SoundClip Levelled(string name, float loudness)
    {
        var gain = MathF.Min(
            Mixer.DecibelsToGain(loudness - SoundMeter.Loudness(samples)),
            HighestPeak / MathF.Max(Peak(), 1e-6f)
        );
        return new SoundClip(name, (this * gain).samples);
    }
}
