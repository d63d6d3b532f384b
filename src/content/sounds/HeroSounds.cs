/*
 * Builds the hero's effects by layering synthesised signals, where a plus mixes layers, a factor
 * sets a layer's level and After delays it. One-shot sounds hand Takes a name, a number of takes
 * and a function that turns a synth into a signal. The loops get a synth from Named, mix their
 * layers and finish with ToLoop. The private helpers at the end are shared, so a change to Blow is
 * heard in punches, charge releases, landings, prop hits and the death sound alike.
 */
using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>What the hero sounds like: his steps, cape, flight and fists. Each is made when it is asked for.</summary>
public static class HeroSounds
{
    /// <summary>
    /// Takes for the steps, cape moves, swings, punches and small impacts; the other one-shots pass
    /// their own count, from 1 to 3.
    /// </summary>
    private const int Variants = 4;

    public static Babble Voice { get; } = new(Pitch: 118f);

    public static Sound Footstep() =>
        Takes(
            "Footstep",
            Variants,
            synth => Tread(synth, heel: 1500f) + synth.Crackle(0.09f, 900f, 3800f).Struck().After(0.03f) * 0.15f,
            Loudness.Quiet
        );

    /// <summary>
    /// Differs from the paved step by a lower heel, 500 against 1500, and a crackle that lasts 0.17
    /// s instead of 0.09 s and starts with the step rather than 0.03 s after it.
    /// </summary>
    public static Sound FootstepOnSoil() =>
        Takes(
            "Footstep on soil",
            Variants,
            synth => Tread(synth, heel: 500f) + synth.Crackle(0.17f, 2200f, 2800f, 0.8f).Struck(0.02f, 3f) * 0.35f,
            Loudness.Quiet
        );

    /// <summary>
    /// The tread is halved and the crackle swells instead of being struck, so the grains outweigh
    /// the blow of the foot.
    /// </summary>
    public static Sound FootstepOnSand() =>
        Takes(
            "Footstep on sand",
            Variants,
            synth =>
                Tread(synth, heel: 300f) * 0.5f
                + synth.Crackle(0.24f, 7000f, (2400f, 1300f), 0.7f).Swelling(0.25f) * 0.6f,
            Loudness.Quiet
        );

    public static Sound FootSlide() => Takes("Foot slide", 2, synth => Slide(synth, grit: 2600f));

    public static Sound FootSlideOnSoil() => Takes("Foot slide on soil", 2, synth => Slide(synth, grit: 1300f));

    /// <summary>
    /// The filter covers the whole slide. Slide puts its crackle at 1.5 times the grit, here 2850,
    /// just under the 3000 cut, so mainly the brighter edge of the noise is lost.
    /// </summary>
    public static Sound FootSlideOnSand() =>
        Takes("Foot slide on sand", 2, synth => Slide(synth, grit: 1900f).LowPass(3000f));

    public static Sound CapeUp() =>
        Takes(
            "Cape up",
            Variants,
            synth =>
                synth.Rush(synth.About(0.36f), (350f, 1500f)).Gusting(38f, 0.7f, synth.Random.Value()).Swelling(0.6f),
            Loudness.Quiet
        );

    /// <summary>
    /// Sweeps down where CapeUp sweeps up, and adds one flap at about 0.2 s, while the 0.3 s rush
    /// is still sounding.
    /// </summary>
    public static Sound CapeDown() =>
        Takes(
            "Cape down",
            Variants,
            synth =>
                synth.Rush(0.3f, (1300f, 320f)).Gusting(30f, 0.7f, synth.Random.Value()).Swelling(0.3f)
                + Flap(synth).After(synth.About(0.2f)),
            Loudness.Quiet
        );

    public static Sound CapeLoop()
    {
        // Flap is passed as a function, not as a finished signal, because each call to it draws a
        // new pitch; one ready-made flap would repeat the same sound.
        var synth = Named("Cape");
        return (
            synth.Scatter(3.5f, count: 70, () => Flap(synth)) + synth.Rush(3.7f, 700f).Gusting(14f, 0.8f) * 0.35f
        ).ToLoop("Cape");
    }

    public static Sound WindLoop()
    {
        var synth = Named("Wind");
        // The pitch is computed from time, so the whistle wanders with smooth noise around a base
        // of 700 instead of gliding between two ends.
        var whistle = synth.Rush(6f, Sweep.Of(time => 700f + 900f * Noise.Smooth(time * 0.7f, 3.5f)), resonance: 5f);
        return (
            synth.Rumble(6f, 260f).Gusting(5f, 0.4f)
            + synth.Rush(6f, 650f, 0.6f).Gusting(1.1f, 0.5f, 7.5f) * 0.7f
            + whistle * 0.22f
        ).ToLoop("Wind", Loudness.Loud);
    }

