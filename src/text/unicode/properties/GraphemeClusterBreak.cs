namespace Penrow;

/// <summary>How a character takes part in grapheme clusters (UAX #29).</summary>
/// <remarks>The values are stored in the Unicode data blob.</remarks>
public enum GraphemeClusterBreak : byte
{
    Other = 0,
    CR = 1,
    LF = 2,
    Control = 3,
    Extend = 4,
    ZWJ = 5,
    Regional_Indicator = 6,
    Prepend = 7,
    SpacingMark = 8,
    L = 9,
    V = 10,
    T = 11,
    LV = 12,
    LVT = 13,
}
