using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>The hero's telekinesis: the hum as something rises to him, and the soft blow as it reaches his hands.</summary>
public static class LiftSounds
{
    private const int Variants = 3;

    /// <summary>What he holds comes to rest in his grip.</summary>
    public static Sound Grip() =>
        Takes("Telekinetic grip", Variants, synth =>
            (
                Thump(0.35f, synth.About(160f), 58f) * 0.8f
                + Sine(0.5f, (synth.About(660f), 330f)).Struck(0.01f, 4f) * 0.25f
                + synth.Rush(0.3f, (2400f, 700f), 0.8f).Struck(0.005f, 6f) * 0.3f
            ).Reverberating(0.5f, 0.3f)
        );

    /// <summary>The rising hum that starts a lift.</summary>
    public static Sound Rise() =>
        Takes("Telekinetic rise", Variants, synth =>
            (
                (Sine(1.1f, (synth.About(90f), 180f)) + Sine(1.1f, (synth.About(135f), 270f)) * 0.5f).Swelling(0.7f)
                    * 0.6f
                + synth.Rush(1.1f, (400f, 2600f), 1.4f).Swelling(0.8f) * 0.35f
            ).Reverberating(0.6f, 0.35f)
        );
}
