using static Brightmoor.Content.Synth;

namespace Brightmoor.Content;

/// <summary>The quick-time widgets' sounds: a rising blip as one appears, a bright chime for a win, a low buzz for a loss.</summary>
public static class QteSounds
{
    public static SoundClip Appear() =>
        (Sine(0.18f, Sweep.Settling(620f, 1240f, 0.12f)).Faded(0.005f, 0.1f) + Bell(0.25f, 2480f) * 0.2f)
            .Reverberating(0.3f, wet: 0.2f)
            .ToClip("QTE appear", Loudness.Quiet);

    public static SoundClip Success() =>
        (
            Bell(0.6f, Note(7f))
            + Bell(0.7f, Note(14f)).After(0.09f) * 0.8f
            + Sine(0.5f, Note(19f)).Faded(0.01f, 0.4f).After(0.09f) * 0.3f
        )
            .Reverberating(0.6f, wet: 0.3f)
            .ToClip("QTE success", Loudness.Normal);

    public static SoundClip Fail() =>
        (
            Saw(0.45f, Sweep.Settling(150f, 95f, 0.3f)).LowPass(700f).Faded(0.01f, 0.2f) + Thump(0.2f, 120f, 60f) * 0.5f
        ).ToClip("QTE fail", Loudness.Normal);
}
