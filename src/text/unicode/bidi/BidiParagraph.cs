namespace Penrow;

/// <summary>One paragraph of a text, with the separator that ends it.</summary>
public readonly struct BidiParagraph(int startIndex, int endIndex, byte baseLevel)
{
    public readonly int startIndex = startIndex;

    /// <summary>The index of the last code point, inclusive.</summary>
    public readonly int endIndex = endIndex;
    public readonly byte baseLevel = baseLevel;

    public BidiDirection Direction =>
        byte.IsOddInteger(baseLevel) ? BidiDirection.RightToLeft : BidiDirection.LeftToRight;

    public int Length => endIndex - startIndex + 1;
}
