namespace Brightmoor.Engine.Rendering;

/// <summary>What one element of a flare looks like.</summary>
public enum FlareShape
{
    Glow,
    Star,
    Disc,
    Ring,
}
