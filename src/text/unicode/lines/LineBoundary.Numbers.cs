using static Penrow.LineBreakClass;
using static Penrow.LineBreakClasses;

namespace Penrow;

// Numbers with their signs and units: LB25. On purpose, it looks further past brackets than UAX #14 does.
internal readonly ref partial struct LineBoundary
{
    /// <summary>False where the boundary lies inside a number.</summary>
    private bool CheckLB25() =>
        (before, after) switch
        {
            (NU, NU or PO or PR or IS or SY) or (PO or PR or IS or HY, NU) => false,
            (SY, NU) => ClassBefore(basePosition, ContinuesNumber) != NU,
            (_, PO or PR) => !EndsNumber() && !ClosesBracketedNumber(),
            (PO or PR, OP) => !OpensBracketedNumber(),
            _ => true,
        };

    private static bool ContinuesNumber(LineBreakClass type) => type is IS or SY || IsCM(type);

    private bool EndsNumber() => ClassBefore(basePosition + 1, type => type is CL or CP || ContinuesNumber(type)) == NU;

    private bool ClosesBracketedNumber() =>
        before is CL or CP
        && ClassBefore(basePosition, type => !IsHardBreak(type) && type is not (SP or OP or NU)) == NU;

    private bool OpensBracketedNumber() =>
        ClassAt(IndexFrom(position + 2, type => !IsHardBreak(type) && type is not (CL or CP or NU))) == NU;
}