    /// <summary>
    /// Two separately made cracks, the second weaker and 0.07 s later, give the double report.
    /// Driven works on the whole mix and comes before the reverberation, so the tail is made from
    /// the driven sound.
    /// </summary>
    public static Sound SonicBoom() =>
        Takes(
            "Sonic boom",
            2,
            synth =>
                (
                    Crack(synth).With(Crack(synth) * 0.7f, at: 0.07f)
                    + Thump(0.9f, 130f, 38f) * 1.3f
                    + synth.Rumble(1.6f, (1400f, 90f)).Struck(0.01f, 3f)
                )
                    .Driven(2.2f)
                    .Reverberating(1.2f, 0.4f),
            Loudness.Loud
        );

    public static Sound Swing() =>
        Takes("Swing", Variants, synth => synth.Whoosh(synth.About(0.22f), low: 280f, high: synth.About(1500f, 0.25f)));

    public static Sound Punch() => Takes("Punch", Variants, synth => Blow(synth, weight: 1f), Loudness.Loud);

    public static Sound ChargeStart() =>
        Takes("Charge start", 1, synth =>
            synth.Rush(0.6f, (200f, 2200f), 3f).Swelling(0.8f) + Sine(0.6f, (70f, 190f)).Swelling(0.7f) * 0.7f
        );

    public static Sound ChargeLoop()
    {
        var synth = Named("Charge");
        // The saws stand almost 3 to 2, but not quite: the third harmonic of 74 is 222 and the
        // second of 111.5 is 223, so they beat slowly against each other. SinPi completes a cycle
        // for each 2 in its argument, so the tremolo runs 8 times per unit of time, between 0.6
        // and 1.
        var hum = (Saw(2.5f, 74f) + Saw(2.5f, 111.5f) * 0.6f)
            .LowPass(520f, resonance: 2f)
            .Times(time => 0.8f + 0.2f * float.SinPi(time * 16f));
        return (hum + synth.Crackle(2.5f, 90f, 3200f) * 0.5f).ToLoop("Charge");
    }

    /// <summary>
    /// Two bells a fifth apart, 7 and 14 semitones above A, the upper one 0.07 s later and softer.
    /// </summary>
    public static Sound ChargeFull() =>
        Takes("Charge full", 1, synth =>
            (
                Bell(0.9f, Note(7f))
                + Bell(0.8f, Note(14f)).After(0.07f) * 0.7f
                + synth.Rush(0.4f, 6000f).Struck() * 0.3f
            ).Reverberating(0.6f, 0.5f)
        );

    public static Sound ChargeRelease() =>
        Takes(
            "Charge release",
            2,
            synth =>
                (
                    Blow(synth, weight: 2.4f) + synth.Rumble(1.1f, (2200f, 120f)).Struck(0.01f, 3.5f) * 0.7f
                ).Reverberating(0.9f, 0.4f),
            Loudness.Loud
        );

    /// <summary>A landing from a great height, on paving.</summary>
    public static Sound GroundImpact() =>
        Takes(
            "Ground impact",
            3,
            synth =>
                (
                    Blow(synth, weight: 3f) + synth.Crackle(1.1f, (900f, 15f), 1700f, 1.5f).Struck(0.05f, 2f) * 0.55f
                ).Reverberating(0.7f, 0.3f),
            Loudness.Loud
        );

    public static Sound PropImpact() =>
        Takes("Prop impact", Variants, synth =>
            Blow(synth, weight: 0.8f)
            + Bell(0.4f, synth.About(310f, 0.3f)) * 0.4f
            + synth.Crackle(0.4f, (500f, 30f), 2400f).Struck() * 0.5f
        );

    /// <summary>
    /// The falling sine outlasts the 0.06 s crack, leaving a short ricochet whine after it.
    /// </summary>
    public static Sound BulletImpact() =>
        Takes(
            "Bullet impact",
            Variants,
            synth => Crack(synth) + Sine(0.22f, (synth.About(3400f, 0.25f), 1300f)).Struck(0.01f) * 0.3f,
            Loudness.Quiet
        );

    public static Sound ScrapeLoop() => Grinding("Scrape", grit: 3000f);

    public static Sound SkidLoop() => Grinding("Skid", grit: 1100f);

    public static Sound SprayLoop()
    {
        var synth = Named("Spray");
        return (
            synth.Rush(3f, 2600f, 0.5f).Gusting(6f, 0.35f)
            + synth.Rumble(3f, 450f) * 0.6f
            + synth.Crackle(3f, 160f, 1200f, 9f) * 0.4f
        ).ToLoop("Spray");
    }

    /// <summary>
    /// The drops wait 0.2 s, so they are heard after the first slap of water and over the fading
    /// rush.
    /// </summary>
    public static Sound Splash() =>
        Takes("Splash", 3, synth =>
            Thump(0.3f, 190f, 70f) * 0.7f
            + synth.Rush(1f, (1100f, 3400f), 0.6f).Struck(0.02f, 3f)
            + synth.Scatter(0.8f, 14, () => Drop(synth)).After(0.2f) * 0.2f
        );

