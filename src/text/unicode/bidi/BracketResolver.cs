/*
 * Resolve first pairs up the brackets of one isolating run sequence, then picks a direction for
 * each pair from the text inside it or, failing that, before it. Directions are written into types
 * at once, so a pair resolved earlier counts as context for those that open later. A last pass
 * hands each resolved bracket's direction to the nonspacing marks behind it. The two buffers are
 * instance state, cleared for every sequence, so one resolver must not serve two threads at once.
 */
using static Penrow.BidiClass;

namespace Penrow;

/// <summary>Gives both brackets of each pair in a sequence the same direction (BD16, N0).</summary>
internal sealed class BracketResolver
{
    private const int MaxOpenBrackets = 63;
    private const int Unclosed = -1;

    // Every opener gets a pair when it is met, so the pairs are in the order of their openers without a sort.
    private PooledBuffer<BracketPair> bracketPairs;
    /// <summary>
    /// Indices into bracketPairs of the openers still waiting for a closer, innermost last.
    /// </summary>
    private PooledBuffer<int> openStack;

    public void Resolve(
        UnicodeDataProvider data,
        IsolatingRunSequence sequence,
        ReadOnlySpan<int> codePoints,
        Span<BidiClass> types
    )
    {
        FindPairs(data, codePoints, types);
        foreach (var pair in bracketPairs.Span)
        {
            if (pair.CloseIndex != Unclosed && DirectionOf(pair, sequence, types) is { } direction)
            {
                types[pair.OpenIndex] = direction;
                types[pair.CloseIndex] = direction;
            }
        }

        foreach (var pair in bracketPairs.Span)
        {
            // FindPairs takes only brackets that are OtherNeutral, so one that still is got no
            // direction, and its marks are left alone.
            if (pair.CloseIndex != Unclosed && types[pair.OpenIndex] != OtherNeutral)
            {
                PassToMarks(data, codePoints[pair.OpenIndex..], types[pair.OpenIndex..]);
                PassToMarks(data, codePoints[pair.CloseIndex..], types[pair.CloseIndex..]);
            }
        }
    }

    /// <summary>
    /// The embedding direction anywhere inside wins. If only the opposite one is inside, the text
    /// before the opener decides, or sos where nothing there has a direction. In a left-to-right
    /// sequence, a pair around Hebrew that follows a Latin letter becomes left-to-right. Null means
    /// that nothing inside has a direction, and the pair stays neutral.
    /// </summary>
    private static BidiClass? DirectionOf(
        BracketPair pair,
        IsolatingRunSequence sequence,
        ReadOnlySpan<BidiClass> types
    )
    {
        var holdsOpposite = false;
        foreach (var type in types[(pair.OpenIndex + 1)..pair.CloseIndex])
        {
            if (type.Pull() == sequence.EmbeddingDirection)
            {
                return sequence.EmbeddingDirection;
            }

            holdsOpposite |= type.Pull() is not null;
        }

        return holdsOpposite ? LastPull(types[..pair.OpenIndex]) ?? sequence.sos : null;
    }

    private static BidiClass? LastPull(ReadOnlySpan<BidiClass> types)
    {
        for (var i = types.Length - 1; i >= 0; i--)
        {
            if (types[i].Pull() is { } direction)
            {
                return direction;
            }
        }

        return null;
    }

    /// <summary>Gives the class of the bracket at the start to the marks that follow it.</summary>
    private static void PassToMarks(UnicodeDataProvider data, ReadOnlySpan<int> codePoints, Span<BidiClass> types)
    {
        // The class comes from the data and not from types, which may no longer say that the
        // character is a mark.
        for (var i = 1; i < types.Length && data.GetBidiClass(codePoints[i]) == NonspacingMark; i++)
        {
            types[i] = types[0];
        }
    }

    // The two pairs of angle brackets are canonically equivalent.
    private static int Canonical(int closer) =>
        closer == UnicodeData.RightPointingAngleBracket ? UnicodeData.RightAngleBracket : closer;

    private void FindPairs(UnicodeDataProvider data, ReadOnlySpan<int> codePoints, ReadOnlySpan<BidiClass> types)
    {
        bracketPairs.FakeClear();
        openStack.FakeClear();
        // A bracket whose type is no longer OtherNeutral, for instance because of an override, is
        // not treated as a bracket.
        for (var i = 0; i < types.Length; i++)
        {
            switch (
                types[i] == OtherNeutral ? data.GetBidiPairedBracketType(codePoints[i]) : BidiPairedBracketType.None
            )
            {
                case BidiPairedBracketType.Open when openStack.count == MaxOpenBrackets:
                    // A 64th bracket open at once discards the pairs already completed too, so no
                    // bracket in the sequence is resolved here.
                    bracketPairs.FakeClear();
                    return;
                case BidiPairedBracketType.Open:
                    // The count is read before the Add below, so it is the index that the new pair
                    // will get.
                    openStack.Add(bracketPairs.count);
                    bracketPairs.Add(new BracketPair(i, Unclosed, Canonical(data.GetBidiPairedBracket(codePoints[i]))));
                    break;
                case BidiPairedBracketType.Close:
                    Close(Canonical(codePoints[i]), i);
                    break;
            }
        }
    }

    /// <summary>
    /// Searches from the innermost opener outwards. A match also drops the openers inside it, which
    /// stay Unclosed: in "([)]" the round brackets pair up and the last bracket finds nothing. A
    /// closer without a match leaves the stack as it was.
    /// </summary>
    private void Close(int closer, int index)
    {
        for (var depth = openStack.count - 1; depth >= 0; depth--)
        {
            // The reference makes the assignment to CloseIndex reach the buffer; a copy of the
            // struct would lose it.
            ref var pair = ref bracketPairs[openStack[depth]];
            if (pair.Closer == closer)
            {
                pair.CloseIndex = index;
                openStack.count = depth;
                return;
            }
        }
    }

    /// <summary>Two positions in the sequence, and the code point that closes the pair.</summary>
    private record struct BracketPair(int OpenIndex, int CloseIndex, int Closer);
}
