/*
 * Exposes drawing on an image as static calls on a context handle. ContextCreate wraps the image's
 * bitmap in a RasterContext, and the later calls look that object up and forward to it, turning
 * doubles, colours and operator numbers into Skia's types. Matrix, clip, fill style and operator
 * are state of the context, so they must be set before the fill or blit they are meant for. Call
 * ContextEnd before using the finished image, and ContextDestroy last to release the handle.
 */
using SkiaSharp;

namespace Penrow;

public static partial class BL
{
    /// <summary>
    /// These numbers are not those of SKBlendMode, where 0 is Clear rather than source-over, so
    /// they must go through BlendModeOf and never be cast.
    /// </summary>
    public const uint COMP_OP_SRC_OVER = 0;
    public const uint COMP_OP_SRC_COPY = 1;
    public const uint COMP_OP_SRC_IN = 2;
    public const uint COMP_OP_SRC_OUT = 3;
    public const uint COMP_OP_SRC_ATOP = 4;
    public const uint COMP_OP_DST_OVER = 5;
    /// <summary>
    /// Keeps what is already in the image, the opposite of COMP_OP_SRC_COPY, which replaces it even
    /// where the source is transparent.
    /// </summary>
    public const uint COMP_OP_DST_COPY = 6;
    public const uint COMP_OP_DST_IN = 7;
    public const uint COMP_OP_DST_OUT = 8;
    public const uint COMP_OP_DST_ATOP = 9;
    public const uint COMP_OP_XOR = 10;
    public const uint COMP_OP_CLEAR = 11;
    public const uint COMP_OP_PLUS = 12;
    public const uint COMP_OP_MULTIPLY = 13;
    public const uint COMP_OP_SCREEN = 14;
    public const uint COMP_OP_OVERLAY = 15;
    public const uint COMP_OP_DARKEN = 16;
    public const uint COMP_OP_LIGHTEN = 17;

    /// <summary>
    /// Passes a 0 from a failed ImageCreate on as a context of 0. The other calls do not accept
    /// that 0, so test the result before drawing.
    /// </summary>
    public static nint ContextCreate(nint image) =>
        image == 0 ? 0 : HandleOf(new RasterContext(Target<SKBitmap>(image)));

    /// <summary>
    /// Disposes the target if it is disposable and then frees the handle, which must not be used
    /// again.
    /// </summary>
    public static void ContextDestroy(nint context) => Destroy(context);

    /// <summary>Completes the image. The context draws nothing more, but must still be destroyed.</summary>
    public static void ContextEnd(nint context) => Context(context).End();

    /// <summary>
    /// SKColor reads the number as 0xAARRGGBB, the order that Rgba32 packs, so no channels need
    /// swapping.
    /// </summary>
    public static void ContextSetFillStyleRgba32(nint context, uint color) =>
        Context(context).FillWith(new SKColor(color));

    public static void ContextSetFillStyleGradient(nint context, nint gradient) =>
        Context(context).FillWith(Target<RasterGradient>(gradient));

    public static void ContextFillAll(nint context) => Context(context).FillAll();

    public static void ContextFillRect(nint context, double x, double y, double width, double height) =>
        Context(context).Fill(Rectangle(x, y, width, height));

    public static void ContextFillPath(nint context, nint path)
    {
        // A snapshot leaves the builder as it was, so the same path can be filled again or
        // extended. Only this temporary copy is disposed.
        using var shape = Builder(path).Snapshot();
        Context(context).Fill(shape);
    }

    /// <summary>Pushes the whole drawing state: matrix, clip, fill style and operator.</summary>
    public static void ContextSave(nint context) => Context(context).Save();

    public static void ContextRestore(nint context) => Context(context).Restore();

    /// <summary>
    /// Moves by units of the current matrix, not by pixels: after ContextScale by 2, a translation
    /// of (10, 0) takes the origin to (10, 0) and then to pixel (20, 0).
    /// </summary>
    public static void ContextTranslate(nint context, double x, double y) =>
        ContextTransform(context, 1, 0, 0, 1, x, y);

    public static void ContextScale(nint context, double x, double y) => ContextTransform(context, x, 0, 0, y, 0, 0);

    /// <summary>Turns the x axis towards the y axis, by an angle in radians.</summary>
    public static void ContextRotate(nint context, double angle) =>
        Context(context).Transform(SKMatrix.CreateRotation((float)angle));

    /// <summary>Later coordinates go through this matrix first, and then through the earlier ones.</summary>
    public static void ContextTransform(
        nint context,
        double m00,
        double m01,
        double m10,
        double m11,
        double m20,
        double m21
    ) => Context(context).Transform(Matrix(m00, m01, m10, m11, m20, m21));

    public static void ContextResetMatrix(nint context) => Context(context).ResetMatrix();

    public static void ContextSetCompOp(nint context, uint compOp) => Context(context).BlendWith(BlendModeOf(compOp));

    public static void ContextClipToRect(nint context, double x, double y, double width, double height) =>
        Context(context).Clip(Rectangle(x, y, width, height));

    /// <summary>Goes back to the clip of the last saved state, or to none.</summary>
    public static void ContextRestoreClipping(nint context) => Context(context).RestoreClip();

    public static void ContextBlitImage(nint context, nint image, double x, double y) =>
        Context(context).Draw(Target<SKBitmap>(image), Point(x, y));

    /// <summary>
    /// Throws for a handle of 0, and the cast in Target throws for a live handle of another kind,
    /// such as a path.
    /// </summary>
    private static RasterContext Context(nint context) => Target<RasterContext>(context);

    /// <summary>
    /// COMP_OP_SRC_OVER has no arm of its own and shares the default with unknown numbers. A new
    /// constant therefore needs an arm here, or it silently blends as source-over.
    /// </summary>
    private static SKBlendMode BlendModeOf(uint compOp) =>
        compOp switch
        {
            COMP_OP_SRC_COPY => SKBlendMode.Src,
            COMP_OP_SRC_IN => SKBlendMode.SrcIn,
            COMP_OP_SRC_OUT => SKBlendMode.SrcOut,
            COMP_OP_SRC_ATOP => SKBlendMode.SrcATop,
            COMP_OP_DST_OVER => SKBlendMode.DstOver,
            COMP_OP_DST_COPY => SKBlendMode.Dst,
            COMP_OP_DST_IN => SKBlendMode.DstIn,
            COMP_OP_DST_OUT => SKBlendMode.DstOut,
            COMP_OP_DST_ATOP => SKBlendMode.DstATop,
            COMP_OP_XOR => SKBlendMode.Xor,
            COMP_OP_CLEAR => SKBlendMode.Clear,
            COMP_OP_PLUS => SKBlendMode.Plus,
            COMP_OP_MULTIPLY => SKBlendMode.Multiply,
            COMP_OP_SCREEN => SKBlendMode.Screen,
            COMP_OP_OVERLAY => SKBlendMode.Overlay,
            COMP_OP_DARKEN => SKBlendMode.Darken,
            COMP_OP_LIGHTEN => SKBlendMode.Lighten,
            _ => SKBlendMode.SrcOver,
        };
}
