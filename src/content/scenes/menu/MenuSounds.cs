using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>
/// The menu's music and the loading screen's opening chord. The title's loop is slow and open; the main menu's adds a pulse
/// and a tune over the same chords. Notes are semitones from the A of 440 Hz, and times are in beats.
/// </summary>
public static class MenuSounds
{
    private const float Beat = 60f / 84f;
    private const int BeatsInBar = 4;
    private const int Octave = 12;

    /// <summary>A bar each: F, C over E, D minor, B flat, F, C, B flat, C.</summary>
    private static readonly (int Root, int Third)[] Chords =
    [
        (-4, 4),
        (-9, 4),
        (-7, 3),
        (-11, 4),
        (-4, 4),
        (-9, 4),
        (-11, 4),
        (-9, 4),
    ];

    private static readonly (int Note, float Beats)[] Tune =
    [
        (8, 3f),
        (7, 1f),
        (3, 2f),
        (5, 2f),
        (3, 3f),
        (1, 1f),
        (0, 4f),
        (8, 3f),
        (10, 1f),
        (12, 2f),
        (10, 2f),
        (8, 3f),
        (7, 1f),
        (7, 4f),
    ];

    private static float LoopSeconds => Chords.Length * BeatsInBar * Beat;

    /// <summary>Held chords and a bell that rises through them, for the title.</summary>
    public static Sound TitleLoop()
    {
        var score = new Signal(0f);
        foreach (var (bar, (root, third)) in Chords.Index())
        {
            score = score.With(Pad(root, third) * 0.22f + Bells(root, third) * 0.1f, bar * BeatsInBar * Beat);
        }

        return score.Reverberating(2.2f, 0.5f).ToBars("Menu title", LoopSeconds, Loudness.Quiet);
    }

    /// <summary>The same chords with a soft pulse, a bass and a tune, for the main menu.</summary>
    public static Sound MainLoop()
    {
        var synth = Named("Menu");
        var score = new Signal(0f);
        foreach (var (bar, (root, third)) in Chords.Index())
        {
            score = score.With(
                Pad(root, third) * 0.16f + Pulse(synth) * 0.4f + Bass(root) * 0.35f,
                bar * BeatsInBar * Beat
            );
        }

        return (score + Melody().Reverberating(1.4f, 0.4f) * 0.16f).ToBars("Menu", LoopSeconds, Loudness.Quiet);
    }

    public static Sound LoadingStart() =>
        (Sine(1.2f, Sweep.Settling(Note(-9f), Note(3f), 0.9f)).Faded(0.3f, 0.6f) * 0.5f + Bells(3, 4) * 0.2f)
            .Reverberating(1.6f, 0.5f)
            .ToClip("Loading start", Loudness.Quiet);

    private static Signal Pad(int root, int third)
    {
        var seconds = BeatsInBar * Beat + 0.6f;
        return (
            Voice(seconds, root)
            + Voice(seconds, root + third)
            + Voice(seconds, root + 7)
            + Voice(seconds, root + Octave)
        )
            .LowPass(1400f)
            .Faded(0.6f, 0.6f);
    }

    private static Signal Bells(int root, int third)
    {
        int[] figure = [Octave, Octave + 7, Octave + third + Octave, Octave + 7];
        return OnBeats([0f, 1f, 2f, 3f], step => Bell(Beat * 1.8f, Note(root + figure[step])).Struck(0.003f, 2.5f));
    }

    private static Signal Pulse(Synth synth) =>
        OnBeats([0f, 2f], _ => Thump(0.4f, 90f, 44f) * 0.6f)
        + OnBeats([1f, 3f], _ => synth.Rush(0.12f, 3200f, 0.5f).Struck() * 0.25f);

    private static Signal Bass(int root) =>
        OnBeats([0f, 1.5f, 2f, 3.5f], step =>
            Sine(Beat * 0.9f, Note(root - Octave * (step == 1 ? 1 : 2))).Struck(0.01f, 1.5f)
        );

    private static Signal Melody()
    {
        var (melody, start) = (new Signal(0f), 0f);
        foreach (var (note, beats) in Tune)
        {
            melody = melody.With(Voice(beats * Beat, note).LowPass(2400f).Faded(0.08f, 0.2f), start * Beat);
            start += beats;
        }

        return melody;
    }

    /// <summary>Two soft saws a little apart, under a sine.</summary>
    private static Signal Voice(float seconds, int note) =>
        (Saw(seconds, Note(note - 0.08f)) + Saw(seconds, Note(note + 0.08f))) * 0.5f + Sine(seconds, Note(note));

    private static Signal OnBeats(float[] beats, Func<int, Signal> play) =>
        beats.Index().Aggregate(new Signal(0f), (bar, beat) => bar.With(play(beat.Index), beat.Item * Beat));
}
