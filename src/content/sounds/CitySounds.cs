/*
 * Composes the city's ambience and its large events from synthesised noise, tones and voices. The
 * loops go through Bed, which gives a recipe its named synth and turns the resulting signal into a
 * seamless clip; thunder, screams and the collapse go through Takes, as one-shot sounds. Recipes
 * add up layers from the private helpers, and the factor on each layer sets its weight against the
 * others. Day and night versions of a place share helpers, so a change to one of these is heard in
 * both. Many helpers draw random values from the synth they are given, so adding or reordering
 * draws can change the sounds that follow.
 */
using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>The sounds of the city's places by day and by night, of its crowds, its weather and its collapses.</summary>
public static class CitySounds
{
    /// <summary>The seconds of a place's loop.</summary>
    private const float Long = 11f;

    /// <summary>
    /// Scatter is given a function instead of a finished signal, so that each car and horn can draw
    /// its own pitch and length. Seven cars pass in the loop here, and two at night.
    /// </summary>
    public static Sound StreetDayLoop() =>
        Bed("Street by day", Loudness.Quiet, synth =>
            Hum(synth)
            + synth.Scatter(Long, 7, () => PassingCar(synth)) * 0.7f
            + synth.Scatter(Long, 2, () => Horn(synth, 410f, 0.3f)).Reverberating(1f, 0.8f) * 0.07f
        );

    public static Sound StreetNightLoop() =>
        Bed("Street by night", Loudness.Faint, synth =>
            Hum(synth) + synth.Scatter(Long, 2, () => PassingCar(synth)) * 0.6f + Crickets(synth, 3900f) * 0.03f
        );

    public static Sound ParkDayLoop() =>
        Bed("Park by day", Loudness.Quiet, synth =>
            Breeze(synth, 2400f) * 0.3f + synth.Scatter(Long, 11, () => Birdsong(synth)) * 0.5f
        );

    public static Sound ParkNightLoop() =>
        Bed("Park by night", Loudness.Faint, synth =>
            Breeze(synth, 1500f) * 0.4f + Crickets(synth, 4300f) * 0.3f + Crickets(synth, 3600f) * 0.15f
        );

    public static Sound SurfDayLoop() =>
        Bed("Surf by day", Loudness.Quiet, synth => Surf(synth) + Gulls(synth) * 0.12f);

    /// <summary>
    /// The low-pass at 2200 dulls the breakers, whose hiss sweeps up to 3200, so the same waves
    /// sound softer and farther off.
    /// </summary>
    public static Sound SurfNightLoop() => Bed("Surf by night", Loudness.Quiet, synth => Surf(synth).LowPass(2200f));

    public static Sound RiverDayLoop() =>
        Bed("River by day", Loudness.Faint, synth =>
            Lapping(synth) + synth.Scatter(Long, 3, () => Birdsong(synth)) * 0.15f
        );

    public static Sound RiverNightLoop() =>
        Bed("River by night", Loudness.Faint, synth => Lapping(synth) + Crickets(synth, 4100f) * 0.08f);

    public static Sound DocksDayLoop() =>
        Bed("Docks by day", Loudness.Quiet, synth => Machinery(synth) + Clanks(synth, 7) * 0.4f + Gulls(synth) * 0.15f);

    /// <summary>
    /// The water comes forward as work dies down: machinery drops to 0.4 and the clanks from seven
    /// to two.
    /// </summary>
    public static Sound DocksNightLoop() =>
        Bed("Docks by night", Loudness.Faint, synth =>
            Lapping(synth) * 0.6f + Machinery(synth) * 0.4f + Clanks(synth, 2) * 0.3f
        );

    /// <summary>
    /// The 74 Hz saw under a 420 Hz low-pass keeps mainly its first five harmonics, up to 370 Hz,
    /// which leaves a dull drone.
    /// </summary>
    public static Sound AirfieldDayLoop() =>
        Bed("Airfield by day", Loudness.Quiet, synth =>
            Breeze(synth, 600f)
            + Saw(Long, 74f).LowPass(420f).Gusting(0.3f, 0.8f) * 0.3f
            + synth.Rush(Long, 3100f, 14f).Gusting(0.2f, 0.8f, 3.5f) * 0.08f
        );

    public static Sound AirfieldNightLoop() =>
        Bed("Airfield by night", Loudness.Faint, synth => Breeze(synth, 500f) + Crickets(synth, 4500f) * 0.12f);

