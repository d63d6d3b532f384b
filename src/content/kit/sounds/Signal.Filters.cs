using System.Runtime.CompilerServices;

namespace Brightmoor.Content;

public sealed partial class Signal
{
    private const float Flat = 0.707f;

    /// <summary>A moving cut-off is looked up once in this many samples.</summary>
    private const int SweepStride = 16;

    /// <summary>The lengths of the room's echoes in seconds, with no common beat.</summary>
    private static readonly float[] EchoLengths = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0619f];

    public Signal LowPass(Sweep cutoff, float resonance = Flat) => Filter(cutoff, resonance, Vector3.UnitX);

    /// <param name="resonance">Higher is narrower, and rings more.</param>
    public Signal BandPass(Sweep center, float resonance = 1f) => Filter(center, resonance, Vector3.UnitY);

    public Signal HighPass(Sweep cutoff, float resonance = Flat) => Filter(cutoff, resonance, Vector3.UnitZ);

    /// <summary>Lets it ring on for some seconds, as between buildings, with the ringing at a share of its own level.</summary>
    public Signal Reverberating(float seconds, float wet)
    {
        var room = new Signal(Seconds + seconds);
        foreach (var length in EchoLengths)
        {
            room.With(
                new Signal(Seconds + seconds)
                    .With(this, at: 0f)
                    .Echoing(length, feedback: MathF.Pow(0.001f, length / seconds)),
                at: 0f
            );
        }

        return this + room.Diffused(0.005f).Diffused(0.0017f).Faded(0.01f, seconds / 4f) * (wet / EchoLengths.Length);
    }

    /// <summary>A state-variable filter, which stays stable while its cut-off moves. The mix is of its low, band and high outputs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Signal Filter(Sweep frequency, float resonance, Vector3 mix)
    {
        var damping = 1f / resonance;
        var (bandState, lowState, tuning) = (0f, 0f, 0f);
        for (var index = 0; index < samples.Length; index++)
        {
            if (index % SweepStride == 0)
            {
                tuning = float.TanPi(
                    Maths.Clamp(frequency.At((float)index / Rate, (float)index / samples.Length) / Rate, 1e-4f, 0.45f)
                );
            }

            var band = (bandState + tuning * (samples[index] - lowState)) / (1f + tuning * (tuning + damping));
            var low = lowState + tuning * band;
            (bandState, lowState) = (2f * band - bandState, 2f * low - lowState);
            samples[index] = Vector3.Dot(mix, new Vector3(low, band * damping, samples[index] - damping * band - low));
        }

        return this;
    }

    /// <summary>Only the echoes, each duller than the last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Signal Echoing(float length, float feedback)
    {
        const float brightness = 0.45f;
        var line = new float[FramesIn(length)];
        var dulled = 0f;
        for (var index = 0; index < samples.Length; index++)
        {
            var echo = line[index % line.Length];
            dulled += (echo - dulled) * brightness;
            (line[index % line.Length], samples[index]) = (samples[index] + dulled * feedback, echo);
        }

        return this;
    }

    /// <summary>Smears it in time without colouring it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Signal Diffused(float length)
    {
        const float smear = 0.7f;
        var line = new float[FramesIn(length)];
        for (var index = 0; index < samples.Length; index++)
        {
            var delayed = line[index % line.Length];
            line[index % line.Length] = samples[index] + delayed * smear;
            samples[index] = delayed - line[index % line.Length] * smear;
        }

        return this;
    }
}
