using SkiaSharp;

namespace Penrow;

/// <summary>A gradient of <see cref="BL"/>. It keeps its stops and matrix until a fill, since shaders can't change.</summary>
internal sealed class RasterGradient(RasterGradient.Shape shape)
{
    private readonly List<float> offsets = [];
    private readonly List<SKColor> colors = [];
    private SKMatrix matrix = SKMatrix.Identity;

    public delegate SKShader? Shape(SKColor[] colors, float[] offsets, SKMatrix matrix);

    /// <summary>Stops at one offset keep the order in which they came, which makes a hard edge.</summary>
    public void AddStop(float offset, SKColor color)
    {
        var index = offsets.Count;
        while (index > 0 && offsets[index - 1] > offset)
        {
            index--;
        }

        offsets.Insert(index, offset);
        colors.Insert(index, color);
    }

    public void ResetStops()
    {
        offsets.Clear();
        colors.Clear();
    }

    public void Transform(SKMatrix transform) => matrix = matrix.PreConcat(transform);

    /// <summary>Null when the gradient has no stops, or no shape that can be drawn.</summary>
    public SKShader? CreateShader() => colors.Count == 0 ? null : shape([.. colors], [.. offsets], matrix);
}
