namespace Brightmoor.Engine.Audio;

/// <summary>The groups of sounds that have a level of their own.</summary>
public enum SoundBus
{
    Effects,
    Music,
}
