/*
 * Describes in C# the native structures that the FT class reads through pointers or passes to
 * FreeType. A face leads to its glyph slot, which in turn holds the metrics, bitmap and outline of
 * the last loaded glyph. Sequential layout makes field order the contract: even unread fields must
 * stay to keep later offsets right. FT_FaceRec stops early, so it suits only pointers to memory
 * that FreeType allocated, whereas records built here for a call must be complete.
 */
using System.Runtime.InteropServices;

namespace Penrow;

// The layout of FreeType's records, each as far as it is read. A C long has 32 bits on Windows, hence CLong.
public static unsafe partial class FT
{
    [StructLayout(LayoutKind.Sequential)]
    private struct FT_Vector
    {
        public CLong x;
        public CLong y;

        /// <summary>
        /// Gives callers an int whether the C long has 32 or 64 bits. The unit depends on the
        /// field: 1/64 pixel, font units or 16.16.
        /// </summary>
        public readonly int X => (int)x.Value;

        public readonly int Y => (int)y.Value;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_BBox
    {
        public FT_Vector min;
        public FT_Vector max;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MatrixRecord
    {
        public CLong xx;
        public CLong xy;
        public CLong yx;
        public CLong yy;

        /// <summary>
        /// Scales both axes alike, with xy and yx left zero. A factor of 4 becomes 262144, and
        /// factors must stay below 32768 for the shift to fit an int.
        /// </summary>
        public static MatrixRecord Scaling(int factor) => new() { xx = new(factor << 16), yy = new(factor << 16) };
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_FaceRec
    {
        public CLong faceCount;
        public CLong faceIndex;
        public CLong faceFlags;
        public CLong styleFlags;
        public CLong glyphCount;
        public nint familyName;
        public nint styleName;
        public int strikeCount;
        public FT_Bitmap_Size* strikes;
        public int characterMapCount;
        public nint characterMaps;
        public nint clientData;
        public nint clientFinalizer;
        public FT_BBox bounds;
        public ushort unitsPerEm;
        public short ascender;
        public short descender;
        public short height;
        public short widestAdvance;
        public short tallestAdvance;
        public short underlinePosition;
        public short underlineThickness;
        /// <summary>
        /// The face has one slot, which each load overwrites, so results must be used or copied
        /// before the next load.
        /// </summary>
        public FT_GlyphSlotRec* glyph;
    }

    /// <summary>
    /// Height comes before width, and pixelsPerEm is in 1/64 pixel.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FT_Bitmap_Size
    {
        public short height;
        public short width;
        public CLong nominalSize;
        public FT_Vector pixelsPerEm;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_GlyphSlotRec
    {
        public nint library;
        public nint face;
        public nint next;
        public uint glyphIndex;
        public nint clientData;
        public nint clientFinalizer;
        public FT_Glyph_Metrics metrics;
        public FT_Vector unhintedAdvance;
        public FT_Vector advance;
        /// <summary>
        /// A four-letter tag naming what the slot holds; HasOutline tests it before the outline is
        /// used.
        /// </summary>
        public uint format;
        public FT_Bitmap bitmap;
        public int bitmapLeft;
        public int bitmapTop;
        public OutlineRecord outline;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_Glyph_Metrics
    {
        public CLong width;
        public CLong height;
        public FT_Vector bearing;
        public CLong advance;
        public FT_Vector verticalBearing;
        public CLong verticalAdvance;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_Bitmap
    {
        public uint rows;
        public uint width;
        /// <summary>
        /// Bytes from one row to the next, negative when the rows are stored bottom first.
        /// </summary>
        public int pitch;
        public byte* buffer;
        public ushort greyLevels;
        public byte pixelMode;
        public byte paletteMode;
        public nint palette;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct OutlineRecord
    {
        public ushort contourCount;
        public ushort pointCount;
        public nint points;
        public nint tags;
        public nint contours;
        public int flags;
    }

    /// <summary>
    /// The first two callbacks share a type, so only the order of the fields tells them apart.
    /// FreeType shifts each coordinate left by shift, then subtracts delta.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct OutlineWalker
    {
        public delegate* unmanaged[Cdecl]<FT_Vector*, nint, int> moveTo;
        public delegate* unmanaged[Cdecl]<FT_Vector*, nint, int> lineTo;
        public delegate* unmanaged[Cdecl]<FT_Vector*, FT_Vector*, nint, int> quadTo;
        public delegate* unmanaged[Cdecl]<FT_Vector*, FT_Vector*, FT_Vector*, nint, int> cubicTo;
        public int shift;
        public CLong delta;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ScriptPlacement
    {
        public short xSize;
        public short ySize;
        public short xOffset;
        public short yOffset;
    }

    /// <summary>
    /// This is FreeType's decoded copy of the OS/2 table, not the font's bytes: its CULong fields
    /// grow with the platform's long. The classification bytes end at offset 42, so unicodeRange1
    /// lies at 44 with 32-bit longs and at 48 with 64-bit ones.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Os2Record
    {
        public fixed short versionAndClasses[5];
        public ScriptPlacement subscript;
        public ScriptPlacement superscript;
        public short strikeoutSize;
        public short strikeoutPosition;
        public short familyClass;
        public fixed byte classification[10];
        public CULong unicodeRange1;
        public CULong unicodeRange2;
        public CULong unicodeRange3;
        public CULong unicodeRange4;
        public fixed byte vendor[4];
        /// <summary>
        /// Eight shorts kept as one block, only to place the fields after them.
        /// </summary>
        public fixed short selectionAndLineMetrics[8];
        public CULong codePageRange1;
        public CULong codePageRange2;
        public short xHeight;
        public short capHeight;
    }
}
