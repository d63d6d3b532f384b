namespace Brightmoor.Engine.Audio;

/// <summary>The listener and the mixer's controls in one frame.</summary>
internal readonly record struct Hearing(
    Vector3 Position,
    Vector3 Right,
    float EffectsGain,
    float MusicGain,
    bool IsPaused,
    bool IsMono
)
{
    public float GainOf(SoundBus bus) => bus == SoundBus.Music ? MusicGain : EffectsGain;
}
