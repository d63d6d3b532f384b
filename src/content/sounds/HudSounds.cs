/*
 * Makes the interface's clips from two building blocks: Chime, a single note, and Chord, which
 * lays chimes one after another. Pitches are written as semitone constants, which Note turns into
 * frequencies; a clip then adds filtering or reverberation and ends in ToClip or ToLoop with its
 * loudness. Rising notes mark gains and openings, falling ones mark failures and closings.
 * MapSounds has its own copy of Chime, so a change to the one here must be repeated there to keep
 * both in the same voice.
 */
using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>
/// The interface's sounds in play: soft glassy chimes in one key (D major), so that boxes, markers and menus sound like
/// one family, and quieter than the world under them.
/// </summary>
public static class HudSounds
{
    // Semitones from A 440.
    private const float D = -7f;
    private const float FSharp = -3f;
    private const float A = 0f;
    private const float B = 2f;
    /// <summary>
    /// The High notes lie exactly 12 semitones above their namesakes: D at -7 is about 294 Hz and
    /// HighD at 5 is about 587 Hz. Keep that gap if the key is moved.
    /// </summary>
    private const float HighD = 5f;
    private const float HighFSharp = 9f;
    private const float HighA = 12f;

    public static SoundClip Click() => Chime(Note(HighA), 0.09f).ToClip("Interface click", Loudness.Quiet);

    public static SoundClip Back() =>
        Chime(Note(HighD), 0.08f).With(Chime(Note(A), 0.12f), at: 0.05f).ToClip("Interface back", Loudness.Quiet);

    /// <summary>
    /// A D major chord climbing to the next D, since HighA + 5 is 17, or HighD plus an octave. The
    /// notes start 0.045 s apart, so they blur into one sparkle with the coins' crackle.
    /// </summary>
    public static SoundClip Credits() =>
        Chord(0.045f, 0.5f, HighD, HighFSharp, HighA, HighA + 5f)
            .With(Named("Coins").Crackle(0.25f, (60f, 10f), 6500f, 3f) * 0.15f, at: 0f)
            .ToClip("Credits gained", Loudness.Normal);

    public static SoundClip Success() => Chord(0.07f, 0.9f, D, FSharp, A, HighD).ToClip("Success", Loudness.Normal);

    /// <summary>
    /// Falls through D, B, F natural and C sharp. Taking 1 from FSharp and D leaves the major key
    /// on purpose of sounding wrong, and the filter dulls the chimes.
    /// </summary>
    public static SoundClip Failure() =>
        Chord(0.11f, 0.9f, HighD, B, FSharp - 1f, D - 1f).LowPass(2400f).ToClip("Failure", Loudness.Normal);

    /// <summary>
    /// A spacing of 0 starts all three notes at once, so this is a true chord, with a single high
    /// chime added 0.12 s in.
    /// </summary>
    public static SoundClip ReputationGained() =>
        Chord(0f, 1.1f, D, FSharp, A)
            .Swelling(0.25f)
            .With(Chime(Note(HighFSharp), 0.6f), at: 0.12f)
            .ToClip("Reputation gained", Loudness.Normal);

    private static Signal Quest() =>
        Named("Quest").Whoosh(0.35f, 600f, 2400f) * 0.25f
        + Chime(Note(A), 0.7f).After(0.08f)
        + Chime(Note(HighD), 0.7f).After(0.16f) * 0.7f;

    public static SoundClip QuestBanner() => Quest().Reverberating(0.5f, wet: 0.2f).ToClip("Quest", Loudness.Quiet);

    /// <summary>
    /// HighA + 5 and HighD + 12 are both 17, so the second chime is the same pitch, softer and 0.03
    /// s late: an echo, not a harmony.
    /// </summary>
    public static SoundClip MarkerPing() =>
        Chime(Note(HighA + 5f), 0.45f)
            .With(Chime(Note(HighD + 12f), 0.3f) * 0.4f, at: 0.03f)
            .Reverberating(0.4f, wet: 0.25f)
            .ToClip("Marker ping", Loudness.Quiet);

    /// <summary>A shimmer that climbs while the bar fills.</summary>
    public static SoundClip ProgressLoop() =>
        new Signal(2f)
            .With(Sine(2f, (Note(A), Note(A + 0.5f))).Times(time => 0.25f + 0.1f * float.SinPi(time * 8f)), at: 0f)
            .With(Named("Shimmer").Rush(2f, 5200f, 3f) * 0.08f, at: 0f)
            .ToLoop("Progress fill", Loudness.Faint);

    public static SoundClip ProgressSettled() =>
        Chime(Note(HighFSharp), 0.25f).ToClip("Progress settled", Loudness.Quiet);

    public static SoundClip ProgressReveal() =>
        Chord(0.06f, 1.4f, D, A, HighD, HighFSharp, HighA)
            .Reverberating(0.8f, wet: 0.3f)
            .ToClip("Progress reveal", Loudness.Normal);

    public static SoundClip PanelIn() => Named("Panel in").Whoosh(0.4f, 500f, 2600f).ToClip("Panel in", Loudness.Faint);

    public static SoundClip PanelOut() =>
        Named("Panel out").Whoosh(0.35f, 2200f, 400f).ToClip("Panel out", Loudness.Faint);

    /// <summary>
    /// Steps down from A to F to C sharp, four semitones each time, then drops a whole octave to a
    /// low C sharp.
    /// </summary>
    public static SoundClip DeadScreen() =>
        Chord(0.14f, 1.8f, A, FSharp - 1f, D - 1f, D - 13f)
            .LowPass(1800f)
            .Reverberating(1.2f, wet: 0.35f)
            .ToClip("Dead screen", Loudness.Normal);

    /// <summary>
    /// D, A and F natural falling: the D minor chord, against the D major of Success.
    /// </summary>
    public static SoundClip MissionFailed() =>
        Chord(0.1f, 1.2f, HighD, A, FSharp - 1f).LowPass(2200f).ToClip("Mission failed", Loudness.Normal);

    public static SoundClip PauseOpen() =>
        Chime(Note(A), 0.3f)
            .With(Chime(Note(HighD), 0.35f), at: 0.06f)
            .LowPass(5000f)
            .ToClip("Pause open", Loudness.Quiet);

    /// <summary>
    /// The two notes of PauseOpen in reverse order, so closing falls where opening rises.
    /// </summary>
    public static SoundClip PauseClose() =>
        Chime(Note(HighD), 0.3f)
            .With(Chime(Note(A), 0.35f), at: 0.06f)
            .LowPass(5000f)
            .ToClip("Pause close", Loudness.Quiet);

    /// <summary>A soft glassy note: a sine with a touch of its octave, struck and dying away.</summary>
    internal static Signal Chime(float frequency, float seconds) =>
        (
            Sine(seconds, frequency) + Sine(seconds, frequency * 2f) * 0.25f + Bell(seconds * 0.6f, frequency) * 0.2f
        ).Struck(0.004f, 4f);

    /// <summary>Notes one after another, each ringing on, so many seconds apart.</summary>
    internal static Signal Chord(float spacing, float seconds, params float[] semitones)
    {
        // Starts with no length and grows as notes are mixed in, so with no semitones the result
        // is an empty signal.
        var chord = new Signal(0f);
        for (var index = 0; index < semitones.Length; index++)
        {
            // Each note begins at its index times the spacing and rings for its full length.
            // Success, at 0.07 and 0.9, starts its four notes at 0, 0.07, 0.14 and 0.21 s and ends
            // at 1.11 s.
            chord = chord.With(Chime(Note(semitones[index]), seconds) * 0.6f, at: index * spacing);
        }

        return chord;
    }
}
