namespace Brightmoor.Engine.Audio;

/// <summary>The controls over all sound at once. They outlive scenes.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>When more sounds than this are audible, the faintest run on unheard.</summary>
    public const int VoiceLimit = 48;

    /// <summary>A bus at this level or below is silent.</summary>
    public const float SilentDecibels = -80f;

    /// <summary>The listener's volume, from 0 to 1.</summary>
    public static float Volume
    {
        get => Stage.Volume;
        set => Stage.Volume = Maths.Saturate(value);
    }

    /// <summary>Holds every source that doesn't ignore it. They still count as playing.</summary>
    public static bool IsPaused
    {
        get => Stage.IsPaused;
        set => Stage.IsPaused = value;
    }

    public static bool IsMono
    {
        get => Stage.IsMono;
        set => Stage.IsMono = value;
    }

    /// <summary>Whether a sound device is playing what is mixed.</summary>
    public static bool HasDevice => Stage.HasDevice;

    private static SoundStage Stage => EngineService.Of<SoundStage>();

    public static float DecibelsOf(SoundBus bus) => Stage.BusDecibels[(int)bus];

    public static void SetDecibels(SoundBus bus, float decibels) => Stage.BusDecibels[(int)bus] = decibels;

    public static float DecibelsToGain(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float GainToDecibels(float gain) =>
        gain > 0f ? MathF.Max(20f * MathF.Log10(gain), SilentDecibels) : SilentDecibels;

    /// <summary>What the speakers would have played while the action ran frames, in stereo. For a host without a device.</summary>
    public static SoundClip Record(Action runFrames)
    {
        List<float> samples = [];
        Stage.Recording = samples;
        runFrames();
        Stage.Recording = null;
        return new SoundClip("Recording", [.. samples], channels: 2);
    }
}
