using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>
/// The sounds of the traffic: engine loops for each kind, which the controllers pitch up with speed, horns, brakes,
/// crashes from a knock to a smash, fly-bys, the police siren and the train on its rails.
/// </summary>
public static class VehicleSounds
{
    /// <summary>The seconds of an engine's loop; long enough that its wobble doesn't show as a pattern.</summary>
    private const float Long = 6f;

    public static Sound CarEngineLoop() => Engine("Car engine", firing: 46f, body: 520f, roughness: 0.18f, grit: 0.25f);

    public static Sound SportsEngineLoop() =>
        Engine("Sports engine", firing: 72f, body: 1100f, roughness: 0.12f, grit: 0.35f);

    public static Sound DieselEngineLoop() =>
        Engine("Diesel engine", firing: 31f, body: 380f, roughness: 0.3f, grit: 0.5f);

    public static Sound BikeEngineLoop() =>
        Engine("Bike engine", firing: 58f, body: 1500f, roughness: 0.35f, grit: 0.3f);

    public static Sound BoatEngineLoop() =>
        Loop("Boat engine", Loudness.Normal, synth =>
            Pulsing(synth, 38f, 700f, 0.25f) + synth.Rush(Long, 900f, 0.5f).Gusting(1.3f, 0.5f) * 0.25f
        );

    public static Sound FerryEngineLoop() =>
        Loop("Ferry engine", Loudness.Normal, synth =>
            Pulsing(synth, 19f, 240f, 0.2f) + synth.Rush(Long, 420f, 0.6f).Gusting(0.6f, 0.5f) * 0.35f
        );

    public static Sound JetEngineLoop() =>
        Loop("Jet engine", Loudness.Normal, synth =>
            synth.Rush(Long, 1800f, 0.4f).Gusting(0.7f, 0.25f)
            + synth.Rumble(Long, 260f) * 0.8f
            + Sine(Long, synth.About(3150f, 0.03f)).Gusting(0.9f, 0.5f) * 0.05f
        );

    public static Sound PropellerLoop() =>
        Loop("Propeller", Loudness.Normal, synth =>
            Pulsing(synth, 64f, 900f, 0.2f) + synth.Rush(Long, 1300f, 0.8f).Times(time => Chop(time, 32f)) * 0.35f
        );

    public static Sound RotorLoop() =>
        Loop("Rotor", Loudness.Normal, synth =>
            synth.Rumble(Long, 700f).Times(time => 0.25f + Chop(time, 19f)) * 1.1f
            + synth.Rush(Long, 2600f, 0.7f) * 0.18f
            + Sine(Long, synth.About(1750f, 0.03f)) * 0.04f
        );

    public static Sound AirshipLoop() =>
        Loop("Airship", Loudness.Quiet, synth =>
            Pulsing(synth, 27f, 360f, 0.2f) + synth.Rush(Long, 500f, 0.5f).Gusting(0.4f, 0.6f) * 0.4f
        );

    public static Sound SpacecraftLoop() =>
        Loop("Spacecraft", Loudness.Quiet, synth =>
            Sine(Long, 55f) * 0.5f
            + Sine(Long, 82.5f).Gusting(0.3f, 0.6f) * 0.3f
            + synth.Rush(Long, 1400f, 1.5f).Gusting(0.5f, 0.7f) * 0.15f
        );

    /// <summary>The police siren's wail, rising and falling twice in its loop.</summary>
    public static Sound SirenLoop() =>
        Loop(
            "Siren",
            Loudness.Loud,
            _ =>
            {
                var wail = Sweep.Of(time => 1000f + 420f * MathF.Sin(time * MathF.Tau / 3f));
                return Saw(6.05f, wail).LowPass(2600f) * 0.5f + Sine(6.05f, wail);
            },
            overlap: 0.05f
        );

    /// <summary>Wheels on joints, with a low rumble under them.</summary>
    public static Sound TrainRollLoop() => Loop("Train rolling", Loudness.Normal, synth =>
        {
            var clacks = new Signal(Long);
            for (var beat = 0f; beat < Long - 0.4f; beat += 0.9f)
            {
                clacks.With(Clack(synth), beat).With(Clack(synth) * 0.8f, beat + 0.14f);
            }

            return synth.Rumble(Long, 240f).Gusting(0.8f, 0.3f) + clacks * 0.7f + synth.Rush(Long, 3300f, 2f) * 0.05f;
        });

    public static Sound TrainFall() =>
        Takes(
            "Train fall",
            1,
            synth =>
                (
                    Sine(1.8f, (620f, 240f)).Faded(0.05f, 0.6f) * 0.25f
                    + synth.Crackle(2.2f, (900f, 60f), (2400f, 700f)).Struck(0.01f, 2f) * 0.6f
                    + Thump(1.4f, 130f, 40f)
                ).Driven(1.4f),
            Loudness.Loud
        );

    public static Sound Horn0() => Horn("Horn 0", 415f, 1.25f, 0.35f);

    public static Sound Horn1() => Horn("Horn 1", 330f, 1.26f, 0.5f);

    public static Sound Horn2() => Horn("Horn 2", 520f, 1.19f, 0.28f);

    /// <summary>A truck's air horn: low, long and brassy.</summary>
    public static Sound Horn3() => Horn("Horn 3", 185f, 1.5f, 0.8f);

    /// <summary>A knock of body panels.</summary>
    public static Sound Crash0() =>
        Takes(
            "Crash 0",
            3,
            synth => (Thump(0.35f, 180f, 70f) + Bell(0.4f, synth.About(520f, 0.2f)) * 0.25f + Grit(synth, 0.4f) * 0.3f),
            Loudness.Normal
        );

