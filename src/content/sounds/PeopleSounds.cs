using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>What the people sound like when they are hurt: screams, falls, the thud of a limp body, and grunts.</summary>
public static class PeopleSounds
{
    private const int Variants = 3;

    public static Sound FemaleScream() => Scream("Female scream", 215f);

    public static Sound MaleScream() => Scream("Male scream", 120f);

    /// <summary>A person's last cry, sung high above their speaking pitch.</summary>
    private static Sound Scream(string name, float pitch) =>
        Takes(
            name,
            Variants,
            synth =>
            {
                var top = synth.About(pitch * 2.6f, 0.1f);
                var cry = Cry(
                    synth,
                    synth.About(1.1f, 0.2f),
                    Sweep.Arching(top * 0.8f, top),
                    first: 850f,
                    second: 1600f
                );
                return (cry.Gusting(7f, 0.25f, synth.Random.Value()) + synth.Rush(cry.Seconds, 3200f, 0.6f) * 0.06f)
                    .Swelling(0.15f)
                    .Reverberating(0.5f, 0.25f);
            },
            Loudness.Loud
        );

    /// <summary>A body hitting the ground: a dull thud and a slap of cloth.</summary>
    public static Sound BodyFall() =>
        Takes("Body fall", Variants, synth =>
            Thump(0.35f, synth.About(140f), 45f) * 1.2f
            + synth.Rush(0.12f, 1400f, 0.7f).Struck(0.003f, 8f) * 0.5f
            + synth.Crackle(0.2f, 60f, 2200f).Struck(0.01f, 5f).After(0.02f) * 0.25f
        );

    /// <summary>A ragdoll's limb against the ground, softer than a fall.</summary>
    public static Sound RagdollImpact() =>
        Takes(
            "Ragdoll impact",
            Variants + 1,
            synth => Thump(0.2f, synth.About(180f, 0.25f), 60f) + synth.Rush(0.08f, 1100f).Struck(0.002f, 9f) * 0.35f,
            Loudness.Quiet
        );

    /// <summary>A frozen body against the ground: ice that knocks and cracks.</summary>
    public static Sound FrozenImpact() =>
        Takes(
            "Frozen impact",
            Variants + 1,
            synth =>
                Bell(0.25f, synth.About(1900f, 0.2f)) * 0.4f
                + synth.Crackle(0.25f, (400f, 30f), (5200f, 2600f), 3f).Struck(0.001f, 6f) * 0.8f
                + Thump(0.15f, 220f, 90f) * 0.5f,
            Loudness.Quiet
        );

    /// <summary>Pigeons taking off together: a clatter of wings.</summary>
    public static Sound Wings() =>
        Takes(
            "Wings",
            Variants,
            synth =>
                synth
                    .Scatter(1.2f, 26, () => synth.Rush(0.06f, synth.About(900f, 0.4f), 1.5f).Struck(0.004f, 6f))
                    .Swelling(0.2f),
            Loudness.Quiet
        );

    /// <summary>A carbine's shot: a sharp crack over a short boom, with a slap off the walls.</summary>
    public static Sound RifleShot() => Shot("Rifle shot", crack: 3800f, boom: 180f);

    /// <summary>A heavier gun, lower and longer.</summary>
    public static Sound HeavyShot() => Shot("Heavy shot", crack: 2600f, boom: 110f);

    private static Sound Shot(string name, float crack, float boom) =>
        Takes(
            name,
            Variants,
            synth =>
                (
                    synth.Rush(0.05f, synth.About(crack), 0.8f).Struck(0.0005f, 14f) * 1.3f
                    + Thump(0.22f, synth.About(boom), 40f)
                    + synth.Rumble(0.3f, 700f).Struck(0.002f, 6f) * 0.5f
                )
                    .Driven(1.4f)
                    .Reverberating(0.35f, 0.3f),
            Loudness.Loud
        );

    /// <summary>A wordless effort or a gasp, in a voice of a pitch.</summary>
    public static SoundClip Grunt(float pitch, int take)
    {
        var synth = Named($"Grunt {pitch} {take}");
        var (first, second) = take switch
        {
            0 => (600f, 1000f),
            1 => (450f, 1700f),
            _ => (700f, 1250f),
        };
        var seconds = synth.About(0.32f, 0.2f);
        var voice = Cry(synth, seconds, Sweep.Arching(pitch * 1.1f, pitch * 1.35f), first, second);
        return (voice + synth.Rush(seconds, 2000f, 0.5f).Swelling(0.2f) * 0.25f)
            .Faded(0.02f, seconds * 0.6f)
            .With(new Signal(0.25f), seconds)
            .ToClip($"Grunt {take}", Loudness.Quiet);
    }

    /// <summary>A vowel, by its two lowest formants, over a rasp.</summary>
    private static Signal Cry(Synth synth, float seconds, Sweep pitch, float first, float second) =>
        (
            Saw(seconds, pitch).BandPass(first, 4f)
            + Saw(seconds, pitch).BandPass(second, 5f) * 0.6f
            + synth.Hiss(seconds).BandPass(second, 2f) * 0.04f
        ).Full();
}
