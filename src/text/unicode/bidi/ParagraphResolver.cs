using static Penrow.BidiClass;

namespace Penrow;

/// <summary>Takes one paragraph from its classes to its final levels. It is the scratch memory of one thread.</summary>
internal sealed class ParagraphResolver
{
    private readonly ExplicitLevelResolver explicitLevels = new();
    private readonly RunSequenceFinder sequences = new();
    private readonly BracketResolver brackets = new();

    // One sequence gathered end to end, so that the rules see plain spans.
    private PooledBuffer<int> sequenceCodePoints;
    private PooledBuffer<BidiClass> sequenceTypes;

    public void Resolve(
        UnicodeDataProvider data,
        ReadOnlySpan<int> codePoints,
        Span<BidiClass> classes,
        Span<byte> levels,
        byte baseLevel
    )
    {
        if (baseLevel == 0 && IsPlainLeftToRight(classes))
        {
            levels.Clear();
            return;
        }

        explicitLevels.Resolve(classes, levels, baseLevel);
        foreach (var sequence in sequences.Find(classes, levels, baseLevel))
        {
            ResolveSequence(data, sequence, codePoints, classes, levels);
        }

        ResetWhiteSpace(data, codePoints, classes, levels, baseLevel);
        JoinBoundaryNeutrals(classes, levels, baseLevel);
    }

    /// <summary>Whether nothing can raise a level, as in most texts.</summary>
    private static bool IsPlainLeftToRight(ReadOnlySpan<BidiClass> classes)
    {
        foreach (var type in classes)
        {
            if (type is RightToLeft or ArabicLetter or ArabicNumber || type.IsExplicitControl())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How far a resolved class lies above its embedding level (I1, I2).</summary>
    private static int ImplicitRise(BidiClass embeddingDirection, BidiClass type) =>
        (embeddingDirection, type) switch
        {
            (LeftToRight, RightToLeft) => 1,
            (LeftToRight, EuropeanNumber or ArabicNumber) => 2,
            (RightToLeft, LeftToRight or EuropeanNumber or ArabicNumber) => 1,
            _ => 0,
        };

    /// <summary>Puts separators, and the blanks before them and at the end, at the paragraph's level (L1).</summary>
    private static void ResetWhiteSpace(
        UnicodeDataProvider data,
        ReadOnlySpan<int> codePoints,
        Span<BidiClass> classes,
        Span<byte> levels,
        byte baseLevel
    )
    {
        var isTrailing = true;
        for (var i = codePoints.Length - 1; i >= 0; i--)
        {
            var original = data.GetBidiClass(codePoints[i]);
            var isBlank = original is WhiteSpace or BoundaryNeutral || original.IsExplicitControl();
            isTrailing = original is SegmentSeparator or ParagraphSeparator || (isTrailing && isBlank);
            if (isTrailing)
            {
                levels[i] = baseLevel;
                classes[i] = WhiteSpace;
            }
        }
    }

    /// <summary>At its explicit level, a joiner or a control would split the reversed run that it stands in.</summary>
    private static void JoinBoundaryNeutrals(ReadOnlySpan<BidiClass> classes, Span<byte> levels, byte baseLevel)
    {
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] == BoundaryNeutral)
            {
                levels[i] = i > 0 ? levels[i - 1] : baseLevel;
            }
        }
    }

    private void ResolveSequence(
        UnicodeDataProvider data,
        IsolatingRunSequence sequence,
        ReadOnlySpan<int> codePoints,
        ReadOnlySpan<BidiClass> classes,
        Span<byte> levels
    )
    {
        var positions = sequences.PositionsOf(sequence);
        sequenceCodePoints.FakeClear();
        sequenceTypes.FakeClear();
        foreach (var position in positions)
        {
            sequenceCodePoints.Add(codePoints[position]);
            sequenceTypes.Add(classes[position]);
        }

        var types = sequenceTypes.Span;
        WeakTypeRules.Apply(types, sequence.sos);
        brackets.Resolve(data, sequence, sequenceCodePoints.Span, types);
        NeutralRules.Apply(sequence, types);

        for (var i = 0; i < positions.Length; i++)
        {
            levels[positions[i]] = (byte)(sequence.level + ImplicitRise(sequence.EmbeddingDirection, types[i]));
        }
    }
}
