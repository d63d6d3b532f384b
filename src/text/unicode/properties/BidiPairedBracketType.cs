namespace Penrow;

/// <summary>Whether a character opens or closes a pair of brackets.</summary>
/// <remarks>The values are stored in the Unicode data blob.</remarks>
public enum BidiPairedBracketType : byte
{
    None = 0,
    Open = 1,
    Close = 2,
}
