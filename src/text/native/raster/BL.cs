using System.Runtime.InteropServices;
using SkiaSharp;

namespace Penrow;

/// <summary>
/// The 2D rasteriser that draws colour glyphs: images, contexts, paths and gradients behind handles that their maker
/// destroys. Colours are 0xAARRGGBB, not premultiplied. A matrix maps (x, y) to
/// (x·m00 + y·m10 + m20, x·m01 + y·m11 + m21).
/// </summary>
public static partial class BL
{
    public const uint FORMAT_NONE = 0;
    public const uint FORMAT_PRGB32 = 1;
    public const uint FORMAT_XRGB32 = 2;
    public const uint FORMAT_A8 = 3;

    public static bool IsSupported => true;

    public static uint Rgba32(byte r, byte g, byte b, byte a) => (uint)((a << 24) | (r << 16) | (g << 8) | b);

    public static uint Rgba32(float r, float g, float b, float a)
    {
        return Rgba32(Channel(r), Channel(g), Channel(b), Channel(a));

        static byte Channel(float value) => unchecked((byte)(int)((value * 255) + 0.5f));
    }

    /// <summary>An uncleared image, whose 32-bit pixels lie in memory as B, G, R, A; or 0.</summary>
    public static nint ImageCreate(int width, int height, uint format)
    {
        if (width <= 0 || height <= 0 || format is not (FORMAT_PRGB32 or FORMAT_XRGB32 or FORMAT_A8))
        {
            return 0;
        }

        var colorType = format == FORMAT_A8 ? SKColorType.Alpha8 : SKColorType.Bgra8888;
        var alphaType = format == FORMAT_XRGB32 ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var bitmap = new SKBitmap();
        if (bitmap.TryAllocPixels(new SKImageInfo(width, height, colorType, alphaType)))
        {
            return HandleOf(bitmap);
        }

        bitmap.Dispose();
        return 0;
    }

    public static void ImageDestroy(nint image) => Destroy(image);

    /// <summary>The top row, valid while the image lives.</summary>
    public static nint ImageGetData(nint image, out int stride)
    {
        var bitmap = Target<SKBitmap>(image);
        stride = bitmap.RowBytes;
        return bitmap.GetPixels();
    }

    private static nint HandleOf(object target) => GCHandle.ToIntPtr(GCHandle.Alloc(target));

    private static T Target<T>(nint handle) => (T)GCHandle.FromIntPtr(handle).Target!;

    private static void Destroy(nint handle)
    {
        var reference = GCHandle.FromIntPtr(handle);
        (reference.Target as IDisposable)?.Dispose();
        reference.Free();
    }

    private static SKPoint Point(double x, double y) => new((float)x, (float)y);

    private static SKRect Rectangle(double x, double y, double width, double height) =>
        SKRect.Create((float)x, (float)y, (float)width, (float)height);

    private static SKMatrix Matrix(double m00, double m01, double m10, double m11, double m20, double m21) =>
        new((float)m00, (float)m10, (float)m20, (float)m01, (float)m11, (float)m21, 0, 0, 1);
}
