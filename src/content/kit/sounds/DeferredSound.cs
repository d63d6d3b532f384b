namespace Brightmoor.Content;

/// <summary>A long sound that a scene needn't wait for. A worker can make it ahead; otherwise its first playing does.</summary>
public sealed class DeferredSound(Func<Sound> recipe) : Sound
{
    private readonly Lazy<Sound> made = new(recipe);

    /// <summary>On any thread. A failure is thrown again at every playing.</summary>
    public void Make() => _ = made.Value;

    public override (SoundClip Clip, float Volume, float Pitch) Take() => made.Value.Take();
}
