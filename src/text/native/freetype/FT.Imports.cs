/*
 * Declares the native FreeType entry points that the rest of the class wraps, bound through
 * LibraryImport. Two return conventions matter: an int result is an error code to compare with Ok,
 * while a byte is FreeType's one-byte boolean, non-zero for success. Nothing here checks a handle,
 * so callers such as TryReadUnion test IsUsable before they call. C long parameters are CLong or
 * CULong because their width differs between platforms.
 */
using System.Runtime.InteropServices;

namespace Penrow;

public static unsafe partial class FT
{
    [LibraryImport(LibraryName)]
    private static partial int FT_Init_FreeType(out nint library);

    [LibraryImport(LibraryName)]
    private static partial int FT_Done_FreeType(nint library);

    /// <summary>
    /// The native value parameter is an untyped pointer, so this signature suits only properties
    /// that hold a 32-bit integer.
    /// </summary>
    [LibraryImport(LibraryName, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FT_Property_Set(nint library, string module, string property, in int value);

    /// <summary>
    /// FreeType reads from these bytes for as long as the face lives and takes no copy, so the
    /// memory must stay in place until FT_Done_Face.
    /// </summary>
    [LibraryImport(LibraryName)]
    private static partial int FT_New_Memory_Face(nint library, nint bytes, CLong length, CLong index, out nint face);

    [LibraryImport(LibraryName)]
    private static partial int FT_Done_Face(nint face);

    [LibraryImport(LibraryName)]
    private static partial nint FT_Get_Sfnt_Table(nint face, int table);

    /// <summary>
    /// The length goes in as the room at bytes, hence ref rather than out.
    /// </summary>
    [LibraryImport(LibraryName)]
    private static partial int FT_Load_Sfnt_Table(nint face, CULong tag, CLong offset, byte* bytes, ref CULong length);

    /// <summary>
    /// Answers 0, the missing glyph, when the selected character map lacks the codepoint.
    /// </summary>
    [LibraryImport(LibraryName)]
    private static partial uint FT_Get_Char_Index(nint face, CULong codepoint);

    [LibraryImport(LibraryName)]
    private static partial int FT_Set_Pixel_Sizes(nint face, uint width, uint height);

    [LibraryImport(LibraryName)]
    private static partial int FT_Select_Size(nint face, int strike);

    [LibraryImport(LibraryName)]
    private static partial int FT_Load_Glyph(nint face, uint glyph, int flags);

    [LibraryImport(LibraryName)]
    private static partial int FT_Render_Glyph(FT_GlyphSlotRec* slot, int mode);

    [LibraryImport(LibraryName)]
    private static partial int FT_Outline_Get_BBox(OutlineRecord* outline, out FT_BBox box);

    [LibraryImport(LibraryName)]
    private static partial void FT_Outline_Translate(OutlineRecord* outline, CLong x, CLong y);

    [LibraryImport(LibraryName)]
    private static partial void FT_Outline_Transform(OutlineRecord* outline, in MatrixRecord matrix);

    /// <summary>
    /// Draws into the buffer that target points to. The descriptor itself is only read, so its
    /// rows, width and pitch must describe that buffer beforehand.
    /// </summary>
    [LibraryImport(LibraryName)]
    private static partial int FT_Outline_Get_Bitmap(nint library, OutlineRecord* outline, in FT_Bitmap target);

    /// <summary>
    /// The state reaches each callback unchanged as its last argument; OutlineToBlendPath sends the
    /// path this way.
    /// </summary>
    [LibraryImport(LibraryName)]
    private static partial int FT_Outline_Decompose(OutlineRecord* outline, in OutlineWalker walker, nint state);

    [LibraryImport(LibraryName)]
    private static partial int FT_Palette_Data_Get(nint face, out FT_Palette_Data data);

    [LibraryImport(LibraryName)]
    private static partial int FT_Palette_Select(nint face, ushort palette, out nint colors);

    [LibraryImport(LibraryName)]
    private static partial byte FT_Get_Color_Glyph_Layer(
        nint face,
        uint glyph,
        out uint layerGlyph,
        out uint paletteIndex,
        ref FT_LayerIterator layers
    );

    [LibraryImport(LibraryName)]
    private static partial byte FT_Get_Color_Glyph_Paint(
        nint face,
        uint glyph,
        int rootTransform,
        ref FT_OpaquePaint paint
    );

    [LibraryImport(LibraryName)]
    private static partial byte FT_Get_Color_Glyph_ClipBox(nint face, uint glyph, out ClipBoxRecord box);

    [LibraryImport(LibraryName)]
    private static partial byte FT_Get_Paint(nint face, FT_OpaquePaint paint, out PaintUnion union);

    [LibraryImport(LibraryName)]
    private static partial byte FT_Get_Paint_Layers(nint face, ref FT_LayerIterator layers, ref FT_OpaquePaint paint);

    [LibraryImport(LibraryName)]
    private static partial byte FT_Get_Colorline_Stops(
        nint face,
        out FT_ColorStop stop,
        ref FT_ColorStopIterator stops
    );
}
