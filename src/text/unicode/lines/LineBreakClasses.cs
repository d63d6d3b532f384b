using static Penrow.LineBreakClass;

namespace Penrow;

/// <summary>The groups of line-break classes and widths that several rules speak of.</summary>
internal static class LineBreakClasses
{
    public static bool IsCM(LineBreakClass type) => type is CM or ZWJ;

    public static bool IsHardBreak(LineBreakClass type) => type is BK or CR or LF or NL;

    /// <summary>Whether the class is a hard break or a space, neither of which can carry a mark.</summary>
    public static bool IsBlank(LineBreakClass type) => IsHardBreak(type) || type is ZW or SP;

    public static bool IsLB9Exception(LineBreakClass type) => IsBlank(type) || type == ZWJ;

    public static bool IsAlphabetic(LineBreakClass type) => type is AL or HL;

    public static bool IsAksara(LineBreakClass type) => type is AK or AS;

    public static bool IsVirama(LineBreakClass type) => type is VF or VI;

    public static bool IsNumericAffix(LineBreakClass type) => type is PO or PR;

    public static bool IsKorean(LineBreakClass type) => type is JL or JV or JT or H2 or H3;

    public static bool IsEastAsianWide(EastAsianWidth width) => width is EastAsianWidth.W or EastAsianWidth.F;

    public static bool IsEastAsianForLB19a(EastAsianWidth width) => IsEastAsianWide(width) || width == EastAsianWidth.H;

    public static bool IsEffectivelyCombining(UnicodeDataProvider data, LineBreakClass type, int codePoint) =>
        IsCM(type) || (type == SA && data.GetGeneralCategory(codePoint) is GeneralCategory.Mn or GeneralCategory.Mc);

    /// <summary>The default resolutions (LB1, LB10). There is no dictionary, so Thai and its kin are letters.</summary>
    public static LineBreakClass ResolveClass(LineBreakClass type) =>
        type switch
        {
            CM or SG or ZWJ or AI or SA or XX => AL,
            CJ => NS,
            _ => type,
        };
}
