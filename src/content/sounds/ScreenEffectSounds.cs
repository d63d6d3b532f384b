/*
 * Layers short thumps, noise and crackle into splats and cracks with three takes each, and builds
 * a siren clip from one whoop played twice.
 */
using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>The sounds of what lands on the screen.</summary>
public static class ScreenEffectSounds
{
    public static Sound Splat() =>
        Takes("Screen splat", 3, synth =>
            Thump(0.12f, synth.About(190f), 70f) * 0.6f
            + synth.Rush(0.2f, (2400f, 500f), 2f).Struck()
            + synth.Crackle(0.35f, (160f, 25f), (1500f, 700f), 5f).Struck(0.03f, 3f) * 0.5f
        );

    /// <summary>
    /// The bells are kept faint, at 0.16, so the five of them only tint the crackle with glass.
    /// </summary>
    public static Sound GlassCrack() =>
        Takes("Screen crack", 3, synth =>
            Thump(0.09f, 260f, 110f) * 0.6f
            + synth.Hiss(0.05f).HighPass(2500f).Struck()
            + synth.Crackle(0.4f, (900f, 30f), 5200f, 4f).Struck(0.004f, 3f) * 0.7f
            + synth.Scatter(0.25f, 5, () => Bell(0.2f, synth.About(4200f, 0.3f))) * 0.16f
        );

    /// <summary>Two rising whoops, heard between buildings.</summary>
    public static SoundClip SirenSting()
    {
        static Signal Whoop() =>
            Saw(0.42f, Sweep.Settling(520f, 1350f, 0.3f)).LowPass(2600f, resonance: 1.5f).Faded(0.03f, 0.08f);
        // Each whoop lasts 0.42 s and the second starts at 0.5, leaving a gap of 0.08 s that the
        // reverberation fills.
        return Whoop().With(Whoop(), at: 0.5f).Reverberating(0.6f, wet: 0.3f).ToClip("Siren sting", Loudness.Quiet);
    }
}
