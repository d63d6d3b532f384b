/*
 * Sizes the given face, has FreeType make the distance field, and moves the pixels from the native
 * buffer into a pooled array. The face's size is changed on the way, so a face must serve one
 * caller at a time, as renting from FreeTypeFacePool arranges.
 */
using System.Runtime.InteropServices;

namespace Penrow;

/// <summary>Renders one glyph as a signed distance field in pooled memory.</summary>
public static class SdfGlyphRenderer
{
    public static bool TryRender(
        nint face,
        uint glyphIndex,
        int sdfPixelSize,
        int loadFlags,
        int spread,
        out SdfRenderedGlyph result
    )
    {
        FT.SetPixelSize(face, sdfPixelSize);
        if (!FT.RenderSdfGlyph(face, glyphIndex, loadFlags, spread, out var field))
        {
            // A failed glyph still carries its index, with isValid left false and no pixels to
            // return.
            result = new SdfRenderedGlyph { glyphIndex = glyphIndex };
            return false;
        }

        result = new SdfRenderedGlyph
        {
            isValid = true,
            glyphIndex = glyphIndex,
            metricWidth = field.metricWidth,
            metricHeight = field.metricHeight,
            metricBearingX = field.metricBearingX,
            metricBearingY = field.metricBearingY,
            metricAdvanceX26_6 = field.metricAdvanceX,
            bmpWidth = field.bmpWidth,
            bmpHeight = field.bmpHeight,
            bmpPitch = field.bmpPitch,
            bitmapLeft = field.bitmapLeft,
            bitmapTop = field.bitmapTop,
            sdfPixels = field.bmpBuffer == 0 ? null : TakePixels(field),
        };
        return true;
    }

    /// <summary>
    /// Takes over the native buffer and frees it after the copy, so field.bmpBuffer must not be
    /// read afterwards.
    /// </summary>
    private static byte[] TakePixels(in FT.SdfGlyphResult field)
    {
        var pixels = LettraArrayPool<byte>.Rent(field.bmpWidth * field.bmpHeight);
        for (var row = 0; row < field.bmpHeight; row++)
        {
            // Source rows start bmpPitch bytes apart and are packed to bmpWidth: with width 5 and
            // pitch 8, row 2 is read from byte 16 and written at 10.
            Marshal.Copy(field.bmpBuffer + (row * field.bmpPitch), pixels, row * field.bmpWidth, field.bmpWidth);
        }

        FT.FreeSdfBuffer(field.bmpBuffer);
        return pixels;
    }
}
