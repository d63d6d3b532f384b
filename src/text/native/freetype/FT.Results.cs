using System.Runtime.InteropServices;

namespace Penrow;

public static partial class FT
{
    /// <summary>What a face holds, and its vertical metrics in font units.</summary>
    public struct FaceInfo
    {
        public int numFaces;
        public int faceIndex;
        public long faceFlags;
        public int numGlyphs;
        public int unitsPerEm;
        public int numFixedSizes;
        public short ascender;
        public short descender;
        public short height;

        public readonly bool IsScalable => (faceFlags & FACE_FLAG_SCALABLE) != 0;

        public readonly bool HasFixedSizes => (faceFlags & FACE_FLAG_FIXED_SIZES) != 0;

        public readonly bool HasColor => (faceFlags & FACE_FLAG_COLOR) != 0;

        public readonly bool HasSVG => (faceFlags & FACE_FLAG_SVG) != 0;

        public readonly bool HasSbix => (faceFlags & FACE_FLAG_SBIX) != 0;
    }

    /// <summary>A face's names, and its finer metrics in font units. All but the underline's need an OS/2 table.</summary>
    public struct ExtendedFaceInfo
    {
        public string? familyName;
        public string? styleName;
        public short capHeight;
        public short xHeight;
        public short superscriptYOffset;
        public short superscriptYSize;
        public short subscriptYOffset;
        public short subscriptYSize;
        public short strikeoutPosition;
        public short strikeoutSize;
        public short underlinePosition;
        public short underlineThickness;
        public bool hasOS2;
    }

    /// <summary>Whole pixels, with advances in 1/64 pixel; after an unscaled load, all are font units.</summary>
    public struct GlyphMetrics
    {
        public int width;
        public int height;
        public int bearingX;
        public int bearingY;
        public int advanceX;
        public int advanceY;
    }

    /// <summary>The loaded glyph's bitmap, top row first. The face owns the buffer.</summary>
    public struct BitmapData
    {
        public int width;
        public int height;
        public int pitch;
        public int pixelMode;
        public nint buffer;

        public readonly bool HasPixels => width > 0 && height > 0 && buffer != 0;
    }

    /// <summary>A distance field over the ink box and its spread, in pixels; the advance is in 1/64 pixel.</summary>
    public struct SdfGlyphResult
    {
        public bool success;
        public int metricWidth;
        public int metricHeight;
        public int metricBearingX;
        public int metricBearingY;
        public int metricAdvanceX;
        public int bmpWidth;
        public int bmpHeight;
        public int bmpPitch;
        public int bitmapLeft;
        public int bitmapTop;
        public nint bmpBuffer;
    }

    /// <summary>A node of a paint graph; it means something only to the face that gave it.</summary>
    public struct FT_OpaquePaint
    {
        public nint p;
        public byte insert_root_transform;
    }

    /// <summary>A position in a list of layers.</summary>
    public struct FT_LayerIterator
    {
        public uint num_layers;
        public uint layer;
        public nint p;
    }

    /// <summary>A position in a gradient's list of stops.</summary>
    public struct FT_ColorStopIterator
    {
        public uint num_color_stops;
        public uint current_color_stop;
        public nint p;
        public byte read_variable;
    }

    /// <summary>x' = xx·x + xy·y + dx and y' = yx·x + yy·y + dy, in 16.16 fixed point.</summary>
    public struct FT_Affine23
    {
        public nint xx;
        public nint xy;
        public nint dx;
        public nint yx;
        public nint yy;
        public nint dy;
    }

    /// <summary>The corners of a colour glyph's box, in 1/64 pixel at the face's size.</summary>
    public struct FT_ClipBox
    {
        public int bottom_left_x;
        public int bottom_left_y;
        public int top_left_x;
        public int top_left_y;
        public int top_right_x;
        public int top_right_y;
        public int bottom_right_x;
        public int bottom_right_y;
    }

    /// <summary>How many palettes a face has, and how many colours each.</summary>
    public struct FT_Palette_Data
    {
        public ushort num_palettes;
        public nint palette_name_ids;
        public nint palette_flags;
        public ushort num_palette_entries;
        public nint palette_entry_name_ids;
    }

    /// <summary>A palette's colour, not premultiplied.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct FT_Color
    {
        public byte blue;
        public byte green;
        public byte red;
        public byte alpha;

        /// <summary>As 0xAARRGGBB.</summary>
        public readonly uint ToRGBA32() => BL.Rgba32(red, green, blue, alpha);
    }
}
