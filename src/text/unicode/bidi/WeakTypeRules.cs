/*
 * Rewrites the classes of one sequence in place, in passes whose order matters because each reads
 * what the earlier ones left. Neighbours in the span are neighbours in the sequence, though not
 * always in the text. Signs that join no number end as OtherNeutral, which NeutralRules then
 * resolves.
 */
using static Penrow.BidiClass;

namespace Penrow;

/// <summary>Resolves marks, numbers and the signs around numbers within one sequence (W1 to W7).</summary>
internal static class WeakTypeRules
{
    public static void Apply(Span<BidiClass> types, BidiClass sos)
    {
        ResolveMarks(types, sos);
        // Must run while Arabic letters still differ from RightToLeft, which the next pass ends.
        RetypeNumbersAfter(ArabicLetter, ArabicNumber, types, sos);
        Replace(types, ArabicLetter, RightToLeft);
        ResolveSeparators(types);
        ResolveTerminators(types);
        Replace(types, EuropeanSeparator, OtherNeutral);
        Replace(types, EuropeanTerminator, OtherNeutral);
        Replace(types, CommonSeparator, OtherNeutral);
        // Comes last because the passes for separators and terminators look for EuropeanNumber,
        // which this one may turn into LeftToRight.
        RetypeNumbersAfter(LeftToRight, LeftToRight, types, sos);
    }

    private static void ResolveMarks(Span<BidiClass> types, BidiClass sos)
    {
        var previous = sos;
        foreach (ref var type in types)
        {
            if (type == NonspacingMark)
            {
                type = previous.IsIsolateControl() ? OtherNeutral : previous;
            }

            // Holds the resolved class, so several marks in a row all follow the same base. A mark
            // at the start follows sos.
            previous = type;
        }
    }

    private static void RetypeNumbersAfter(BidiClass letter, BidiClass newType, Span<BidiClass> types, BidiClass sos)
    {
        var lastStrong = sos;
        foreach (ref var type in types)
        {
            if (type.IsStrong())
            {
                lastStrong = type;
            }
            else if (type == EuropeanNumber && lastStrong == letter)
            {
                type = newType;
            }
        }
    }

    private static void ResolveSeparators(Span<BidiClass> types)
    {
        for (var i = 1; i < types.Length - 1; i++)
        {
            // Only a single separator joins two numbers: with two in a row, neither has a number
            // on both sides.
            types[i] = (types[i - 1], types[i], types[i + 1]) switch
            {
                (EuropeanNumber, EuropeanSeparator or CommonSeparator, EuropeanNumber) => EuropeanNumber,
                (ArabicNumber, CommonSeparator, ArabicNumber) => ArabicNumber,
                _ => types[i],
            };
        }
    }

    private static void ResolveTerminators(Span<BidiClass> types)
    {
        // Going forward and then backward spreads a number over whole rows: terminator,
        // terminator, number, terminator becomes four numbers.
        for (var i = 1; i < types.Length; i++)
        {
            JoinNumber(ref types[i], types[i - 1]);
        }

        for (var i = types.Length - 2; i >= 0; i--)
        {
            JoinNumber(ref types[i], types[i + 1]);
        }

        static void JoinNumber(ref BidiClass type, BidiClass neighbour)
        {
            if (type == EuropeanTerminator && neighbour == EuropeanNumber)
            {
                type = EuropeanNumber;
            }
        }
    }

    private static void Replace(Span<BidiClass> types, BidiClass oldType, BidiClass newType)
    {
        foreach (ref var type in types)
        {
            if (type == oldType)
            {
                type = newType;
            }
        }
    }
}
