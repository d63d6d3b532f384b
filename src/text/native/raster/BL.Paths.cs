/*
 * Builds outlines behind handles, for ContextFillPath to fill. Each handle holds an SKPathBuilder
 * that gathers segments until PathClear empties it or PathDestroy frees it.
 */
using SkiaSharp;

namespace Penrow;

public static partial class BL
{
    /// <summary>An empty path, which fills by non-zero winding.</summary>
    public static nint PathCreate() => HandleOf(new SKPathBuilder());

    public static void PathDestroy(nint path) => Destroy(path);

    public static void PathClear(nint path) => Builder(path).Reset();

    public static void PathMoveTo(nint path, double x, double y) => Builder(path).MoveTo(Point(x, y));

    public static void PathLineTo(nint path, double x, double y) => Builder(path).LineTo(Point(x, y));

    public static void PathQuadTo(nint path, double x1, double y1, double x2, double y2) =>
        Builder(path).QuadTo(Point(x1, y1), Point(x2, y2));

    public static void PathCubicTo(nint path, double x1, double y1, double x2, double y2, double x3, double y3) =>
        Builder(path).CubicTo(Point(x1, y1), Point(x2, y2), Point(x3, y3));

    public static void PathClose(nint path) => Builder(path).Close();

    /// <summary>
    /// Transforms only the segments added so far; points added later are taken as given.
    /// </summary>
    public static void PathTransform(nint path, double m00, double m01, double m10, double m11, double m20, double m21)
    {
        // Detach empties the builder, so AddPath puts back just the transformed outline. A
        // snapshot would leave the old one beside it.
        using var shape = Builder(path).Detach();
        Builder(path).AddPath(shape, Matrix(m00, m01, m10, m11, m20, m21));
    }

    private static SKPathBuilder Builder(nint path) => Target<SKPathBuilder>(path);
}
