/*
 * Synthesises the sounds of the beams from tones, noise and envelopes. Each beam has a start and a
 * loop: the two rays share the recipes RayStart and RayLoop and differ in pitch and sizzle, while
 * the breaths mix their own. SizzleLoop belongs to the place that a ray strikes.
 */
using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>The sounds of the hero's beams.</summary>
public static class BeamSounds
{
    public static Sound HeatStart() => RayStart("Heat ray start", pitch: 220f);

    public static Sound HeatLoop() => RayLoop("Heat ray", pitch: 110f, sizzle: 2600f);

    public static Sound FrostStart() => RayStart("Frost ray start", pitch: 520f);

    public static Sound FrostLoop() => RayLoop("Frost ray", pitch: 262f, sizzle: 6500f);

    public static Sound BreathStart() =>
        Takes("Breath start", 2, synth =>
            synth.Whoosh(0.55f, low: 220f, high: 1300f, peak: 0.2f) + Thump(0.3f, 120f, 55f) * 0.6f
        );

    public static Sound GaleLoop()
    {
        // Layers summed into one loop all have the same length, here 3 seconds, so none falls
        // silent before the loop comes round.
        var synth = Named("Gale");
        return (
            synth.Rush(3f, 900f, 0.8f).Gusting(4f, 0.4f)
            + synth.Rush(3f, 1700f, 6f).Gusting(1.5f, 0.7f) * 0.25f
            + synth.Rumble(3f, 220f) * 0.7f
        ).ToLoop("Gale");
    }

    public static Sound FlameLoop()
    {
        var synth = Named("Flame");
        return (synth.Rumble(3f, 380f).Gusting(11f, 0.55f).Driven(1.8f) + synth.Crackle(3f, 70f, 2400f) * 0.5f).ToLoop(
            "Flame"
        );
    }

    public static Sound SizzleLoop()
    {
        var synth = Named("Sizzle");
        return (synth.Crackle(2f, 900f, 4200f) + synth.Rush(2f, 5200f).Gusting(9f, 0.5f) * 0.4f).ToLoop(
            "Sizzle",
            Loudness.Quiet
        );
    }

    /// <summary>
    /// The saw slides down an octave to about where the loop hums: heat goes from 220 to 110, and
    /// frost from 520 to 260 beside a loop at 262.
    /// </summary>
    private static SoundVariants RayStart(string name, float pitch) =>
        Takes(name, 1, synth =>
            (
                Sine(0.6f, (pitch * 7f, pitch)).Struck(0.004f, 3f)
                + Saw(0.6f, (pitch, pitch / 2f)).LowPass(1400f).Struck(0.01f, 3f) * 0.5f
                + synth.Rush(0.3f, 4200f).Struck() * 0.5f
            ).Reverberating(0.5f, 0.3f)
        );

    private static SoundClip RayLoop(string name, float pitch, float sizzle)
    {
        var synth = Named(name);
        // A factor of 1.505 is just off a pure fifth, so the two saws beat slowly against each
        // other, about once a second at 110.
        var hum = (Saw(2.5f, pitch) + Saw(2.5f, pitch * 1.505f) * 0.5f)
            .LowPass(pitch * 7f, resonance: 3f)
            .Gusting(24f, 0.3f);
        return (hum + synth.Crackle(2.5f, 400f, sizzle) * 0.35f).ToLoop(name);
    }
}
