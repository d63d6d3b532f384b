namespace Brightmoor.Engine.Rendering;

/// <summary>What a texture stores for each pixel.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes of sRGB colour and alpha. Shaders read linear light, except in the overlay.</summary>
    Color,

    /// <summary>Four bytes that shaders read as they stand: masks, normals, noise.</summary>
    Data,

    /// <summary>One byte, read as white with that alpha.</summary>
    Alpha,

    /// <summary>Two 16-bit floats.</summary>
    Half2,

    /// <summary>Four 16-bit floats: the format of the HDR picture.</summary>
    Half4,

    /// <summary>One 32-bit float.</summary>
    Float,

    /// <summary>Four 32-bit floats.</summary>
    Float4,

    /// <summary>A depth buffer: 1 at the near plane and 0 at the far one.</summary>
    Depth,

    /// <summary>A depth buffer with a stencil.</summary>
    DepthStencil,

    /// <summary>A 16-bit depth buffer that is sampled by comparison.</summary>
    ShadowDepth,
}
