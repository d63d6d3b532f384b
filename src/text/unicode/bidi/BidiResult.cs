namespace Penrow;

/// <summary>
/// The levels and paragraphs of a text. The arrays may be longer than their counts, and are valid only until the same
/// thread calls the <see cref="BidiEngine"/> again: copy what you keep.
/// </summary>
public readonly struct BidiResult(byte[] levels, int levelsLength, BidiParagraph[] paragraphs, int paragraphCount)
{
    public readonly byte[] levels = levels;
    public readonly int levelsLength = levelsLength;
    public readonly BidiParagraph[] paragraphs = paragraphs;
    public readonly int paragraphCount = paragraphCount;

    public BidiResult(byte[] levels, BidiParagraph[] paragraphs)
        : this(levels, levels.Length, paragraphs, paragraphs.Length) { }

    /// <summary>The direction of the first paragraph.</summary>
    public BidiDirection Direction => paragraphCount > 0 ? paragraphs[0].Direction : BidiDirection.LeftToRight;

    public ReadOnlySpan<byte> LevelsSpan => levels.AsSpan(0, levelsLength);

    public ReadOnlySpan<BidiParagraph> ParagraphsSpan => paragraphs.AsSpan(0, paragraphCount);

    public bool HasRtlContent
    {
        get
        {
            foreach (var level in LevelsSpan)
            {
                if (byte.IsOddInteger(level))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
