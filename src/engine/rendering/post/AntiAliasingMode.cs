namespace Brightmoor.Engine.Rendering;

/// <summary>A way of smoothing jagged edges.</summary>
public enum AntiAliasingMode
{
    None,

    /// <summary>Fast approximate: one pass, a little soft.</summary>
    Fxaa,

    /// <summary>Subpixel morphological: rebuilds the outline from the shape of its steps, and stays sharp.</summary>
    Smaa,

    /// <summary>Temporal: shifts each frame a little and averages them, which also calms thin and distant things.</summary>
    Taa,
}
