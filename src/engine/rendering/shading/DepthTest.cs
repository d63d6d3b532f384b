namespace Brightmoor.Engine.Rendering;

/// <summary>Where a pixel must lie, compared with what is already there, to be drawn.</summary>
public enum DepthTest
{
    /// <summary>Nearer, or at the same depth.</summary>
    Nearer,
    Farther,
    Always,
}
