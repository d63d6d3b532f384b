using static Penrow.BidiClass;

namespace Penrow;

/// <summary>Gives each stretch of spaces and punctuation in a sequence a direction (N1, N2).</summary>
internal static class NeutralRules
{
    public static void Apply(IsolatingRunSequence sequence, Span<BidiClass> types)
    {
        for (var start = 0; start < types.Length; start++)
        {
            var end = start;
            while (end < types.Length && IsNeutral(types[end]))
            {
                end++;
            }

            if (end > start)
            {
                var before = start > 0 ? types[start - 1].Pull() : null;
                var after = end < types.Length ? types[end].Pull() : null;
                Resolve(sequence, types[start..end], before, after);
                start = end;
            }
        }
    }

    private static void Resolve(
        IsolatingRunSequence sequence,
        Span<BidiClass> stretch,
        BidiClass? before,
        BidiClass? after
    )
    {
        var leading = before ?? sequence.sos;
        var direction = leading == (after ?? sequence.eos) ? leading : sequence.EmbeddingDirection;

        // Unlike in UAX #9, isolate controls keep their explicit level in a sequence with no strong character.
        var keepsIsolates = before is null && after is null;
        foreach (ref var type in stretch)
        {
            if (!keepsIsolates || !type.IsIsolateControl())
            {
                type = direction;
            }
        }
    }

    private static bool IsNeutral(BidiClass type) =>
        type is SegmentSeparator or WhiteSpace or OtherNeutral || type.IsIsolateControl();
}
