using SkiaSharp;

namespace Penrow;

public static partial class BL
{
    private const SKShaderTileMode Pad = SKShaderTileMode.Clamp;

    public static nint GradientCreateLinear(double x0, double y0, double x1, double y1) =>
        GradientOf(
            (colors, offsets, matrix) =>
                SKShader.CreateLinearGradient(Point(x0, y0), Point(x1, y1), colors, offsets, Pad, matrix)
        );

    /// <summary>Offset 0 lies at the focal point, and offset 1 on the circle.</summary>
    public static nint GradientCreateRadial(double cx, double cy, double fx, double fy, double r) =>
        GradientOf(
            (colors, offsets, matrix) =>
                SKShader.CreateTwoPointConicalGradient(
                    Point(fx, fy),
                    0,
                    Point(cx, cy),
                    (float)r,
                    colors,
                    offsets,
                    Pad,
                    matrix
                )
        );

    /// <summary>Offset 0 lies at the angle, in radians, and offset 1 a full turn on, towards the y axis.</summary>
    public static nint GradientCreateConic(double cx, double cy, double angle)
    {
        var turn = SKMatrix.CreateRotation((float)angle, (float)cx, (float)cy);
        return GradientOf(
            (colors, offsets, matrix) =>
                SKShader.CreateSweepGradient(Point(cx, cy), colors, offsets, matrix.PreConcat(turn))
        );
    }

    /// <summary>A context that fills with the gradient keeps it for as long as it needs it.</summary>
    public static void GradientDestroy(nint gradient) => Destroy(gradient);

    public static void GradientAddStop(nint gradient, double offset, uint color) =>
        Target<RasterGradient>(gradient).AddStop((float)offset, new SKColor(color));

    public static void GradientResetStops(nint gradient) => Target<RasterGradient>(gradient).ResetStops();

    public static void GradientApplyTransform(
        nint gradient,
        double m00,
        double m01,
        double m10,
        double m11,
        double m20,
        double m21
    ) => Target<RasterGradient>(gradient).Transform(Matrix(m00, m01, m10, m11, m20, m21));

    private static nint GradientOf(RasterGradient.Shape shape) => HandleOf(new RasterGradient(shape));
}
