/*
 * Declares the native HarfBuzz functions behind HB's public methods, and the records through which
 * shaped glyphs are read. Nothing here checks a handle; the public methods turn away 0 first.
 * Signatures and layouts must match the C library, since a mismatch shows up only at run time.
 */
using System.Runtime.InteropServices;

namespace Penrow;

public static unsafe partial class HB
{
    /// <summary>
    /// With 0 for destroy, HarfBuzz has no callback to say that it is done with the data, so the
    /// caller must keep the bytes in place itself.
    /// </summary>
    [LibraryImport(LibraryName)]
    private static partial nint hb_blob_create(nint data, uint length, int mode, nint state, nint destroy);

    [LibraryImport(LibraryName)]
    private static partial void hb_blob_destroy(nint blob);

    [LibraryImport(LibraryName)]
    private static partial nint hb_face_create(nint blob, uint index);

    [LibraryImport(LibraryName)]
    private static partial void hb_face_destroy(nint face);

    [LibraryImport(LibraryName)]
    private static partial uint hb_face_get_upem(nint face);

    [LibraryImport(LibraryName)]
    private static partial nint hb_font_create(nint face);

    [LibraryImport(LibraryName)]
    private static partial void hb_font_destroy(nint font);

    [LibraryImport(LibraryName)]
    private static partial void hb_ot_font_set_funcs(nint font);

    [LibraryImport(LibraryName)]
    private static partial int hb_font_get_glyph_h_advance(nint font, uint glyph);

    /// <summary>
    /// Returns HarfBuzz's int-sized boolean, 0 when the font has no glyph for the codepoint. A
    /// variationSelector of 0 means none.
    /// </summary>
    [LibraryImport(LibraryName)]
    private static partial int hb_font_get_glyph(nint font, uint codepoint, uint variationSelector, out uint glyph);

    [LibraryImport(LibraryName)]
    private static partial nint hb_buffer_create();

    [LibraryImport(LibraryName)]
    private static partial void hb_buffer_destroy(nint buffer);

    [LibraryImport(LibraryName)]
    private static partial void hb_buffer_clear_contents(nint buffer);

    [LibraryImport(LibraryName)]
    private static partial void hb_buffer_set_direction(nint buffer, int direction);

    [LibraryImport(LibraryName)]
    private static partial void hb_buffer_set_script(nint buffer, uint script);

    [LibraryImport(LibraryName)]
    private static partial void hb_buffer_set_flags(nint buffer, uint flags);

    /// <summary>
    /// The span is pinned only during the call, which is enough because HarfBuzz copies the
    /// codepoints into the buffer.
    /// </summary>
    [LibraryImport(LibraryName)]
    private static partial void hb_buffer_add_codepoints(
        nint buffer,
        ReadOnlySpan<int> text,
        int textLength,
        uint itemOffset,
        int itemLength
    );

    [LibraryImport(LibraryName)]
    private static partial uint hb_buffer_get_length(nint buffer);

    /// <summary>
    /// Points into the buffer's own memory, so it must be read before the buffer is changed or
    /// destroyed.
    /// </summary>
    [LibraryImport(LibraryName)]
    private static partial InfoRecord* hb_buffer_get_glyph_infos(nint buffer, out uint length);

    [LibraryImport(LibraryName)]
    private static partial PositionRecord* hb_buffer_get_glyph_positions(nint buffer, out uint length);

    [LibraryImport(LibraryName)]
    private static partial void hb_shape(nint font, nint buffer, nint features, uint featureCount);

    [StructLayout(LayoutKind.Sequential)]
    private struct InfoRecord
    {
        public uint glyph;
        public uint mask;
        public uint cluster;
        /// <summary>
        /// Private to HarfBuzz, but needed for the size: infos[i] advances by 20 bytes, five fields
        /// of 4.
        /// </summary>
        public fixed uint reserved[2];
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PositionRecord
    {
        public int xAdvance;
        public int yAdvance;
        public int xOffset;
        public int yOffset;
        /// <summary>
        /// Brings this record to 20 bytes too, for the same reason.
        /// </summary>
        public uint reserved;
    }
}
