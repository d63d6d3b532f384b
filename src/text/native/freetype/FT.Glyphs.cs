/*
 * Loads glyphs into a face's single slot and reads metrics and bitmaps back out of it. A caller
 * loads a glyph, renders it unless the load already produced a bitmap, and then reads; the next
 * load on that face replaces what the readers see. Loading also notes on the face whether the
 * glyph is in font units, which GetGlyphMetrics needs to interpret the lengths. Bitmaps can be
 * converted to RGBA, either into a scratch array kept for each thread or into the caller's own.
 */
using System.Runtime.InteropServices;

namespace Penrow;

public static unsafe partial class FT
{
    /// <summary>
    /// These are bits to be combined with |, and like the modes below they go to FreeType
    /// unchanged, so the values must match its headers.
    /// </summary>
    public const int LOAD_DEFAULT = 0;
    public const int LOAD_NO_SCALE = 1;
    public const int LOAD_NO_HINTING = 2;
    public const int LOAD_RENDER = 4;
    public const int LOAD_NO_BITMAP = 8;
    public const int LOAD_FORCE_AUTOHINT = 32;
    public const int LOAD_MONOCHROME = 4096;
    public const int LOAD_NO_AUTOHINT = 32768;
    public const int LOAD_COLOR = 1048576;

    public const int RENDER_MODE_NORMAL = 0;
    public const int RENDER_MODE_LIGHT = 1;
    public const int RENDER_MODE_MONO = 2;
    public const int RENDER_MODE_LCD = 3;
    public const int RENDER_MODE_SDF = 5;

    public const int PIXEL_MODE_NONE = 0;
    public const int PIXEL_MODE_MONO = 1;
    public const int PIXEL_MODE_GRAY = 2;
    public const int PIXEL_MODE_BGRA = 7;

    /// <summary>
    /// In bytes: room for 256 by 256 pixels at four bytes each.
    /// </summary>
    public const int MinPixelBufferSize = 262144;

    // Kept in the slot that FreeType leaves to its client, since a glyph's record doesn't say how it was loaded.
    private const nint LoadedUnscaled = 1;

    /// <summary>
    /// Starts as null on each thread, so GetBitmapRGBA creates it on first use; an initializer
    /// would run on one thread only.
    /// </summary>
    [ThreadStatic]
    private static byte[]? pixelBuffer;

    /// <summary>
    /// Zero means either that the font doesn't map the code point or that the face is unusable.
    /// </summary>
    public static uint GetCharIndex(nint face, uint codepoint) =>
        IsUsable(face) ? FT_Get_Char_Index(face, new(codepoint)) : 0;

    public static bool LoadGlyph(nint face, uint glyphIndex, int loadFlags = LOAD_DEFAULT) =>
        LoadGlyphWithError(face, glyphIndex, loadFlags) == Ok;

    public static int LoadGlyphWithError(nint face, uint glyphIndex, int loadFlags = LOAD_DEFAULT)
    {
        if (!IsUsable(face))
        {
            return NotCalled;
        }

        // Set on each load, scaled or not, because a mark left from an earlier glyph would make
        // GetGlyphMetrics read the new one in the wrong unit.
        Record(face)->clientData = (loadFlags & LOAD_NO_SCALE) != 0 ? LoadedUnscaled : 0;
        return FT_Load_Glyph(face, glyphIndex, loadFlags);
    }

    /// <summary>
    /// Turns the outline in the slot into a bitmap in place, so a glyph must have been loaded
    /// first.
    /// </summary>
    public static bool RenderGlyph(nint face, int renderMode = RENDER_MODE_NORMAL) =>
        IsUsable(face) && Slot(face) != null && FT_Render_Glyph(Slot(face), renderMode) == Ok;

    public static int GetGlyphBearingYUnscaled(nint face, uint codepoint) => UnscaledMetrics(face, codepoint).bearingY;

    public static int GetGlyphAdvanceUnscaled(nint face, uint codepoint) => UnscaledMetrics(face, codepoint).advanceX;

    public static GlyphMetrics GetGlyphMetrics(nint face)
    {
        if (!IsUsable(face))
        {
            return default;
        }

        var slot = Slot(face);
        var unscaled = Record(face)->clientData == LoadedUnscaled;
        // Only the lengths are rounded to whole pixels. The advances stay as FreeType gives them:
        // after a scaled load they are in 64ths of a pixel, so 640 means 10 pixels.
        return new GlyphMetrics
        {
            width = Length(slot->metrics.width),
            height = Length(slot->metrics.height),
            bearingX = Length(slot->metrics.bearing.x),
            bearingY = Length(slot->metrics.bearing.y),
            advanceX = (int)slot->advance.x.Value,
            advanceY = (int)slot->advance.y.Value,
        };

        int Length(CLong value) => unscaled ? (int)value.Value : RoundToPixels(value);
    }