    /// <summary>
    /// 220 syllables in 11 seconds make 20 a second, and at about 0.24 seconds each, nearly five
    /// sound at once. That blurs them into a crowd in which no single voice stands out.
    /// </summary>
    public static Sound MurmurLoop() =>
        Bed("Murmur", Loudness.Quiet, synth =>
            synth.Scatter(Long, 220, () => Syllable(synth)).LowPass(1900f).Reverberating(0.5f, 0.7f)
        );

    public static Sound RainLoop() =>
        Bed("Rain", Loudness.Normal, synth =>
            synth.Rush(Long, 3200f, 0.4f).Gusting(0.5f, 0.25f) * 0.6f
            + synth.Crackle(Long, 420f, 1900f, 4f) * 0.6f
            + synth.Rumble(Long, 320f) * 0.35f
        );

    /// <summary>
    /// A short crackle that thins out lies over a five-second rumble sinking to 70. The random
    /// starting pitch and gust value let the three takes differ.
    /// </summary>
    public static Sound Thunder() =>
        Takes(
            "Thunder",
            3,
            synth =>
                (
                    synth.Crackle(0.7f, (2600f, 150f), (2200f, 500f), 0.7f).Struck(0.01f, 3f) * 0.6f
                    + synth
                        .Rumble(5f, (synth.About(420f), 70f))
                        .Gusting(5f, 0.75f, synth.Random.Value())
                        .Struck(0.08f, 2.5f) * 1.6f
                ).Driven(1.5f),
            Loudness.Loud
        );

    /// <summary>
    /// The number goes only into the name, and each call asks for a single take, so callers that
    /// want variety must pass different numbers. Nine screams of about a second crowd into 1.8
    /// seconds and overlap.
    /// </summary>
    public static Sound CrowdScream(int take) =>
        Takes($"Crowd scream {take}", 1, synth =>
            synth.Scatter(1.8f, 9, () => Scream(synth)).Reverberating(0.8f, 0.5f)
        );

    /// <summary>
    /// The drive comes before the reverberation, so it roughens the thump, rumble and debris
    /// together but leaves the echo undistorted. The crackle falls from 1800 to 40, as debris that
    /// settles.
    /// </summary>
    public static Sound Collapse() =>
        Takes(
            "Collapse",
            1,
            synth =>
                (
                    Thump(1.2f, 110f, 36f) * 1.3f
                    + synth.Rumble(3f, (900f, 110f)).Struck(0.02f, 3f)
                    + synth.Crackle(2.6f, (1800f, 40f), (2600f, 800f)).Struck(0.01f, 2f) * 0.7f
                )
                    .Driven(2f)
                    .Reverberating(1.4f, 0.5f),
            Loudness.Loud
        );

    /// <summary>
    /// Four seconds long instead of the places' eleven, which still leaves ample length beyond
    /// Bed's overlap of 1.5.
    /// </summary>
    public static Sound CollapseLoop() =>
        Bed("Collapsing", Loudness.Normal, synth =>
            synth.Rumble(4f, 160f).Gusting(7f, 0.5f) + synth.Crackle(4f, 140f, 700f).Gusting(3f, 0.7f, 2.5f) * 0.45f
        );

    /// <summary>
    /// The name picks the synth and labels the clip. A recipe must last well beyond the 1.5 seconds
    /// of overlap, which is used to join the loop's end to its start.
    /// </summary>
    private static SoundClip Bed(string name, float loudness, Func<Synth, Signal> recipe) =>
        recipe(Named(name)).ToLoop(name, loudness, overlap: 1.5f);

    private static Signal Hum(Synth synth) =>
        synth.Rumble(Long, 190f).Gusting(0.4f, 0.35f) + synth.Rush(Long, 800f, 0.5f) * 0.12f;

    private static Signal Breeze(Synth synth, float around) =>
        synth.Rush(Long, around, 0.5f).Gusting(0.45f, 0.7f, synth.Random.Value());

    private static Signal PassingCar(Synth synth) =>
        synth.Whoosh(synth.About(3f, 0.3f), 220f, synth.About(700f, 0.25f));

    private static Signal Horn(Synth synth, float pitch, float seconds)
    {
        // Drawn once and used for both tones, so the interval stays a pure major third however the
        // pitch varies: 410 goes with 512.5.
        var low = synth.About(pitch);
        return (Saw(seconds, low) + Saw(seconds, low * 1.25f)).LowPass(1500f).Faded(0.02f, 0.05f);
    }

