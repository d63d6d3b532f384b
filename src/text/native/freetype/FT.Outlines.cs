/*
 * Replays the outline in a face's glyph slot into a BL path. FT_Outline_Decompose calls the four
 * callbacks in contour order with the path as their state, and each forwards its points unscaled.
 * A glyph must be loaded first, since the slot holds whatever the last load left there.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Penrow;

public static unsafe partial class FT
{
    // "outl"
    private const uint OutlineFormat = 0x6F75746C;

    /// <summary>Appends the loaded glyph's contours, each closed, to a path of <see cref="BL"/>.</summary>
    public static bool OutlineToBlendPath(nint face, nint path)
    {
        if (path == 0 || !IsUsable(face) || !HasOutline(face))
        {
            return false;
        }

        // The shift and delta fields stay zero, so points arrive in the units of the load.
        var walker = new OutlineWalker
        {
            moveTo = &MoveTo,
            lineTo = &LineTo,
            quadTo = &QuadTo,
            cubicTo = &CubicTo,
        };
        var walked = FT_Outline_Decompose(&Slot(face)->outline, walker, path) == Ok;
        // MoveTo closes only the contour before it, so the last is closed here, even after a
        // failed walk. Two contours make three PathClose calls.
        BL.PathClose(path);
        return walked;
    }

    /// <summary>
    /// An outline without contours still answers true, with both counts zero.
    /// </summary>
    public static bool GetOutlineInfo(nint face, out int contourCount, out int pointCount)
    {
        var found = IsUsable(face) && HasOutline(face);
        contourCount = found ? Slot(face)->outline.contourCount : 0;
        pointCount = found ? Slot(face)->outline.pointCount : 0;
        return found;
    }

    /// <summary>
    /// Dereferences the slot, so callers test IsUsable first.
    /// </summary>
    private static bool HasOutline(nint face) => Slot(face)->format == OutlineFormat;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int MoveTo(FT_Vector* to, nint path)
    {
        BL.PathClose(path);
        BL.PathMoveTo(path, to->X, to->Y);
        return Ok;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int LineTo(FT_Vector* to, nint path)
    {
        BL.PathLineTo(path, to->X, to->Y);
        return Ok;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int QuadTo(FT_Vector* control, FT_Vector* to, nint path)
    {
        BL.PathQuadTo(path, control->X, control->Y, to->X, to->Y);
        return Ok;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CubicTo(FT_Vector* first, FT_Vector* second, FT_Vector* to, nint path)
    {
        BL.PathCubicTo(path, first->X, first->Y, second->X, second->Y, to->X, to->Y);
        return Ok;
    }
}
