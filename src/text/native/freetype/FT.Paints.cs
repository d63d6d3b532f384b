/*
 * Turns the opaque nodes of a colour glyph's paint graph into plain values. A caller asks
 * GetPaintFormat for a node's kind, calls the matching reader, and repeats this for the child
 * nodes it gets back. Most readers go through TryRead, which fetches the node from FreeType anew
 * and checks its format, so no state is kept between calls. Layers and colour stops are lists
 * instead: their iterators live with the caller and move on with each successful call.
 */
using System.Runtime.InteropServices;

namespace Penrow;

// The readers of a paint graph. Lengths (in font units), factors and angles are 16.16 fixed point, and alphas 2.14.
// Each answers false, with zeroed values, for a paint of another format.
public static unsafe partial class FT
{
    /// <summary>
    /// 1.0 in 16.16, or one half turn where the value is an angle.
    /// </summary>
    private const int FixedOne = 1 << 16;

    /// <summary>Negative when the paint can't be read.</summary>
    public static int GetPaintFormat(nint face, FT_OpaquePaint paint) =>
        TryReadUnion(face, paint, out var union) ? union.format : NotCalled;

    /// <summary>
    /// The alpha is widened but not rescaled, so 16384 means opaque.
    /// </summary>
    public static bool GetPaintSolid(nint face, FT_OpaquePaint paint, out ushort paletteIndex, out int alpha)
    {
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_SOLID, out FT_PaintSolid solid);
        (paletteIndex, alpha) = (solid.paletteIndex, solid.alpha);
        return found;
    }

    /// <summary>
    /// Gives only the starting position; the layers themselves come from calling GetPaintLayers
    /// until it answers false. A copy of the iterator taken here can start the list again.
    /// </summary>
    public static bool GetPaintColrLayers(nint face, FT_OpaquePaint paint, out FT_LayerIterator layers)
    {
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_COLR_LAYERS, out FT_PaintColrLayers record);
        layers = record.layers;
        return found;
    }

    /// <summary>The next layer's paint; false, with the iterator as it was, after the last.</summary>
    public static bool GetPaintLayers(nint face, ref FT_LayerIterator layers, out FT_OpaquePaint paint)
    {
        // The native call takes the paint by ref, so it needs a value beforehand, and an unusable
        // face then yields a zeroed one.
        paint = default;
        return IsUsable(face) && FT_Get_Paint_Layers(face, ref layers, ref paint) != 0;
    }

    public static bool GetPaintGlyph(nint face, FT_OpaquePaint paint, out uint glyphId, out FT_OpaquePaint child)
    {
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_GLYPH, out FT_PaintGlyph record);
        (glyphId, child) = (record.glyph, record.child);
        return found;
    }

    /// <summary>
    /// There is no child node here: the id names another colour glyph, whose own paint graph has to
    /// be looked up.
    /// </summary>
    public static bool GetPaintColrGlyph(nint face, FT_OpaquePaint paint, out uint glyphId)
    {
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_COLR_GLYPH, out FT_PaintColrGlyph record);
        glyphId = record.glyph;
        return found;
    }

    public static bool GetPaintTransform(
        nint face,
        FT_OpaquePaint paint,
        out FT_Affine23 affine,
        out FT_OpaquePaint child
    )
    {
        // The values keep the native width, since CLong.Value and the fields of FT_Affine23 are
        // both nint.
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_TRANSFORM, out FT_PaintTransform record);
        (affine.xx, affine.xy, affine.dx) = (record.xx.Value, record.xy.Value, record.dx.Value);
        (affine.yx, affine.yy, affine.dy) = (record.yx.Value, record.yy.Value, record.dy.Value);
        child = record.child;
        return found;
    }

    public static bool GetPaintTranslate(
        nint face,
        FT_OpaquePaint paint,
        out (int X, int Y) offset,
        out FT_OpaquePaint child
    )
    {
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_TRANSLATE, out FT_PaintTranslate record);
        (offset, child) = (Pair(record.offset), record.child);
        return found;
    }

    public static bool GetPaintScale(
        nint face,
        FT_OpaquePaint paint,
        out (int X, int Y) scale,
        out (int X, int Y) center,
        out FT_OpaquePaint child
    )
    {
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_SCALE, out FT_PaintScale record);
        (scale, center, child) = (Pair(record.scale), Pair(record.center), record.child);
        return found;
    }

    /// <summary>The angle is in full turns, anticlockwise.</summary>
    public static bool GetPaintRotate(
        nint face,
        FT_OpaquePaint paint,
        out int angle,
        out (int X, int Y) center,
        out FT_OpaquePaint child
    )
    {
        // Halving turns half turns into full turns. A right angle is stored as 32768, half of a
        // half turn, and leaves as 16384, a quarter turn. The division drops an odd last bit,
        // rounding toward zero.
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_ROTATE, out FT_PaintRotate record);
        (angle, center, child) = ((int)record.angle.Value / 2, Pair(record.center), record.child);
        return found;
    }

    /// <summary>The angles are in half turns.</summary>
    public static bool GetPaintSkew(
        nint face,
        FT_OpaquePaint paint,
        out (int X, int Y) angles,
        out (int X, int Y) center,
        out FT_OpaquePaint child
    )
    {
        // Unlike GetPaintRotate, nothing is halved here: 16384 means 45 degrees in a skew but 90
        // degrees in a rotation.
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_SKEW, out FT_PaintSkew record);
        (angles, center, child) = (Pair(record.angles), Pair(record.center), record.child);
        return found;
    }

    public static bool GetPaintComposite(
        nint face,
        FT_OpaquePaint paint,
        out int mode,
        out FT_OpaquePaint backdrop,
        out FT_OpaquePaint source
    )
    {
        // Backdrop and source have the same type, so swapping them would compile and silently
        // reverse the composite.
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_COMPOSITE, out FT_PaintComposite record);
        (mode, backdrop, source) = (record.mode, record.backdrop, record.source);
        return found;
    }

    public static bool GetPaintLinearGradient(
        nint face,
        FT_OpaquePaint paint,
        out (int X, int Y) p0,
        out (int X, int Y) p1,
        out (int X, int Y) p2,
        out int extend,
        out FT_ColorStopIterator stops
    )
    {
        // The stops are not read yet; the iterator goes to GetColorStop, while extend says how to
        // colour beyond the ends of the line.
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_LINEAR_GRADIENT, out FT_PaintLinearGradient record);
        (p0, p1, p2) = (Pair(record.p0), Pair(record.p1), Pair(record.p2));
        (extend, stops) = (record.line.extend, record.line.stops);
        return found;
    }

    public static bool GetPaintRadialGradient(
        nint face,
        FT_OpaquePaint paint,
        out (int X, int Y) c0,
        out int r0,
        out (int X, int Y) c1,
        out int r1,
        out int extend,
        out FT_ColorStopIterator stops
    )
    {
        // Radii are narrowed to int like the coordinates, which 16.16 values fit.
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_RADIAL_GRADIENT, out FT_PaintRadialGradient record);
        (c0, r0) = (Pair(record.c0), (int)record.r0.Value);
        (c1, r1) = (Pair(record.c1), (int)record.r1.Value);
        (extend, stops) = (record.line.extend, record.line.stops);
        return found;
    }

    /// <summary>The angles are in radians, anticlockwise from the x axis.</summary>
    public static bool GetPaintSweepGradient(
        nint face,
        FT_OpaquePaint paint,
        out (int X, int Y) center,
        out int startAngle,
        out int endAngle,
        out int extend,
        out FT_ColorStopIterator stops
    )
    {
        var found = TryRead(face, paint, FT_COLR_PAINTFORMAT_SWEEP_GRADIENT, out FT_PaintSweepGradient record);
        // The test of found matters because the conversion adds a half turn: a zeroed record would
        // otherwise give 205887, which is pi in 16.16, instead of 0. For a real sweep, a stored
        // -65536 becomes 0, 0 becomes 205887 and 65536 becomes 411775, a full turn.
        center = Pair(record.center);
        (startAngle, endAngle) = found ? (Radians(record.startAngle), Radians(record.endAngle)) : default;
        (extend, stops) = (record.line.extend, record.line.stops);
        return found;

        // A font stores a sweep's angles less one half turn, so that a full turn fits its number format.
        static int Radians(CLong halfTurns) => (int)Math.Round((halfTurns.Value + FixedOne) * Math.PI);
    }

    /// <summary>The next stop of a gradient; false after the last.</summary>
    public static bool GetColorStop(
        nint face,
        ref FT_ColorStopIterator stops,
        out int offset,
        out ushort paletteIndex,
        out int alpha
    )
    {
        // Set beforehand because an unusable face skips the native call, and the values below are
        // read either way.
        var stop = default(FT_ColorStop);
        // FreeType advances the iterator through the ref. Offsets are 16.16, so a stop halfway
        // along the line has 32768.
        var found = IsUsable(face) && FT_Get_Colorline_Stops(face, out stop, ref stops) != 0;
        (offset, paletteIndex, alpha) = ((int)stop.offset.Value, stop.color.paletteIndex, stop.color.alpha);
        return found;
    }

    private static bool TryReadUnion(nint face, FT_OpaquePaint paint, out PaintUnion union)
    {
        // Needed because the checks below can end before the native call assigns it. A zeroed
        // paint, such as a failed reader hands out, stops at the test of p and never reaches
        // FreeType.
        union = default;
        return IsUsable(face) && paint.p != 0 && FT_Get_Paint(face, paint, out union) != 0;
    }

    /// <summary>
    /// The caller must pair T with its format, as nothing checks that the two belong together, and
    /// T must fit in the union's body. The record is copied out, so it outlives the local union,
    /// but the pointers inside it still belong to the face.
    /// </summary>
    private static bool TryRead<T>(nint face, FT_OpaquePaint paint, int format, out T record)
        where T : unmanaged
    {
        var found = TryReadUnion(face, paint, out var union) && union.format == format;
        record = found ? *(T*)union.record : default;
        return found;
    }
}
