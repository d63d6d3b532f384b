using static Brightmoor.Content.HudSounds;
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
}