    public static Sound Leaves() =>
        Takes(
            "Leaves",
            Variants,
            synth =>
                synth
                    .Crackle(0.6f, 2600f, synth.About(4200f), 0.8f)
                    .Gusting(18f, 0.6f, synth.Random.Value())
                    .Swelling(0.2f),
            Loudness.Quiet
        );

    /// <summary>
    /// Uses no synth, hence the discarded argument and the single take. The 7 is added outside
    /// Note, so it is hertz and not semitones: about 330 Hz against 337 Hz, which throbs seven
    /// times a second.
    /// </summary>
    public static Sound Boundary() =>
        Takes("Boundary", 1, _ =>
            (
                Thump(0.7f, 220f, 82f) + (Sine(0.9f, Note(-5f)) + Sine(0.9f, Note(-5f) + 7f)).Struck(0.02f, 3f) * 0.3f
            ).Reverberating(0.8f, 0.6f)
        );

    /// <summary>
    /// Two saws three semitones apart both slide down seven semitones, from 110 to about 73 Hz and
    /// from about 131 to 87 Hz, while the filter closes from 1400 to 160 and darkens them.
    /// </summary>
    public static Sound Death() =>
        Takes("Death", 1, synth =>
            (
                Blow(synth, weight: 3f)
                + (Saw(2.2f, (Note(-24f), Note(-31f))) + Saw(2.2f, (Note(-21f), Note(-28f))))
                    .LowPass((1400f, 160f))
                    .Struck(0.05f, 2f) * 0.5f
            ).Reverberating(1.5f, 0.6f)
        );

    /// <summary>
    /// One step in three parts: a low thump, the heel's brush and a fainter brush about 0.045 s
    /// later at 1.4 times the heel's frequency. The caller sets the surface through heel: 1500 puts
    /// the second brush at 2100, and 300 puts it at 420.
    /// </summary>
    private static Signal Tread(Synth synth, float heel) =>
        Thump(0.1f, synth.About(150f), 70f)
        + synth.Rush(0.06f, synth.About(heel, 0.2f), 1.4f).Struck() * 0.8f
        + synth.Rush(0.05f, heel * 1.4f).Struck().After(synth.About(0.045f)) * 0.3f;

    /// <summary>
    /// Every layer but the low rumble follows grit: the rush falls from grit to half of it and the
    /// crackle sits at 1.5 times it, so 2600 gives 2600 to 1300 and 3900.
    /// </summary>
    private static Signal Slide(Synth synth, float grit) =>
        (
            synth.Rush(0.55f, (grit, grit * 0.5f)).Gusting(45f, 0.5f)
            + synth.Crackle(0.55f, (1500f, 200f), grit * 1.5f) * 0.6f
            + synth.Rumble(0.55f, 300f) * 0.5f
        ).Swelling(0.15f);

    private static Signal Flap(Synth synth) => synth.Rush(0.07f, synth.About(420f, 0.4f), 0.9f).Struck(0.008f);

    private static Signal Drop(Synth synth) => Sine(0.05f, (synth.About(900f, 0.4f), 2200f)).Struck();

    /// <summary>
    /// Full comes after the filter, so it acts on what the filter leaves, and before Struck, which
    /// then shapes the result.
    /// </summary>
    private static Signal Crack(Synth synth) => synth.Hiss(0.06f).HighPass(700f).Full().Struck(0.0005f);

    /// <summary>
    /// Weight lengthens the thump and the rush in proportion but lowers the thump's final pitch
    /// only by its square root: 1 gives 0.22 s down to 75, and 3 gives 0.66 s down to about 43. It
    /// must be above zero, since it is a divisor and scales the lengths. The crack stays the same
    /// at every weight.
    /// </summary>
    private static Signal Blow(Synth synth, float weight) =>
        (
            Thump(0.22f * weight, synth.About(190f), 75f / MathF.Sqrt(weight)) * 1.2f
            + synth.Rush(0.09f * weight, (synth.About(1500f), 350f)).Struck()
            + Crack(synth) * 0.6f
        ).Driven(2.5f);

    /// <summary>
    /// The name serves both the synth and the clip. The rumble follows the grit at a sixth of it,
    /// 500 for a scrape at 3000, and the two layers gust at different rates, 22 and 15, so they do
    /// not pulse together.
    /// </summary>
    private static SoundClip Grinding(string name, float grit)
    {
        var synth = Named(name);
        return (
            synth.Crackle(2.5f, 2500f, grit, 1.5f).Gusting(22f, 0.6f)
            + synth.Rumble(2.5f, grit / 6f).Gusting(15f, 0.5f, 4.5f) * 0.8f
        ).ToLoop(name);
    }
}
