namespace Penrow;

/// <summary>How a character takes part in bidirectional ordering (UAX #9).</summary>
/// <remarks>The values are stored in the Unicode data blob.</remarks>
public enum BidiClass : byte
{
    LeftToRight = 0,
    RightToLeft = 1,
    ArabicLetter = 2,
    EuropeanNumber = 3,
    EuropeanSeparator = 4,
    EuropeanTerminator = 5,
    ArabicNumber = 6,
    CommonSeparator = 7,
    NonspacingMark = 8,
    BoundaryNeutral = 9,
    ParagraphSeparator = 10,
    SegmentSeparator = 11,
    WhiteSpace = 12,
    OtherNeutral = 13,
    LeftToRightEmbedding = 14,
    LeftToRightOverride = 15,
    RightToLeftEmbedding = 16,
    RightToLeftOverride = 17,
    PopDirectionalFormat = 18,
    LeftToRightIsolate = 19,
    RightToLeftIsolate = 20,
    FirstStrongIsolate = 21,
    PopDirectionalIsolate = 22,
}
