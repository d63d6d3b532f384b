/*
 * Maps each texture format to the names OpenGL wants for storing and transferring it, and to its
 * bytes per pixel; TextureStorage allocates and uploads by it, and PixelReader reads back by it.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>How a texture format is named to OpenGL, and its size in memory.</summary>
internal readonly record struct PixelLayout(GLEnum Stored, GLEnum Channels, GLEnum Type, int Bytes)
{
    /// <summary>
    /// TextureStorage leaves such targets unblanked.
    /// </summary>
    public bool IsDepth => Channels is GLEnum.DepthComponent or GLEnum.DepthStencil;

    /// <summary>
    /// Color and Data transfer the same bytes, but Color is stored as sRGB and can be decoded when
    /// sampled. Formats without an arm of their own, ShadowDepth among them, get 16-bit depth, so a
    /// new colour format needs its own arm.
    /// </summary>
    public static PixelLayout Of(TextureFormat format) =>
        format switch
        {
            TextureFormat.Color => new(GLEnum.Srgb8Alpha8, GLEnum.Rgba, GLEnum.UnsignedByte, 4),
            TextureFormat.Data => new(GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte, 4),
            TextureFormat.Alpha => new(GLEnum.R8, GLEnum.Red, GLEnum.UnsignedByte, 1),
            TextureFormat.Half2 => new(GLEnum.RG16f, GLEnum.RG, GLEnum.HalfFloat, 4),
            TextureFormat.Half4 => new(GLEnum.Rgba16f, GLEnum.Rgba, GLEnum.HalfFloat, 8),
            TextureFormat.Float => new(GLEnum.R32f, GLEnum.Red, GLEnum.Float, 4),
            TextureFormat.Float4 => new(GLEnum.Rgba32f, GLEnum.Rgba, GLEnum.Float, 16),
            TextureFormat.Depth => new(GLEnum.DepthComponent32f, GLEnum.DepthComponent, GLEnum.Float, 4),
            TextureFormat.DepthStencil => new(
                GLEnum.Depth32fStencil8,
                GLEnum.DepthStencil,
                GLEnum.Float32UnsignedInt248Rev,
                8
            ),
            _ => new(GLEnum.DepthComponent16, GLEnum.DepthComponent, GLEnum.UnsignedShort, 2),
        };
}
