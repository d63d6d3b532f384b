/*
 * Mirrors the native records that describe one node of a colour glyph's paint graph. FT_Get_Paint
 * fills a PaintUnion, and TryRead then reinterprets its body as the one record that fits the
 * format. Field order and width must match the C declarations, because a misplaced field shifts
 * those after it without any error. Child nodes are stored as FT_OpaquePaint handles, to be read
 * by a further call.
 */
using System.Runtime.InteropServices;

namespace Penrow;

// The layout of FreeType's paint records. Lengths and factors are 16.16 fixed point, and angles are in half turns.
public static unsafe partial class FT
{
    /// <summary>A format, then room for the largest of the records below.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct PaintUnion
    {
        public int format;
        /// <summary>
        /// The native side writes its whole union here, so the space must never be smaller. With
        /// 64-bit pointers and longs the gradients with two circles or three points take 80 bytes,
        /// against 128 reserved. Using long also aligns the body to 8 bytes, as its pointers need.
        /// </summary>
        public fixed long record[16];
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ClipBoxRecord
    {
        public FT_Vector bottomLeft;
        public FT_Vector topLeft;
        public FT_Vector topRight;
        public FT_Vector bottomRight;
    }

    /// <summary>
    /// Also the colour part of a gradient stop. An alpha of 16384 is 1.0 in 2.14.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintSolid
    {
        public ushort paletteIndex;
        public short alpha;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_ColorStop
    {
        public CLong offset;
        public FT_PaintSolid color;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_ColorLine
    {
        public int extend;
        public FT_ColorStopIterator stops;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintColrLayers
    {
        public FT_LayerIterator layers;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintLinearGradient
    {
        public FT_ColorLine line;
        public FT_Vector p0;
        public FT_Vector p1;
        public FT_Vector p2;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintRadialGradient
    {
        public FT_ColorLine line;
        public FT_Vector c0;
        public CLong r0;
        public FT_Vector c1;
        public CLong r1;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintSweepGradient
    {
        public FT_ColorLine line;
        public FT_Vector center;
        public CLong startAngle;
        public CLong endAngle;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintGlyph
    {
        public FT_OpaquePaint child;
        public uint glyph;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintColrGlyph
    {
        public uint glyph;
    }

    /// <summary>
    /// The factors run row by row, each row ending in its offset, unlike MatrixRecord, which has no
    /// offsets.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintTransform
    {
        public FT_OpaquePaint child;
        public CLong xx;
        public CLong xy;
        public CLong dx;
        public CLong yx;
        public CLong yy;
        public CLong dy;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintTranslate
    {
        public FT_OpaquePaint child;
        public FT_Vector offset;
    }

    /// <summary>
    /// Each vector here covers two adjacent C longs, x before y.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintScale
    {
        public FT_OpaquePaint child;
        public FT_Vector scale;
        public FT_Vector center;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintRotate
    {
        public FT_OpaquePaint child;
        public CLong angle;
        public FT_Vector center;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintSkew
    {
        public FT_OpaquePaint child;
        public FT_Vector angles;
        public FT_Vector center;
    }

    /// <summary>
    /// The source comes before the backdrop, the reverse of the order in which GetPaintComposite
    /// returns them.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FT_PaintComposite
    {
        public FT_OpaquePaint source;
        public int mode;
        public FT_OpaquePaint backdrop;
    }
}
