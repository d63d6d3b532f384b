using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brightmoor.Engine.Rendering;

/// <summary>A finished picture in memory: sRGB pixels in rows from the top down, as picture files have them.</summary>
public sealed class Picture(int width, int height)
{
    private const int PngCompressionLevel = 2;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Color32[] Pixels { get; } = new Color32[width * height];

    /// <summary>The pixel at <paramref name="x"/> from the left and <paramref name="y"/> from the top.</summary>
    public ref Color32 this[int x, int y] => ref Pixels[y * Width + x];

    /// <summary>The pixel under a screen point, which counts from the bottom left.</summary>
    public Color32 AtScreenPoint(Vector2 point) => this[(int)point.X, Height - 1 - (int)point.Y];

    /// <summary>The mean difference of the colour channels from a picture of the same size, from 0 to 255.</summary>
    public float DifferenceFrom(Picture other)
    {
        if (other.Width != Width || other.Height != Height)
        {
            throw new ArgumentException("The pictures differ in size.", nameof(other));
        }

        long sum = 0;
        for (var index = 0; index < Pixels.Length; index++)
        {
            (var mine, var theirs) = (Pixels[index], other.Pixels[index]);
            sum += Math.Abs(mine.R - theirs.R) + Math.Abs(mine.G - theirs.G) + Math.Abs(mine.B - theirs.B);
        }

        return sum / (3f * Pixels.Length);
    }

    /// <summary>
    /// The mean squared step in green between neighbouring pixels over an area, counted from the top left: high for
    /// sharp or jagged edges, low for smooth or blurred ones.
    /// </summary>
    public float Harshness(Rect area)
    {
        var sum = 0f;
        for (var y = (int)area.Y; y < area.Max.Y; y++)
        {
            for (var x = (int)area.X; x < area.Max.X; x++)
            {
                var here = this[x, y].G;
                sum += new Vector2(this[x + 1, y].G - here, this[x, y + 1].G - here).LengthSquared();
            }
        }

        return sum / (area.Width * area.Height);
    }

    /// <summary>A copy for drawing with Skia; the caller disposes it.</summary>
    public SKImage ToImage() =>
        SKImage.FromPixelCopy(
            new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            MemoryMarshal.AsBytes(Pixels.AsSpan())
        );

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = ToImage();
        using var pixmap = image.PeekPixels();
        using var file = File.Create(path);
        if (!pixmap.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, PngCompressionLevel)))
        {
            throw new IOException($"The picture could not be written to {path}.");
        }
    }

    internal void FlipVertically()
    {
        Span<Color32> spare = new Color32[Width];
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var upper = Pixels.AsSpan(top * Width, Width);
            var lower = Pixels.AsSpan(bottom * Width, Width);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    internal void MakeOpaque()
    {
        foreach (ref var pixel in Pixels.AsSpan())
        {
            pixel = new Color32(pixel.R, pixel.G, pixel.B, 255);
        }
    }
}
