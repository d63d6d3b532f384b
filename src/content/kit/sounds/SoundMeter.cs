namespace Brightmoor.Content;

/// <summary>Measures samples.</summary>
public static class SoundMeter
{
    /// <summary>About the time over which the ear sums a sound up.</summary>
    private const int Window = Mixer.SampleRate / 10;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>The mean power of the loudest tenth of a second, in decibels below full scale.</summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        var (energy, most) = (0.0, 0.0);
        for (var index = 0; index < samples.Length; index++)
        {
            var leaving = index >= Window ? samples[index - Window] : 0f;
            energy += samples[index] * samples[index] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Mixer.GainToDecibels((float)Math.Sqrt(most / Window));
    }
}
