using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>
/// The map's and the pause pages' sounds, in the key of the HUD's chimes (D major): a pin that drops, a tick for a
/// marker, a soft page turn for a tutorial and a clasp for equipping.
/// </summary>
public static class MapSounds
{
    private const float D = -7f;
    private const float A = 0f;
    private const float HighD = 5f;
    private const float HighFSharp = 9f;
    private const float HighA = 12f;

    /// <summary>A low knock as the pin lands, then two rising notes.</summary>
    public static SoundClip WaypointPlaced() =>
        (
            Thump(0.12f, 220f, 90f) * 0.5f
            + Chime(Note(HighD), 0.4f).After(0.03f) * 0.8f
            + Chime(Note(HighA), 0.5f).After(0.1f) * 0.6f
        )
            .Reverberating(0.35f, wet: 0.2f)
            .ToClip("Waypoint placed", Loudness.Quiet);

    public static SoundClip MarkerClick() =>
        Chime(Note(HighFSharp), 0.16f)
            .With(Chime(Note(HighA + 12f), 0.08f) * 0.3f, at: 0f)
            .ToClip("Marker click", Loudness.Quiet);

    /// <summary>Paper moving, under a warm fifth.</summary>
    public static SoundClip Tutorial() =>
        (
            Named("Page").Whoosh(0.3f, 1800f, 700f) * 0.35f
            + Chime(Note(D), 0.6f).After(0.05f) * 0.6f
            + Chime(Note(A), 0.6f).After(0.09f) * 0.5f
        ).ToClip("Tutorial", Loudness.Quiet);

    public static SoundClip Equip() =>
        (
            Thump(0.08f, 320f, 140f) * 0.6f
            + Chime(Note(A), 0.35f).After(0.02f) * 0.6f
            + Chime(Note(HighD), 0.45f).After(0.07f) * 0.7f
        ).ToClip("Equip", Loudness.Quiet);

    private static Signal Chime(float frequency, float seconds) =>
        (
            Sine(seconds, frequency) + Sine(seconds, frequency * 2f) * 0.25f + Bell(seconds * 0.6f, frequency) * 0.2f
        ).Struck(0.004f, 4f);
}