    /// <summary>A hard hit: a dent, a crunch and some glass.</summary>
    public static Sound Crash1() =>
        Takes(
            "Crash 1",
            3,
            synth => (Thump(0.6f, 150f, 45f) + Grit(synth, 0.8f) * 0.6f + Glass(synth, 0.9f) * 0.35f).Driven(1.3f),
            Loudness.Loud
        );

    /// <summary>A smash: metal folding, glass bursting, parts skittering away.</summary>
    public static Sound Crash2() =>
        Takes(
            "Crash 2",
            2,
            synth =>
                (
                    Thump(1f, 120f, 35f) * 1.2f
                    + Grit(synth, 1.5f) * 0.8f
                    + Glass(synth, 1.4f) * 0.5f
                    + synth.Scatter(1.2f, 6, () => Bell(0.3f, synth.About(700f, 0.4f))).After(0.2f) * 0.3f
                ).Driven(1.6f),
            Loudness.Loud
        );

    /// <summary>A fuel tank going up: a deep boom, a roar of flame, and bits coming down.</summary>
    public static Sound Explosion() =>
        Takes(
            "Vehicle explosion",
            2,
            synth =>
                (
                    Thump(1.6f, 140f, 30f) * 1.4f
                    + synth.Rumble(2.6f, (1600f, 120f)).Struck(0.005f, 2.5f)
                    + synth.Crackle(2.2f, (2200f, 30f), (2000f, 600f)).Struck(0.01f, 2f) * 0.5f
                    + Glass(synth, 1.2f).After(0.05f) * 0.25f
                )
                    .Driven(2f)
                    .Reverberating(1.2f, 0.45f),
            Loudness.Loud
        );

    /// <summary>Tyres screeching as a driver stands on the brake.</summary>
    public static Sound Brake() =>
        Takes(
            "Brake",
            2,
            synth =>
            {
                var seconds = synth.About(0.9f, 0.2f);
                var squeal = Sweep.Of(time => synth.About(2300f, 0.01f) * (1f - 0.06f * time));
                return (Saw(seconds, squeal).BandPass(2400f, 3f) + synth.Rush(seconds, 1900f, 1.2f) * 0.6f)
                    .Gusting(14f, 0.4f, synth.Random.Value())
                    .Faded(0.05f, 0.3f);
            },
            Loudness.Normal
        );

    /// <summary>An aircraft going over, loudest as it passes.</summary>
    public static Sound FlyBy() =>
        Takes(
            "Fly-by",
            2,
            synth =>
                synth.Whoosh(synth.About(3.5f, 0.2f), 260f, synth.About(1900f, 0.2f), peak: 0.55f)
                + synth.Rumble(3.5f, 300f).Swelling(0.55f) * 0.5f,
            Loudness.Loud
        );

    /// <summary>A car going by close: a rising and falling rush with its engine in it.</summary>
    public static Sound DriveBy() =>
        Takes("Drive-by", 2, synth =>
            synth.Whoosh(synth.About(1.8f, 0.2f), 180f, synth.About(900f, 0.2f), peak: 0.5f)
            + Saw(1.8f, Sweep.Arching(60f, 78f)).LowPass(500f).Swelling(0.5f) * 0.25f
        );

    private static SoundClip Engine(string name, float firing, float body, float roughness, float grit) =>
        Loop(name, Loudness.Normal, synth =>
            Pulsing(synth, firing, body, roughness)
            + Saw(Long, firing * 2f).LowPass(body * 1.6f) * 0.2f
            + synth.Rumble(Long, body * 0.5f).Gusting(2f, 0.4f) * grit
        );

    /// <summary>Firing strokes: a buzz shaped into pulses at the engine's rate, each a little off the beat.</summary>
    private static Signal Pulsing(Synth synth, float firing, float body, float roughness)
    {
        var wobble = synth.Random.Value();
        return Saw(Long, Sweep.Of(time => firing * (1f + 0.01f * MathF.Sin(time * 5.3f + wobble))))
            .LowPass(body, resonance: 1.4f)
            .Gusting(9f, roughness, wobble)
            .Full();
    }

    /// <summary>Soft beats, so many a second: the chop of blades. Each swells in quickly rather than at once, or it clicks.</summary>
    private static float Chop(float time, float perSecond)
    {
        const float Rise = 0.12f;
        var phase = time * perSecond % 1f;
        return phase < Rise ? Maths.Smooth(phase / Rise) : MathF.Exp(-(phase - Rise) * 7f);
    }

    private static Signal Clack(Synth synth) =>
        Bell(0.16f, synth.About(320f, 0.1f)) * 0.5f
        + Thump(0.12f, 220f, 90f)
        + synth.Rush(0.08f, 2400f).Struck() * 0.3f;

    private static Signal Grit(Synth synth, float seconds) =>
        synth.Crackle(seconds, (1400f, 90f), (1900f, 600f)).Struck(0.004f, 3f);

    private static Signal Glass(Synth synth, float seconds) =>
        synth.Scatter(seconds, 14, () => Bell(0.22f, synth.About(3800f, 0.3f)))
        + synth.Rush(seconds, 5200f, 1.4f).Struck(0.003f, 6f) * 0.4f;

    private static SoundVariants Horn(string name, float pitch, float interval, float seconds) =>
        Takes(
            name,
            1,
            synth =>
            {
                var low = synth.About(pitch, 0.01f);
                return (Saw(seconds, low) + Saw(seconds, low * interval) * 0.8f)
                    .BandPass(low * 3f, 0.7f)
                    .LowPass(2600f)
                    .Faded(0.015f, 0.04f);
            },
            Loudness.Loud
        );

    private static SoundClip Loop(string name, float loudness, Func<Synth, Signal> recipe, float overlap = 1f) =>
        recipe(Named(name)).ToLoop(name, loudness, overlap);
}
