/*
 * Turns the leaf paints of a colour glyph's graph, solids and gradients, into fills of the current
 * shape. Each reader sets the context's fill style, gradients by way of FillGradient, and ends in
 * FillPendingPath. The shape and gradientMatrix come from the enclosing glyph paint, so
 * RenderInsideGlyph must have set them first; a paint outside any glyph draws nothing.
 */
namespace Penrow;

public sealed partial class COLRv1Renderer
{
    private const ushort ForegroundIndex = 0xFFFF;
    private const int MaxStopsPerGradient = 1024;

    private void FillSolid(FT.FT_OpaquePaint paint)
    {
        if (FT.GetPaintSolid(face, paint, out var paletteIndex, out var alpha))
        {
            BL.ContextSetFillStyleRgba32(blCtx, ColorOf(paletteIndex, alpha));
            FillPendingPath();
        }
    }

    private void FillLinear(FT.FT_OpaquePaint paint)
    {
        if (FT.GetPaintLinearGradient(face, paint, out var p0, out var p1, out _, out _, out var stops))
        {
            FillGradient(BL.GradientCreateLinear(Number(p0.X), Number(p0.Y), Number(p1.X), Number(p1.Y)), stops);
        }
    }

    private void FillRadial(FT.FT_OpaquePaint paint)
    {
        if (FT.GetPaintRadialGradient(face, paint, out var c0, out _, out var c1, out var radius, out _, out var stops))
        {
            var (focus, center) = (Point(c0), Point(c1));
            FillGradient(BL.GradientCreateRadial(center.X, center.Y, focus.X, focus.Y, Number(radius)), stops);
        }
    }

    private void FillSweep(FT.FT_OpaquePaint paint)
    {
        if (FT.GetPaintSweepGradient(face, paint, out var center, out var startAngle, out _, out _, out var stops))
        {
            FillGradient(BL.GradientCreateConic(Number(center.X), Number(center.Y), Number(startAngle)), stops);
        }
    }

    private void FillGradient(nint gradient, FT.FT_ColorStopIterator stops)
    {
        // GetColorStop moves the iterator on through the ref; the cap ends the loop even if a font
        // declares a huge number of stops.
        while (
            stops.current_color_stop < MaxStopsPerGradient
            && FT.GetColorStop(face, ref stops, out var offset, out var paletteIndex, out var alpha)
        )
        {
            BL.GradientAddStop(gradient, Number(offset), ColorOf(paletteIndex, alpha));
        }

        var matrix = gradientMatrix;
        BL.GradientApplyTransform(gradient, matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M31, matrix.M32);
        BL.ContextSetFillStyleGradient(blCtx, gradient);
        // Destroyed before the path is filled, so this relies on the context keeping its own hold
        // on the style.
        BL.GradientDestroy(gradient);
        FillPendingPath();
    }

    private void FillPendingPath()
    {
        if (pendingGlyphPath != 0)
        {
            BL.ContextFillPath(blCtx, pendingGlyphPath);
        }
    }

    private uint ColorOf(ushort paletteIndex, int alpha)
    {
        // The foreground index, a missing palette and an index past its end all give opaque black.
        // The paint's alpha then scales the colour's: 8192 in 2.14 is 0.5, and 0.5 × 255 = 127.5
        // is cut to 127.
        var inPalette = paletteIndex != ForegroundIndex && paletteColors != 0 && paletteIndex < numPaletteEntries;
        var color = inPalette ? FT.GetPaletteColor(paletteColors, paletteIndex) : new FT.FT_Color { alpha = 255 };
        color.alpha = unchecked((byte)(int)(FT.F2Dot14ToFloat(alpha) * color.alpha));
        return color.ToRGBA32();
    }
}
