namespace Brightmoor.Game;

/// <summary>Reads a cloud texture on the processor, as its shader would: smoothly, and repeating.</summary>
internal static class CloudTexture
{
    /// <summary>The colour at a texture coordinate, from 0 to 1 in each channel; white without a readable texture.</summary>
    public static Vector4 Sample(Texture? texture, float u, float v)
    {
        if (texture == null || texture.Format != TextureFormat.Color)
        {
            return Vector4.One;
        }

        var pixels = texture.Pixels<Color32>();
        var (width, height) = (texture.Width, texture.Height);
        var x = u * width - 0.5f;
        var y = v * height - 0.5f;
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, up) = (x - left, y - bottom);
        var low = Vector4.Lerp(
            At(pixels, width, height, left, bottom),
            At(pixels, width, height, left + 1, bottom),
            across
        );
        var high = Vector4.Lerp(
            At(pixels, width, height, left, bottom + 1),
            At(pixels, width, height, left + 1, bottom + 1),
            across
        );
        return Vector4.Lerp(low, high, up);
    }

    private static Vector4 At(ReadOnlySpan<Color32> pixels, int width, int height, int column, int row)
    {
        var pixel = pixels[Wrap(row, height) * width + Wrap(column, width)];
        return new Vector4(pixel.R, pixel.G, pixel.B, pixel.A) / 255f;
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
