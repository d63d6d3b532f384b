using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>
/// The sounds of being shot at and of what the police bring: a bullet going by, a missile's motor and its blast, a
/// fireball, the crystal's rumble and its shattering, a shield's ring, the chime of a pursuit that ends and of health
/// that is bought back.
/// </summary>
public static class CombatSounds
{
    private const int Variants = 3;

    /// <summary>A bullet that misses close by: a snap and a short tearing hiss that falls away.</summary>
    public static Sound BulletPassby() =>
        Takes(
            "Bullet passby",
            Variants,
            synth =>
                synth.Rush(0.03f, synth.About(4200f), 2f).Struck(0.0005f, 9f) * 0.7f
                + synth.Rush(0.22f, (synth.About(3000f), 900f), 1.4f).Struck(0.004f, 4f) * 0.6f
                + synth.Whoosh(0.25f, 600f, 2200f, peak: 0.2f) * 0.25f,
            Loudness.Quiet
        );

    /// <summary>A bullet striking stone or steel: a tick and a ricochet's whine.</summary>
    public static Sound BulletImpact() =>
        Takes(
            "Bullet impact",
            Variants + 1,
            synth =>
                synth.Crackle(0.08f, 900f, synth.About(3400f), 3f).Struck(0.001f, 8f) * 0.8f
                + Sine(0.22f, (synth.About(3600f, 0.2f), synth.About(2200f, 0.2f))).Struck(0.003f, 6f) * 0.12f
                + Thump(0.06f, 600f, 220f) * 0.3f,
            Loudness.Quiet
        );

    /// <summary>A missile's rocket: a roaring hiss over a low rumble, seamless.</summary>
    public static SoundClip MissileMotorLoop() =>
        (
            Named("Missile motor").Rush(2f, 1400f, 0.8f).Gusting(11f, 0.3f) * 0.6f
            + Named("Missile rumble").Rumble(2f, 220f) * 0.5f
        ).ToLoop("Missile motor", Loudness.Quiet);

    /// <summary>A blast: a deep thump, a roar that billows out, and debris that patters down.</summary>
    public static Sound Blast() =>
        Takes(
            "Blast",
            Variants,
            synth =>
                (
                    Thump(0.9f, synth.About(90f), 32f) * 1.3f
                    + synth.Rumble(1.6f, (900f, 140f)).Struck(0.004f, 2.2f) * 0.9f
                    + synth.Crackle(1.2f, (120f, 8f), (2600f, 900f), 2f).Struck(0.05f, 2f).After(0.1f) * 0.35f
                ).Reverberating(1.1f, 0.3f),
            Loudness.Loud
        );

    /// <summary>A ball of fire going by: a breathy roar that flutters.</summary>
    public static SoundClip FireballRoarLoop() =>
        Named("Fireball roar")
            .Rumble(2f, 700f)
            .Gusting(7f, 0.45f)
            .HighPass(90f)
            .ToLoop("Fireball roar", Loudness.Quiet);

    /// <summary>Something burning: the roar of the flames under the snap and pop of what they eat.</summary>
    public static SoundClip BurningLoop() =>
        (
            Named("Burning").Rumble(3f, 380f).Gusting(2.5f, 0.5f).HighPass(70f) * 0.7f
            + Named("Burning crackle").Crackle(3f, 26f, 2400f, 3f).Gusting(4f, 0.6f, 1.5f) * 0.5f
        ).ToLoop("Burning", Loudness.Quiet);

    /// <summary>The crystal coming up through the ground: a grinding rumble that swells and settles.</summary>
    public static SoundClip CrystalRise()
    {
        var synth = Named("Crystal rise");
        return (
            synth.Rumble(1.6f, (120f, 260f)).Swelling(0.6f) * 0.9f
            + synth.Crackle(1.5f, (40f, 140f), 1800f, 2f).Swelling(0.7f) * 0.35f
            + Bell(1.2f, 660f).After(0.9f) * 0.15f
        ).ToClip("Crystal rise", Loudness.Normal);
    }

    /// <summary>The crystal shattering: a crack, a glassy ring and shards that tinkle down.</summary>
    public static Sound CrystalShatter() =>
        Takes(
            "Crystal shatter",
            Variants,
            synth =>
                (
                    Thump(0.3f, 260f, 80f) * 0.8f
                    + synth.Crackle(0.5f, (900f, 60f), (5200f, 2400f), 3f).Struck(0.002f, 3f) * 0.8f
                    + synth.Scatter(0.9f, 14, () => Bell(0.3f, synth.About(3600f, 0.35f))) * 0.25f
                    + Bell(1.4f, synth.About(520f)) * 0.25f
                ).Reverberating(0.6f, 0.25f),
            Loudness.Loud
        );

    /// <summary>A shield taking a blow: a bright ring with a soft swell under it.</summary>
    public static Sound ShieldRing() =>
        Takes(
            "Shield ring",
            Variants,
            synth =>
                Bell(0.9f, synth.About(880f, 0.05f)) * 0.35f
                + Sine(0.8f, (synth.About(220f), 180f)).Struck(0.02f, 3f) * 0.5f
                + synth.Rush(0.3f, (3000f, 1200f), 2f).Struck(0.005f, 4f) * 0.2f,
            Loudness.Quiet
        );

    /// <summary>The pursuit is over: a soft rising pair of notes.</summary>
    public static SoundClip PursuitEnded() =>
        (
            Bell(1.4f, Note(3f)) * 0.4f
            + Bell(1.6f, Note(10f)).After(0.16f) * 0.35f
            + Sine(1.2f, Note(-9f)).Faded(0.1f, 0.9f) * 0.2f
        )
            .Reverberating(0.9f, 0.3f)
            .ToClip("Pursuit ended", Loudness.Quiet);

    /// <summary>Health bought back: three rising notes over a warm hum.</summary>
    public static SoundClip HealthRestored() =>
        (
            Bell(0.8f, Note(0f)) * 0.3f
            + Bell(0.8f, Note(4f)).After(0.1f) * 0.3f
            + Bell(1.2f, Note(7f)).After(0.2f) * 0.35f
            + Sine(1.3f, Note(-12f)).Faded(0.15f, 0.8f) * 0.25f
        )
            .Reverberating(0.7f, 0.25f)
            .ToClip("Health restored", Loudness.Quiet);
}
