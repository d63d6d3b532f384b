namespace Brightmoor.Engine.Rendering;

/// <summary>Whether the sun casts shadows, and how their edges look.</summary>
public enum ShadowMode
{
    Off,
    Hard,
    Soft,
}
