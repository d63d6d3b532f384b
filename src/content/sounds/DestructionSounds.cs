using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>What breaking sounds like: walls giving way, glass, wood and metal, a bridge and a Ferris wheel coming down.</summary>
public static class DestructionSounds
{
    /// <summary>A wall bursting open: a thud, a spray of masonry and the patter of what falls after it.</summary>
    public static Sound WallBreak() =>
        Takes(
            "Wall break",
            3,
            synth =>
                (
                    Thump(0.5f, synth.About(140f), 45f) * 1.2f
                    + synth.Crackle(1.2f, (2400f, 60f), (2400f, 900f)).Struck(0.005f, 3f) * 0.8f
                    + synth.Scatter(1.6f, 14, () => Pebble(synth)).After(0.15f) * 0.5f
                ).Driven(1.6f),
            Loudness.Loud
        );

    public static Sound GlassShatter() =>
        Takes("Glass shatter", 2, synth =>
            synth.Scatter(0.9f, 26, () => Bell(synth.About(0.25f), synth.About(4200f, 0.3f)).Struck(0.001f, 9f))
            + synth.Crackle(0.6f, (4000f, 200f), 6000f).Struck(0.002f, 4f) * 0.6f
        );

    /// <summary>A trunk or post giving way: a crack, a creak and a heavy fall.</summary>
    public static Sound WoodSnap() =>
        Takes("Wood snap", 2, synth =>
            synth.Crackle(0.25f, 3000f, (1800f, 900f), 3f).Struck(0.001f, 6f)
            + Saw(0.9f, (synth.About(95f), 60f)).LowPass(600f).Swelling(0.6f).After(0.15f) * 0.3f
            + Thump(0.6f, 90f, 35f).After(1f) * 1.1f
        );

    /// <summary>A struck hollow post, with a fizz of sparks from its lamp.</summary>
    public static Sound MetalClang() =>
        Takes("Metal clang", 2, synth =>
            Bell(1.4f, synth.About(380f, 0.15f)).Struck(0.002f, 3f) * 0.8f
            + synth.Crackle(0.7f, (3000f, 400f), 5000f).Struck(0.01f, 3f) * 0.4f
            + Thump(0.3f, 160f, 60f) * 0.6f
        );

    public static Sound WaterGush() =>
        Takes("Water gush", 1, synth =>
            synth.Rush(2.5f, (900f, 1600f), 0.6f).Gusting(6f, 0.3f).Faded(0.05f, 1.2f) + Thump(0.3f, 120f, 50f) * 0.7f
        );

    /// <summary>A span tearing from its piers: steel groaning, then a long roar down into the water.</summary>
    public static Sound BridgeCollapse() =>
        Takes(
            "Bridge collapse",
            1,
            synth =>
                (
                    Saw(2.2f, (synth.About(70f), 48f)).LowPass(420f).Swelling(0.5f) * 0.5f
                    + synth.Rumble(7f, (700f, 90f)).Struck(0.3f, 1.5f).After(1.2f) * 1.3f
                    + synth.Crackle(5f, (900f, 40f), (1500f, 500f)).Struck(0.05f, 2f).After(1.3f) * 0.6f
                    + Thump(1.5f, 80f, 28f).After(1.3f) * 1.2f
                )
                    .Driven(1.8f)
                    .Reverberating(1.6f, 0.45f),
            Loudness.Loud
        );

    /// <summary>The wheel's spokes snapping and its rim hitting the ground.</summary>
    public static Sound WheelCrash() =>
        Takes(
            "Ferris wheel crash",
            1,
            synth =>
                (
                    synth.Scatter(1.5f, 9, () => Bell(0.8f, synth.About(520f, 0.3f)).Struck(0.002f, 4f)) * 0.6f
                    + Thump(1.6f, 70f, 26f).After(1.8f) * 1.4f
                    + synth.Rumble(3.5f, (600f, 120f)).Struck(0.05f, 2f).After(1.8f)
                )
                    .Driven(1.6f)
                    .Reverberating(1.2f, 0.4f),
            Loudness.Loud
        );

    /// <summary>Steel bending slowly under its own weight.</summary>
    public static Sound WheelGroan() =>
        Takes(
            "Ferris wheel groan",
            1,
            synth =>
                (Saw(3f, (synth.About(62f), 41f)) + Saw(3f, (synth.About(93f), 70f)) * 0.6f)
                    .LowPass(700f, 2f)
                    .Swelling(0.4f)
                    .Reverberating(1f, 0.4f),
            Loudness.Normal
        );

    public static Sound WheelRumbleLoop() =>
        Named("Ferris wheel rumble")
            .Rumble(4f, 180f)
            .Gusting(5f, 0.5f)
            .ToLoop("Ferris wheel rumble", Loudness.Normal, overlap: 1.5f);

    private static Signal Pebble(Synth synth) =>
        synth.Crackle(0.06f, 1400f, synth.About(2600f, 0.4f), 3f).Struck(0.001f, 8f);
}
