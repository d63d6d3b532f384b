namespace Penrow;

/// <summary>A bracket, and the one that pairs with it.</summary>
public readonly struct BracketEntry(int codePoint, int pairedCodePoint, BidiPairedBracketType bracketType) : IPointEntry
{
    public readonly int codePoint = codePoint;
    public readonly int pairedCodePoint = pairedCodePoint;
    public readonly BidiPairedBracketType bracketType = bracketType;

    public int CodePoint => codePoint;
}
