namespace Penrow;

/// <summary>
/// The binding to HarfBuzz, for the shaper. A handle of 0 means nothing to do. A font may be shared by all threads,
/// and a buffer by none.
/// </summary>
/// <remarks>It calls the library itself, since the managed wrapper allocates for every handle and every result.</remarks>
public static unsafe partial class HB
{
    public const string LibraryName = "libHarfBuzzSharp";

    public const int DIRECTION_LTR = 4;
    public const int DIRECTION_RTL = 5;
    public const int DIRECTION_TTB = 6;
    public const int DIRECTION_BTT = 7;

    public const uint BUFFER_FLAG_DEFAULT = 0;
    public const uint BUFFER_FLAG_BOT = 1;
    public const uint BUFFER_FLAG_EOT = 2;
    public const uint BUFFER_FLAG_PRESERVE_DEFAULT_IGNORABLES = 4;
    public const uint BUFFER_FLAG_REMOVE_DEFAULT_IGNORABLES = 8;

    public const int HB_MEMORY_MODE_READONLY = 1;

    private const int DefaultUnitsPerEm = 1000;
    private const int MinGlyphInfoCapacity = 256;

    [ThreadStatic]
    private static GlyphInfo[]? glyphInfoBuffer;

    /// <summary>
    /// A font of face 0 that measures in font units, or 0. The bytes must stay in place until
    /// <see cref="DestroyFont"/>. The FreeType face is not used.
    /// </summary>
    public static nint CreateFont(
        nint ftFace,
        nint fontDataPtr,
        int fontDataLength,
        out nint blob,
        out nint hbFace,
        out int upem
    )
    {
        (blob, hbFace, upem) = (0, 0, DefaultUnitsPerEm);
        if (fontDataPtr == 0 || fontDataLength <= 0)
        {
            return 0;
        }

        // None of these answers null: out of memory or given nonsense, HarfBuzz makes an object without glyphs.
        blob = hb_blob_create(fontDataPtr, (uint)fontDataLength, HB_MEMORY_MODE_READONLY, 0, 0);
        hbFace = hb_face_create(blob, 0);
        upem = (int)hb_face_get_upem(hbFace);
        var font = hb_font_create(hbFace);
        hb_ot_font_set_funcs(font);
        return font;
    }

    public static void DestroyFont(nint font, nint blob, nint hbFace)
    {
        if (font != 0)
        {
            hb_font_destroy(font);
            hb_face_destroy(hbFace);
            hb_blob_destroy(blob);
        }
    }

    public static int GetGlyphAdvance(nint font, uint glyphIndex) =>
        font == 0 ? 0 : hb_font_get_glyph_h_advance(font, glyphIndex);

    public static bool TryGetGlyph(nint font, uint codepoint, out uint glyphIndex)
    {
        glyphIndex = 0;
        return font != 0 && hb_font_get_glyph(font, codepoint, 0, out glyphIndex) != 0;
    }

    public static nint CreateBuffer() => hb_buffer_create();

    public static void DestroyBuffer(nint buffer)
    {
        if (buffer != 0)
        {
            hb_buffer_destroy(buffer);
        }
    }

    public static void ClearBuffer(nint buffer)
    {
        if (buffer != 0)
        {
            hb_buffer_clear_contents(buffer);
        }
    }

    public static void SetDirection(nint buffer, int direction)
    {
        if (buffer != 0)
        {
            hb_buffer_set_direction(buffer, direction);
        }
    }

    public static void SetScript(nint buffer, uint script)
    {
        if (buffer != 0)
        {
            hb_buffer_set_script(buffer, script);
        }
    }

    public static void SetFlags(nint buffer, uint flags)
    {
        if (buffer != 0)
        {
            hb_buffer_set_flags(buffer, flags);
        }
    }

    /// <summary>Adds one item of a text; the rest is context, and clusters index the whole text.</summary>
    public static void AddCodepoints(nint buffer, ReadOnlySpan<int> codepoints, int itemOffset, int itemLength)
    {
        if (buffer != 0 && !codepoints.IsEmpty)
        {
            hb_buffer_add_codepoints(buffer, codepoints, codepoints.Length, (uint)itemOffset, itemLength);
        }
    }

    public static void Shape(nint font, nint buffer)
    {
        if (font != 0 && buffer != 0)
        {
            hb_shape(font, buffer, 0, 0);
        }
    }

    public static int GetGlyphCount(nint buffer) => buffer == 0 ? 0 : (int)hb_buffer_get_length(buffer);

    /// <summary>The shaped glyphs, valid until this thread asks again.</summary>
    public static ReadOnlySpan<GlyphInfo> GetGlyphInfos(nint buffer)
    {
        if (buffer == 0)
        {
            return [];
        }

        var infos = hb_buffer_get_glyph_infos(buffer, out var infoCount);
        var positions = hb_buffer_get_glyph_positions(buffer, out var positionCount);
        var count = (int)Math.Min(infoCount, positionCount);
        if (glyphInfoBuffer == null || glyphInfoBuffer.Length < count)
        {
            glyphInfoBuffer = new GlyphInfo[Math.Max(count, MinGlyphInfoCapacity)];
        }

        var glyphs = glyphInfoBuffer.AsSpan(0, count);
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new GlyphInfo
            {
                glyphId = infos[i].glyph,
                cluster = infos[i].cluster,
                xAdvance = positions[i].xAdvance,
                yAdvance = positions[i].yAdvance,
                xOffset = positions[i].xOffset,
                yOffset = positions[i].yOffset,
            };
        }

        return glyphs;
    }

    /// <summary>One shaped glyph, in font units.</summary>
    public struct GlyphInfo
    {
        public uint glyphId;
        public uint cluster;
        public int xAdvance;
        public int yAdvance;
        public int xOffset;
        public int yOffset;
    }
}
