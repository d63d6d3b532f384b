namespace Brightmoor.Engine.Rendering;

/// <summary>When an image effect runs, and so what kind of picture it gets.</summary>
public enum EffectStage
{
    /// <summary>Linear light, with the opaque things and the sky, before anything transparent.</summary>
    AfterOpaque,

    /// <summary>Linear light, with the whole scene.</summary>
    Light,

    /// <summary>
    /// Reads linear light and writes display colours (<c>toDisplay</c> in a shader). While a camera has no such effect
    /// at work, the engine's own filmic curve stands in.
    /// </summary>
    ToneMap,

    /// <summary>Display colours from 0 to 1.</summary>
    Display,
}
