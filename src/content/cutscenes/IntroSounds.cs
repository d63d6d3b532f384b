using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>The sounds of the hero's arrival: the wind at the camera, the boom of his pass, and the sting as he stops.</summary>
public static class IntroSounds
{
    private const float Length = 8f;

    /// <summary>Sea wind that rises as he nears and dies to a breeze when he hangs in the air.</summary>
    public static SoundClip Wind()
    {
        var synth = Named("Intro wind");
        var gusts = synth.Rush(Length, (380f, 900f), 0.6f).Gusting(0.6f, 0.6f, 0.3f);
        var rise = synth.Rush(3.5f, (600f, 2600f), 0.8f).Swelling(0.85f).After(1.5f) * 0.7f;
        return (gusts + rise).Faded(0.6f, 2f).ToClip("Intro wind", Loudness.Quiet);
    }

    /// <summary>The thump of the air as he streaks past, with its roll off the water and the towers.</summary>
    public static SoundClip Boom()
    {
        var synth = Named("Intro boom");
        var body = Thump(0.9f, 95f, 34f) * 1.2f + synth.Rumble(2.2f, (700f, 90f)).Struck(0.01f, 2.5f);
        var tear = synth.Whoosh(0.7f, 300f, 2400f, peak: 0.7f) * 0.5f;
        return (tear + body.After(0.55f)).Reverberating(1.6f, wet: 0.45f).ToClip("Intro boom", Loudness.Loud);
    }

    /// <summary>A bright major chord that swells as he brakes, over a low fifth.</summary>
    public static SoundClip Sting()
    {
        static Signal Voice(float semitones, float seconds) =>
            Saw(seconds, Note(semitones)).LowPass(Sweep.Settling(900f, 2600f, 0.4f)).Faded(0.25f, 1.6f);

        var chord = Voice(-9f, 3.2f) + Voice(-5f, 3.2f) * 0.8f + Voice(-2f, 3.2f) * 0.7f + Voice(3f, 3f) * 0.5f;
        var bass = Sine(3.4f, Note(-33f)).Faded(0.05f, 2f) * 1.4f + Sine(3.4f, Note(-26f)).Faded(0.05f, 2f) * 0.6f;
        var shimmer = Bell(2.5f, Note(15f)) * 0.25f + Bell(2.2f, Note(22f)).After(0.12f) * 0.18f;
        return (chord + bass + shimmer).Reverberating(1.8f, wet: 0.35f).ToClip("Intro sting", Loudness.Normal);
    }
}
