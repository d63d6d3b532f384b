namespace Brightmoor.Engine.Rendering;

/// <summary>How small a picture the <see cref="UpscalerEffect"/> starts from, from full size down to a third.</summary>
public enum UpscalerQuality
{
    Off = -1,

    /// <summary>No smaller; edges are only smoothed and sharpened.</summary>
    NativeAntiAliasing = 1,
    UltraQuality,
    Quality,
    Balanced,
    Performance,
    UltraPerformance,
}
