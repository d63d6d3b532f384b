namespace Penrow;

/// <summary>How wide a character is in East Asian typography (UAX #11), under its short Unicode name.</summary>
/// <remarks>The values are stored in the Unicode data blob.</remarks>
public enum EastAsianWidth : byte
{
    N = 0,
    A = 1,
    H = 2,
    W = 3,
    F = 4,
    Na = 5,
}
