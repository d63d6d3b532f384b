using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>Copies a render target's pixels off the graphics card.</summary>
internal static unsafe class PixelReader
{
    public static Picture ReadPicture(RenderTarget target)
    {
        var picture = new Picture(target.Width, target.Height);
        fixed (Color32* pixels = picture.Pixels)
        {
            Read(target, PixelLayout.Of(TextureFormat.Data), pixels);
        }

        picture.FlipVertically();
        return picture;
    }

    /// <param name="destination">An address, or an offset when a pixel buffer is bound.</param>
    public static void Read(RenderTarget target, PixelLayout layout, void* destination)
    {
        var previous = Surface.Current;
        new Surface(target).Bind();
        Gpu.Api.ReadPixels(0, 0, (uint)target.Width, (uint)target.Height, layout.Channels, layout.Type, destination);
        previous.Bind();
    }
}
