/*
 * Composes the action music from tables of chords and melody notes. ActionLoop lays drums, bass
 * and strings bar by bar from Chords, adds the melody from Tune over the whole length, and cuts
 * the loop to a whole number of bars. OnBeats and Evenly place the notes within a bar; positions
 * stay in beats until they are multiplied by Beat, which gives seconds.
 */
using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>The composed loops. Notes are semitones from the A of 440 Hz, and times are in beats.</summary>
public static class MusicSounds
{
    private const float Beat = 60f / 138f;
    private const int BeatsInBar = 4;
    private const int Octave = 12;

    /// <summary>A bar each: D minor, B flat, F, C, D minor, B flat, G minor, A.</summary>
    private static readonly (int Root, int Third)[] Chords =
    [
        (-7, 3),
        (-11, 4),
        (-4, 4),
        (-9, 4),
        (-7, 3),
        (-11, 4),
        (-14, 3),
        (-12, 4),
    ];

    /// <summary>
    /// The beats must add up to those of Chords, 8 bars of 4 or 32, or the melody drifts off its
    /// harmony and the loop's end. Each bar's notes here sum to 4.
    /// </summary>
    private static readonly (int Note, float Beats)[] Tune =
    [
        (-7, 1.5f),
        (0, 1.5f),
        (5, 1f),
        (5, 1.5f),
        (3, 0.5f),
        (1, 2f),
        (0, 1.5f),
        (3, 1.5f),
        (8, 1f),
        (7, 3f),
        (3, 1f),
        (5, 1.5f),
        (8, 1.5f),
        (12, 1f),
        (13, 1.5f),
        (12, 0.5f),
        (8, 2f),
        (10, 1.5f),
        (8, 1.5f),
        (5, 1f),
        (7, 2f),
        (4, 2f),
    ];

    /// <summary>For fights and pursuits: drums, a driving bass and strings, and a horn call above them.</summary>
    public static Sound ActionLoop()
    {
        var synth = Named("Action");
        var score = new Signal(0f);
        foreach (var (bar, (root, third)) in Chords.Index())
        {
            score = score.With(
                Drums(synth) + Bass(root) * 0.5f + Strings(root, third) * 0.16f,
                bar * BeatsInBar * Beat
            );
        }

        // The length comes from the chord table, about 13.9 s, and not from the score, which runs
        // slightly over: the last string note starts at beat 3.75 and lasts 0.3.
        return (score + Melody().Reverberating(1.1f, 0.45f) * 0.2f).ToBars(
            "Action",
            Chords.Length * BeatsInBar * Beat,
            Loudness.Normal
        );
    }

    /// <summary>
    /// Odd steps of the eight ticks fall between the beats and are the louder ones.
    /// </summary>
    private static Signal Drums(Synth synth) =>
        OnBeats([0f, 1.5f, 2f, 2.75f], _ => Thump(0.28f, 140f, 48f))
        + OnBeats([1f, 3f], _ => synth.Rush(0.18f, 1900f, 0.6f).Struck() * 0.7f + Thump(0.1f, 260f, 170f) * 0.4f)
        + OnBeats(Evenly(8), step => synth.Rush(0.05f, 8500f).Struck() * (step % 2 == 0 ? 0.1f : 0.18f));

    /// <summary>
    /// Steps 0, 3 and 6 sound one octave below the root and the others two, an accent of 3, 3 and
    /// 2. Each note lasts 0.48 of a beat, just short of the next.
    /// </summary>
    private static Signal Bass(int root) =>
        OnBeats(Evenly(8), step =>
            Saw(Beat * 0.48f, Note(root - Octave * (step % 3 == 0 ? 1 : 2))).LowPass((900f, 220f)).Struck(0.004f, 1.5f)
        );

    private static Signal Strings(int root, int third)
    {
        // Offsets from the root, played twice a bar. For the first chord they give -7, 0, -4, 0,
        // 5, 0, -4, 0.
        int[] figure = [0, 7, third, 7, Octave, 7, third, 7];
        return OnBeats(Evenly(16), step =>
            Ensemble(Beat * 0.3f, root + figure[step % figure.Length]).LowPass(2600f).Struck(0.008f, 2f)
        );
    }

    private static Signal Melody()
    {
        var (melody, start) = (new Signal(0f), 0f);
        foreach (var (note, beats) in Tune)
        {
            melody = melody.With(
                Ensemble(beats * Beat, note).LowPass(Sweep.Settling(600f, 2100f, 0.12f)).Faded(0.04f, 0.09f),
                start * Beat
            );
            // Advances in beats, so each note starts where the last one ended.
            start += beats;
        }

        return melody;
    }

    /// <summary>Two players who are not quite in tune.</summary>
    private static Signal Ensemble(float seconds, int note) =>
        Saw(seconds, Note(note - 0.06f)) + Saw(seconds, Note(note + 0.06f));

    /// <summary>
    /// The cast comes before the division; in whole numbers, step 1 of 16 would land on 0 instead
    /// of 0.25.
    /// </summary>
    private static float[] Evenly(int perBar) =>
        [.. Enumerable.Range(0, perBar).Select(step => (float)step * BeatsInBar / perBar)];

    /// <summary>
    /// The function receives the position in the array, not the beat.
    /// </summary>
    private static Signal OnBeats(float[] beats, Func<int, Signal> play) =>
        beats.Index().Aggregate(new Signal(0f), (bar, beat) => bar.With(play(beat.Index), beat.Item * Beat));
}
