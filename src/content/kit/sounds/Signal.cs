using System.Runtime.CompilerServices;

namespace Brightmoor.Content;

/// <summary>
/// A sound in the making: one channel of samples, which every operation changes in place and returns. Layers are added
/// with <c>+</c> and weighted with <c>*</c>. A <see cref="Synth"/> gives the raw material.
/// </summary>
public sealed partial class Signal(float seconds)
{
    public const int Rate = Mixer.SampleRate;

    private float[] samples = new float[FramesIn(seconds)];

    public float Seconds => (float)samples.Length / Rate;

    public static Signal operator +(Signal a, Signal b) => a.With(b, at: 0f);

    public static Signal operator *(Signal signal, float gain) => signal.Times(_ => gain);

    /// <summary>Mixes another sound in from a time on, growing to hold it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal With(Signal layer, float at)
    {
        var first = FramesIn(at);
        Array.Resize(ref samples, Math.Max(samples.Length, first + layer.samples.Length));
        for (var index = 0; index < layer.samples.Length; index++)
        {
            samples[first + index] += layer.samples[index];
        }

        return this;
    }

    public Signal After(float delay) => new Signal(0f).With(this, delay);

    /// <summary>Multiplies it by a function of seconds.</summary>
    public Signal Times(Func<float, float> gain) =>
        Map([MethodImpl(MethodImplOptions.AggressiveOptimization)] (sample, time) => sample * gain(time));

    /// <summary>Rises in the attack's seconds, then dies away to nothing at its end, as anything struck does.</summary>
    public Signal Struck(float attack = 0.002f, float sharpness = 5f)
    {
        var length = Seconds;
        return Times(
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (time) => Maths.Saturate(time / attack) * MathF.Exp(-sharpness * time / length) * (1f - time / length)
        );
    }

    /// <summary>Swells to a peak at a share of its length, and fades again.</summary>
    public Signal Swelling(float peak = 0.5f)
    {
        var length = Seconds;
        return Times(
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (time) => Maths.Smooth(MathF.Min(time / length / peak, (1f - time / length) / (1f - peak)))
        );
    }

    public Signal Faded(float inSeconds, float outSeconds)
    {
        var length = Seconds;
        return Times(
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (time) => Maths.Smooth(time / inSeconds) * Maths.Smooth((length - time) / outSeconds)
        );
    }

    /// <summary>Makes its level wander about so many times a second, by a share from 0 to 1.</summary>
    public Signal Gusting(float rate, float depth, float track = 0.5f) =>
        Times(
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (time) => 1f - depth * Maths.InverseLerp(0.75f, 0.25f, Noise.Smooth(time * rate, track))
        );

    /// <summary>Rounds its peaks off, which adds grit and weight.</summary>
    public Signal Driven(float amount)
    {
        var gain = amount / MathF.Max(Peak(), 1e-6f);
        return Map((sample, _) => MathF.Tanh(sample * gain));
    }

    /// <summary>Sets its highest sample to 1, so that layers can be weighted by eye.</summary>
    public Signal Full() => this * (1f / MathF.Max(Peak(), 1e-6f));

    internal static int FramesIn(float seconds) => Maths.RoundToInt(seconds * Rate);

    /// <summary>Replaces each sample, in order, by a function of it and its time.</summary>
    /// <remarks>
    /// The sounds are made as a scene is built, a few million samples each, while new code is still being compiled: the
    /// runtime would optimise these loops and the functions that they call only long after, so they and the functions
    /// are marked to be compiled optimised from their first call.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Signal Map(Func<float, float, float> change)
    {
        for (var index = 0; index < samples.Length; index++)
        {
            samples[index] = change(samples[index], (float)index / Rate);
        }

        return this;
    }

    private float Peak() => SoundMeter.Peak(samples);
}
