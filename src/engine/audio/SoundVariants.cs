namespace Brightmoor.Engine.Audio;

/// <summary>Takes of one sound. Each playing picks another than the last, and varies it a little.</summary>
public sealed class SoundVariants(params SoundClip[] clips) : Sound
{
    private int last = -1;

    public IReadOnlyList<SoundClip> Clips => clips;

    public FloatRange Volume { get; init; } = 1f;

    public FloatRange Pitch { get; init; } = 1f;

    public override (SoundClip Clip, float Volume, float Pitch) Take()
    {
        var random = EngineService.Of<SoundStage>().Random;
        last = (last + random.Range(1, clips.Length)) % clips.Length;
        return (clips[last], Volume.Pick(random), Pitch.Pick(random));
    }
}
