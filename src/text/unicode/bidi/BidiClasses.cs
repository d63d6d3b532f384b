using static Penrow.BidiClass;

namespace Penrow;

/// <summary>The groups of bidirectional classes that several rules speak of.</summary>
internal static class BidiClasses
{
    public static bool IsIsolateInitiator(this BidiClass type) =>
        type is LeftToRightIsolate or RightToLeftIsolate or FirstStrongIsolate;

    public static bool IsIsolateControl(this BidiClass type) =>
        type.IsIsolateInitiator() || type == PopDirectionalIsolate;

    /// <summary>Whether the class opens or closes an embedding, an override or an isolate.</summary>
    public static bool IsExplicitControl(this BidiClass type) =>
        type is >= LeftToRightEmbedding and <= PopDirectionalIsolate;

    public static bool IsStrong(this BidiClass type) => type is LeftToRight or RightToLeft or ArabicLetter;

    /// <summary>The direction that a class gives neutrals and brackets. Numbers count as right-to-left.</summary>
    public static BidiClass? Pull(this BidiClass type) =>
        type switch
        {
            LeftToRight => LeftToRight,
            RightToLeft or ArabicLetter or EuropeanNumber or ArabicNumber => RightToLeft,
            _ => null,
        };

    public static BidiClass DirectionOf(int level) => int.IsOddInteger(level) ? RightToLeft : LeftToRight;

    /// <summary>Whether the first strong character outside nested isolates is right-to-left (P2, P3).</summary>
    /// <param name="classes">A paragraph, or what follows an isolate initiator in it.</param>
    /// <param name="insideIsolate">Whether an unmatched terminator ends the search.</param>
    public static bool StartsRightToLeft(ReadOnlySpan<BidiClass> classes, bool insideIsolate = false)
    {
        var depth = 0;
        foreach (var type in classes)
        {
            if (type.IsIsolateInitiator())
            {
                depth++;
            }
            else if (depth > 0)
            {
                depth -= type == PopDirectionalIsolate ? 1 : 0;
            }
            else if (type.IsStrong() || (insideIsolate && type == PopDirectionalIsolate))
            {
                return type is RightToLeft or ArabicLetter;
            }
        }

        return false;
    }
}