    /// <summary>
    /// The buffer is FreeType's own memory, not a copy, and holds good only until the slot is
    /// loaded again.
    /// </summary>
    public static BitmapData GetBitmapData(nint face)
    {
        var bitmap = IsUsable(face) ? Slot(face)->bitmap : default;
        return new BitmapData
        {
            width = (int)bitmap.width,
            height = (int)bitmap.rows,
            pitch = bitmap.pitch,
            pixelMode = bitmap.pixelMode,
            buffer = (nint)bitmap.buffer,
        };
    }

    public static int GetBitmapTop(nint face) => IsUsable(face) ? Slot(face)->bitmapTop : 0;

    public static int GetBitmapLeft(nint face) => IsUsable(face) ? Slot(face)->bitmapLeft : 0;

    /// <summary>The loaded glyph's bitmap in this thread's scratch array, which the next call overwrites.</summary>
    public static byte[]? GetBitmapRGBA(nint face, out nint nativePixels)
    {
        nativePixels = 0;
        var bitmap = GetBitmapData(face);
        if (!bitmap.HasPixels)
        {
            return null;
        }

        var length = bitmap.width * bitmap.height * 4;
        // The array grows but never shrinks, so it may be longer than the image; only the first
        // width * height * 4 bytes belong to this glyph.
        if (pixelBuffer == null || pixelBuffer.Length < length)
        {
            pixelBuffer = new byte[Math.Max(length, MinPixelBufferSize)];
        }

        return ConvertToRgba(bitmap, pixelBuffer) ? pixelBuffer : null;
    }

    public static bool CopyBitmapAsRGBA(nint face, byte[]? destination)
    {
        var bitmap = GetBitmapData(face);
        return destination != null && bitmap.HasPixels && ConvertToRgba(bitmap, destination);
    }

    /// <summary>
    /// Dereferences the face unchecked, so callers test IsUsable first.
    /// </summary>
    private static FT_GlyphSlotRec* Slot(nint face) => Record(face)->glyph;

    /// <summary>
    /// Replaces the glyph in the face's slot, so read anything still needed from the previous one
    /// beforehand. A missing glyph or failed load gives zeros.
    /// </summary>
    private static GlyphMetrics UnscaledMetrics(nint face, uint codepoint)
    {
        var glyph = GetCharIndex(face, codepoint);
        return glyph != 0 && LoadGlyph(face, glyph, LOAD_NO_SCALE) ? GetGlyphMetrics(face) : default;
    }

    /// <summary>
    /// Writes tightly packed rows and returns false, with the destination untouched, for another
    /// pixel mode or too little room: 3 by 2 pixels need 24 bytes.
    /// </summary>
    private static bool ConvertToRgba(in BitmapData bitmap, Span<byte> destination)
    {
        if (
            bitmap.pixelMode is not (PIXEL_MODE_BGRA or PIXEL_MODE_GRAY or PIXEL_MODE_MONO)
            || destination.Length < (long)bitmap.width * bitmap.height * 4
        )
        {
            return false;
        }

        for (var y = 0; y < bitmap.height; y++)
        {
            // Steps by the pitch and not the width, because source rows can carry padding.
            var row = (byte*)bitmap.buffer + ((long)y * bitmap.pitch);
            for (var x = 0; x < bitmap.width; x++)
            {
                // BGRA swaps its first and third bytes. Grey coverage becomes the alpha of a white
                // pixel. Monochrome packs eight pixels to a byte, leftmost in the top bit: x = 10
                // tests byte 1 against 0x20.
                var pixel = destination.Slice(((y * bitmap.width) + x) * 4, 4);
                (pixel[0], pixel[1], pixel[2], pixel[3]) = bitmap.pixelMode switch
                {
                    PIXEL_MODE_BGRA => (row[(x * 4) + 2], row[(x * 4) + 1], row[x * 4], row[(x * 4) + 3]),
                    PIXEL_MODE_GRAY => White(row[x]),
                    _ => White((row[x / 8] & (0x80 >> (x % 8))) != 0 ? byte.MaxValue : byte.MinValue),
                };
            }
        }

        return true;

        static (byte, byte, byte, byte) White(byte alpha) => (255, 255, 255, alpha);
    }
}
