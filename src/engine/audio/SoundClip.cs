namespace Brightmoor.Engine.Audio;

/// <summary>Samples from -1 to 1, in one channel or two interleaved ones. A clip never changes, and can be made on any thread.</summary>
public sealed class SoundClip : Sound
{
    public SoundClip(string name, float[] samples, int sampleRate = Mixer.SampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2) || samples.Length % channels != 0)
        {
            throw new ArgumentException("A clip has one channel or two of equal length.", nameof(channels));
        }

        (Name, Data, SampleRate, Channels) = (name, samples, sampleRate, channels);
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public ReadOnlySpan<float> Samples => Data;

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount => Data.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    internal float[] Data { get; }

    public override (SoundClip Clip, float Volume, float Pitch) Take() => (this, 1f, 1f);
}
