/*
 * Reads colour glyphs and palettes through FreeType, checking the face before each native call and
 * giving back false or zeroed results when it can't be used. A version 1 glyph is reached through
 * its paint root and clip box, a version 0 glyph by stepping through its layers. For colours, read
 * the palette data for the counts, select a palette to get a pointer, then index that pointer with
 * GetPaletteColor.
 */
namespace Penrow;

public static unsafe partial class FT
{
    /// <summary>
    /// FreeType's enumeration runs opposite to a bool: including the root transform is 0, so a true
    /// argument has to be mapped and not cast.
    /// </summary>
    private const int WithRootTransform = 0;
    private const int WithoutRootTransform = 1;
    private const uint ColrTag = 0x434F4C52;
    private const uint CpalTag = 0x4350414C;

    /// <summary>
    /// The low 16 bits are the fraction, so 98304 gives 1.5.
    /// </summary>
    public static float Fixed16Dot16ToFloat(int value) => value / 65536f;

    public static float Fixed16Dot16ToFloat(nint value) => value / 65536f;

    /// <summary>
    /// The low 14 bits are the fraction, so 16384 gives 1 and -8192 gives -0.5.
    /// </summary>
    public static float F2Dot14ToFloat(int value) => value / 16384f;

    public static float F2Dot14ToFloat(nint value) => value / 16384f;

    public static bool HasColorGlyphPaint(nint face, uint glyphIndex) =>
        GetColorGlyphPaint(face, glyphIndex, rootTransform: true, out _);

    /// <summary>The root of a glyph's paint graph; the root transform maps font units to pixels, y up.</summary>
    public static bool GetColorGlyphPaint(nint face, uint baseGlyph, bool rootTransform, out FT_OpaquePaint paint)
    {
        paint = default;
        var mode = rootTransform ? WithRootTransform : WithoutRootTransform;
        // Paint, clip box and layer calls answer with a boolean, where nonzero is success; the
        // palette calls below return an error code, where Ok is.
        return IsUsable(face) && FT_Get_Color_Glyph_Paint(face, baseGlyph, mode, ref paint) != 0;
    }

    /// <summary>
    /// Carries over all four corners, since a transform on the face can rotate or slant the box.
    /// False leaves the box zeroed.
    /// </summary>
    public static bool GetColorGlyphClipBox(nint face, uint baseGlyph, out FT_ClipBox clipBox)
    {
        clipBox = default;
        if (!IsUsable(face) || FT_Get_Color_Glyph_ClipBox(face, baseGlyph, out var box) == 0)
        {
            return false;
        }

        (clipBox.bottom_left_x, clipBox.bottom_left_y) = Pair(box.bottomLeft);
        (clipBox.top_left_x, clipBox.top_left_y) = Pair(box.topLeft);
        (clipBox.top_right_x, clipBox.top_right_y) = Pair(box.topRight);
        (clipBox.bottom_right_x, clipBox.bottom_right_y) = Pair(box.bottomRight);
        return true;
    }

    /// <summary>The next flat layer of a version 0 colour glyph; start with a zeroed iterator.</summary>
    public static bool GetColorGlyphLayer(
        nint face,
        uint baseGlyph,
        out uint layerGlyph,
        out uint paletteIndex,
        ref FT_LayerIterator layers
    )
    {
        layerGlyph = 0;
        paletteIndex = 0;
        // The iterator holds the position between calls, so pass the same one back until this
        // returns false.
        return IsUsable(face)
            && FT_Get_Color_Glyph_Layer(face, baseGlyph, out layerGlyph, out paletteIndex, ref layers) != 0;
    }

    /// <summary>Why a glyph has no paint: whether the tables are there, and FreeType's own answer.</summary>
    public static void DebugColorGlyphPaint(
        nint face,
        uint baseGlyph,
        out bool hasColr,
        out bool hasCpal,
        out int result
    )
    {
        hasColr = IsUsable(face) && TableLength(face, ColrTag) > 0;
        hasCpal = IsUsable(face) && TableLength(face, CpalTag) > 0;
        // An unusable face also ends up as 0 here, so read this together with the two table flags.
        result = HasColorGlyphPaint(face, baseGlyph) ? 1 : 0;
    }

    public static bool GetPaletteData(nint face, out FT_Palette_Data data)
    {
        data = default;
        return IsUsable(face) && FT_Palette_Data_Get(face, out data) == Ok;
    }

    /// <summary>
    /// The colours belong to the face and are overwritten by its next selection, so read them
    /// before selecting again or closing the face.
    /// </summary>
    public static bool SelectPalette(nint face, ushort paletteIndex, out nint colors)
    {
        colors = 0;
        return IsUsable(face) && FT_Palette_Select(face, paletteIndex, out colors) == Ok;
    }

    /// <summary>The caller keeps the index below the palette's entry count.</summary>
    public static FT_Color GetPaletteColor(nint colors, int index) =>
        colors == 0 ? default : ((FT_Color*)colors)[index];

    private static (int X, int Y) Pair(FT_Vector vector) => (vector.X, vector.Y);
}
