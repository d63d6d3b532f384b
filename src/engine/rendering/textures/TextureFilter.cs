namespace Brightmoor.Engine.Rendering;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    /// <summary>Between the four nearest pixels of the nearest mip level.</summary>
    Smooth,

    /// <summary>The nearest pixel.</summary>
    Nearest,

    /// <summary>Also between mip levels, at twice the cost.</summary>
    SmoothAcrossMips,
}
