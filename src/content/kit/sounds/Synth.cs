using System.Runtime.CompilerServices;

namespace Brightmoor.Content;

/// <summary>The raw material of sounds: noises, tones and struck bodies. One seed always gives the same sound.</summary>
public sealed class Synth(long seed)
{
    /// <summary>The overtones of a struck bar or bell, as multiples of its lowest.</summary>
    private static readonly float[] MetalPartials = [1f, 2.76f, 4.07f, 5.4f, 8.93f];

    public Rng Random { get; } = new(seed);

    /// <summary>Several takes of one recipe, each with a seed of its own.</summary>
    public static SoundVariants Takes(
        string name,
        int count,
        Func<Synth, Signal> recipe,
        float loudness = Loudness.Normal
    ) =>
        new([
            .. Enumerable
                .Range(0, count)
                .Select(take => recipe(Named($"{name} {take}")).ToClip($"{name} {take}", loudness)),
        ])
        {
            Name = name,
        };

    /// <summary>A synthesiser seeded by a name.</summary>
    public static Synth Named(string name) => new((long)new StateHash().Add(name).Value);

    /// <summary>The frequency of a note, counted in semitones from the A of 440 Hz.</summary>
    public static float Note(float semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    public static Signal Sine(float seconds, Sweep frequency) =>
        Oscillate(seconds, frequency, [MethodImpl(MethodImplOptions.AggressiveOptimization)] static (phase, _) =>
            float.SinPi(2f * phase)
        );

    /// <summary>A bright, buzzing tone. Its jump is rounded off, or its overtones would fold back as whistles.</summary>
    public static Signal Saw(float seconds, Sweep frequency) =>
        Oscillate(seconds, frequency, [MethodImpl(MethodImplOptions.AggressiveOptimization)] static (phase, step) =>
            2f * phase - 1f + Rounding(phase / step) - Rounding((1f - phase) / step)
        );

    /// <summary>The deep knock under a step, a punch or a blast.</summary>
    public static Signal Thump(float seconds, float from, float to) =>
        Sine(seconds, Sweep.Settling(from, to, seconds / 3f)).Struck();

    /// <summary>Struck metal or glass.</summary>
    public static Signal Bell(float seconds, float frequency) =>
        MetalPartials
            .Where(partial => partial * frequency < Signal.Rate / 2.5f)
            .Select(partial => Sine(seconds / MathF.Sqrt(partial), frequency * partial).Struck() * (1f / partial))
            .Aggregate((sum, partial) => sum + partial);

    /// <summary>The value, off by up to a share either way.</summary>
    public float About(float value, float share = 0.12f) => value * (1f + Random.Range(-share, share));

    public Signal Hiss(float seconds) =>
        new Signal(seconds).Map([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, _) => Random.Range(-1f, 1f));

    /// <summary>Noise with nothing above a frequency, at full level.</summary>
    public Signal Rumble(float seconds, Sweep below) => Hiss(seconds).LowPass(below).LowPass(below).Full();

    /// <summary>Noise round a frequency, at full level.</summary>
    public Signal Rush(float seconds, Sweep around, float resonance = 1f) =>
        Hiss(seconds).BandPass(around, resonance).Full();

    /// <summary>Air pushed aside by something fast.</summary>
    public Signal Whoosh(float seconds, float low, float high, float peak = 0.45f) =>
        Rush(seconds, Sweep.Arching(low, high), resonance: 1.6f).Swelling(peak);

    /// <summary>Grit, sparks or drops: random ticks, so many a second, that ring round a frequency.</summary>
    public Signal Crackle(float seconds, Sweep perSecond, Sweep around, float resonance = 2f) =>
        new Signal(seconds)
            .Map(
                [MethodImpl(MethodImplOptions.AggressiveOptimization)]
                (_, time) =>
                    Random.Chance(perSecond.At(time, time / seconds) / Signal.Rate) ? Random.Range(-1f, 1f) : 0f
            )
            .BandPass(around, resonance)
            .Full();

    /// <summary>So many small sounds at random times and levels.</summary>
    public Signal Scatter(float seconds, int count, Func<Signal> grain)
    {
        var sum = new Signal(seconds);
        for (var index = 0; index < count; index++)
        {
            sum.With(grain() * Random.Range(0.3f, 1f), at: Random.Range(0f, seconds));
        }

        return sum;
    }

    private static Signal Oscillate(float seconds, Sweep frequency, Func<float, float, float> wave)
    {
        var phase = 0f;
        return new Signal(seconds).Map(
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (_, time) =>
            {
                var step = frequency.At(time, time / seconds) / Signal.Rate;
                phase = (phase + step) % 1f;
                return wave(phase, step);
            }
        );
    }

    private static float Rounding(float samplesFromJump) =>
        samplesFromJump < 1f ? (1f - samplesFromJump) * (1f - samplesFromJump) : 0f;
}
