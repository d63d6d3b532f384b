namespace Brightmoor.Engine.Rendering;

/// <summary>Whether a renderer casts a shadow. Only opaque and cut-out materials do.</summary>
public enum ShadowCasting
{
    On,
    Off,

    /// <summary>The shadow is drawn, and the renderer isn't.</summary>
    ShadowOnly,
}