    private static Signal Birdsong(Synth synth)
    {
        // The song starts empty and is given one base pitch and pace, so that its notes vary
        // around these and still sound like one bird.
        var (song, pitch, pace) = (new Signal(0f), synth.About(3200f, 0.25f), synth.About(0.13f, 0.3f));
        for (var (note, count) = (0, synth.Random.Range(2, 7)); note < count; note++)
        {
            // A note fills 0.7 of its step and leaves the rest silent. At a pace of 0.13 it lasts
            // 0.091 seconds, and the third note starts at 0.26.
            song = song.With(
                Sine(pace * 0.7f, (synth.About(pitch), synth.About(pitch, 0.3f))).Swelling(0.3f),
                note * pace
            );
        }

        return song;
    }

    /// <summary>Quick pulses, in chirps.</summary>
    private static Signal Crickets(Synth synth, float pitch)
    {
        var chirpsPerSecond = synth.About(2.4f, 0.25f);
        // Multiplies the tone by two pulse trains. At 2.4 chirps a second each chirp is open for
        // about 0.21 seconds, which holds six or seven of the 31 pulses a second.
        return Sine(Long, pitch).Times(time => Pulse(time * 31f) * Pulse(time * chirpsPerSecond));

        // Keeps the positive half of a sine and silences the other half: a quarter turn gives 1,
        // three quarters give 0.
        static float Pulse(float turns) => MathF.Max(0f, MathF.Sin(turns * MathF.Tau));
    }

    private static Signal Gulls(Synth synth) =>
        synth.Scatter(Long, 5, () =>
            Saw(0.45f, Sweep.Arching(synth.About(950f), 1450f)).BandPass(2400f, 2f).Full().Swelling(0.25f)
        );

    /// <summary>
    /// The breakers last five seconds each. The second starts at 5.2, before the first ends at 5.8,
    /// and is over by 10.2, inside the bed's eleven seconds. Moving either one later, or
    /// lengthening it, can open a lull or run past the end.
    /// </summary>
    private static Signal Surf(Synth synth) =>
        (synth.Rumble(Long, 300f) * 0.35f + synth.Rush(Long, 1500f, 0.4f) * 0.08f)
            .With(Breaker(synth), at: 0.8f)
            .With(Breaker(synth), at: 5.2f);

    private static Signal Breaker(Synth synth) =>
        synth.Rush(5f, (500f, 3200f), 0.5f).Swelling(0.28f) + synth.Rumble(2.6f, 240f).Swelling(0.4f) * 0.8f;

    private static Signal Lapping(Synth synth) =>
        synth.Rush(Long, 620f, 0.9f).Gusting(1.6f, 0.75f)
        + synth.Crackle(Long, 35f, 900f, 12f) * 0.5f
        + synth.Rumble(Long, 200f) * 0.3f;

    private static Signal Machinery(Synth synth) =>
        synth.Rumble(Long, 140f) + Saw(Long, 49f).LowPass(260f).Gusting(0.5f, 0.5f) * 0.25f;

    /// <summary>
    /// Scattered over nine seconds instead of eleven, which leaves time at the end for the strokes
    /// to ring out.
    /// </summary>
    private static Signal Clanks(Synth synth, int count) =>
        synth.Scatter(Long - 2f, count, () => Bell(0.8f, synth.About(210f, 0.4f))).Reverberating(1.3f, 0.8f);

    /// <summary>
    /// The two formant ranges don't overlap, so the first is always the lower, and random pairs
    /// give a different vowel to each syllable.
    /// </summary>
    private static Signal Syllable(Synth synth)
    {
        var pitch = synth.Random.Range(95f, 235f);
        return Voice(
                synth.About(0.24f, 0.4f),
                (pitch, synth.About(pitch)),
                synth.Random.Range(330f, 750f),
                synth.Random.Range(950f, 2000f)
            )
            .Swelling(0.35f);
    }

    /// <summary>
    /// The voice climbs from 0.78 of its pitch to the full pitch, and a rapid flutter roughens it.
    /// Starting pitches from 300 to 760 mix deeper and higher voices in the crowd.
    /// </summary>
    private static Signal Scream(Synth synth)
    {
        var pitch = synth.Random.Range(300f, 760f);
        return Voice(
                synth.About(0.95f, 0.3f),
                Sweep.Arching(pitch * 0.78f, pitch),
                synth.About(900f),
                synth.About(1500f)
            )
            .Gusting(24f, 0.35f, synth.Random.Value())
            .Swelling(0.25f);
    }

    /// <summary>A vowel, by its two lowest formants.</summary>
    private static Signal Voice(float seconds, Sweep pitch, float first, float second) =>
        (Saw(seconds, pitch).BandPass(first, 4f) + Saw(seconds, pitch).BandPass(second, 5f) * 0.6f).Full();
}
