namespace Brightmoor.Engine.Audio;

/// <summary>What a source can play: one clip, or a choice among several.</summary>
public abstract class Sound : Asset
{
    /// <summary>The clip for one playing, with factors for the source's volume and pitch.</summary>
    public abstract (SoundClip Clip, float Volume, float Pitch) Take();
}
