using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>
/// The suit and skill shops: a purchase rings a bright rising arpeggio over a soft coin shimmer, and putting on a suit
/// is a short cloth swish under a warm chord. Both are in the interface's key, D major.
/// </summary>
public static class ShopSounds
{
    // Semitones from A 440.
    private const float D = -7f;
    private const float FSharp = -3f;
    private const float A = 0f;
    private const float HighD = 5f;
    private const float HighFSharp = 9f;
    private const float HighA = 12f;

    public static SoundClip Purchase() =>
        Chord(0.06f, 0.8f, D, FSharp, A, HighD, HighFSharp)
            .With(Chime(Note(HighA), 0.7f), at: 0.32f)
            .With(Named("Purchase coins").Crackle(0.35f, (80f, 14f), 7000f, 3f) * 0.12f, at: 0f)
            .Reverberating(0.6f, wet: 0.22f)
            .ToClip("Purchase", Loudness.Normal);

    public static SoundClip Equip() =>
        (
            Named("Equip swish").Whoosh(0.32f, 700f, 3200f) * 0.6f
            + Chord(0.03f, 0.55f, FSharp, A, HighD).After(0.12f) * 0.7f
        )
            .LowPass(6000f)
            .ToClip("Equip", Loudness.Quiet);

    /// <summary>A glassy note with a touch of its octave, struck and dying away, as the interface's chimes are.</summary>
    private static Signal Chime(float frequency, float seconds) =>
        (
            Sine(seconds, frequency) + Sine(seconds, frequency * 2f) * 0.25f + Bell(seconds * 0.6f, frequency) * 0.2f
        ).Struck(0.004f, 4f);

    private static Signal Chord(float spacing, float seconds, params float[] semitones)
    {
        var chord = new Signal(0f);
        for (var index = 0; index < semitones.Length; index++)
        {
            chord = chord.With(Chime(Note(semitones[index]), seconds) * 0.6f, at: index * spacing);
        }

        return chord;
    }
}
