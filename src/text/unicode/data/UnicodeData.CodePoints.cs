/*
 * Names code points as int, since many lie above the 16 bits of a char, and answers simple
 * questions by comparing numbers. Nothing here touches the provider, so all of it works before the
 * data is loaded. Names that end in Start and End bound inclusive ranges, whereas the common emoji
 * range is a start and a size. As constants, the values are copied into assemblies compiled
 * against this one, which must be rebuilt when one changes.
 */
namespace Penrow;

// Code points by name, and the questions about them that need no data.
public static partial class UnicodeData
{
    public const int Tab = 0x0009;
    /// <summary>
    /// IsMandatoryBreakChar relies on the four values from here to CarriageReturn being
    /// consecutive.
    /// </summary>
    public const int LineFeed = 0x000A;
    public const int VerticalTab = 0x000B;
    public const int FormFeed = 0x000C;
    public const int CarriageReturn = 0x000D;
    public const int Space = 0x0020;
    public const int Hyphen = 0x002D;
    public const int NextLine = 0x0085;
    public const int NoBreakSpace = 0x00A0;
    public const int SoftHyphen = 0x00AD;
    public const int NonBreakingHyphen = 0x2011;

    public const int ZeroWidthSpace = 0x200B;
    public const int ZeroWidthNonJoiner = 0x200C;
    public const int ZeroWidthJoiner = 0x200D;
    public const int WordJoiner = 0x2060;
    public const int LeftToRightMark = 0x200E;
    public const int RightToLeftMark = 0x200F;
    public const int ArabicLetterMark = 0x061C;
    public const int LineSeparator = 0x2028;
    /// <summary>
    /// A code point, unlike the BidiClass member of the same name.
    /// </summary>
    public const int ParagraphSeparator = 0x2029;

    public const int LatinCapitalA = 0x0041;
    public const int HebrewAlef = 0x05D0;
    public const int PlusSign = 0x002B;
    public const int DollarSign = 0x0024;
    public const int ArabicIndicDigitZero = 0x0660;
    public const int Comma = 0x002C;
    public const int CombiningGraveAccent = 0x0300;
    public const int ExclamationMark = 0x0021;

    public const int LeftToRightEmbedding = 0x202A;
    public const int RightToLeftEmbedding = 0x202B;
    /// <summary>
    /// Closes an embedding or an override, while an isolate is closed by PopDirectionalIsolate.
    /// </summary>
    public const int PopDirectionalFormat = 0x202C;
    public const int LeftToRightOverride = 0x202D;
    public const int RightToLeftOverride = 0x202E;
    public const int LeftToRightIsolate = 0x2066;
    public const int RightToLeftIsolate = 0x2067;
    public const int FirstStrongIsolate = 0x2068;
    public const int PopDirectionalIsolate = 0x2069;

    public const int LeftParenthesis = 0x0028;
    public const int RightParenthesis = 0x0029;
    /// <summary>
    /// This pair is canonically equivalent to the one at 0x3008 and 0x3009, so UAX #9 lets a
    /// bracket of one pair match its counterpart in the other.
    /// </summary>
    public const int LeftPointingAngleBracket = 0x2329;
    public const int RightPointingAngleBracket = 0x232A;
    public const int LeftAngleBracket = 0x3008;
    public const int RightAngleBracket = 0x3009;

    public const int ArabicLam = 0x0644;
    public const int ArabicAlefMaddaAbove = 0x0622;
    public const int ArabicAlefHamzaAbove = 0x0623;
    public const int ArabicAlefHamzaBelow = 0x0625;
    public const int ArabicAlef = 0x0627;
    /// <summary>
    /// In each of the four pairs, the final form, used when the lam joins the letter before it, is
    /// one above the isolated form.
    /// </summary>
    public const int ArabicLigatureLamAlefMaddaIsolated = 0xFEF5;
    public const int ArabicLigatureLamAlefMaddaFinal = 0xFEF6;
    public const int ArabicLigatureLamAlefHamzaAboveIsolated = 0xFEF7;
    public const int ArabicLigatureLamAlefHamzaAboveFinal = 0xFEF8;
    public const int ArabicLigatureLamAlefHamzaBelowIsolated = 0xFEF9;
    public const int ArabicLigatureLamAlefHamzaBelowFinal = 0xFEFA;
    public const int ArabicLigatureLamAlefIsolated = 0xFEFB;
    public const int ArabicLigatureLamAlefFinal = 0xFEFC;

    public const int ReplacementCharacter = 0xFFFD;
    public const int DottedCircle = 0x25CC;
    public const int MaxBmp = 0xFFFF;

    public const int ArabicBlockStart = 0x0600;
    public const int ArabicBlockEnd = 0x06FF;
    public const int ArabicSupplementStart = 0x0750;
    public const int ArabicSupplementEnd = 0x077F;
    public const int ArabicExtendedAStart = 0x08A0;
    public const int ArabicExtendedAEnd = 0x08FF;
    public const int ArabicPresentationFormsAStart = 0xFB50;
    public const int ArabicPresentationFormsAEnd = 0xFDFF;
    public const int ArabicPresentationFormsBStart = 0xFE70;
    /// <summary>
    /// The last code point of the block is the byte order mark, which is no Arabic letter.
    /// </summary>
    public const int ArabicPresentationFormsBEnd = 0xFEFF;

    public const int VariationSelector15 = 0xFE0E;
    public const int VariationSelector16 = 0xFE0F;
    public const int CombiningEnclosingKeycap = 0x20E3;
    public const int CombiningEnclosingCircleBackslash = 0x20E0;
    public const int RegionalIndicatorStart = 0x1F1E6;
    public const int RegionalIndicatorEnd = 0x1F1FF;
    public const int EmojiModifierStart = 0x1F3FB;
    public const int EmojiModifierEnd = 0x1F3FF;
    public const int TagSequenceStart = 0xE0020;
    /// <summary>
    /// Stops short of CancelTag, which ends a tag sequence.
    /// </summary>
    public const int TagSequenceEnd = 0xE007E;
    public const int CancelTag = 0xE007F;
    public const int BlackFlagEmoji = 0x1F3F4;
    public const int NumberSign = 0x0023;
    public const int Asterisk = 0x002A;
    public const int DigitZero = 0x0030;
    public const int DigitNine = 0x0039;

    public const int EmojiRangeThreshold = 0x2000;
    public const int CommonEmojiRangeStart = 0x1F000;
    public const int CommonEmojiRangeSize = 0x1000;

    /// <summary>
    /// Leaves out VerticalTab, FormFeed, CarriageReturn and NextLine, for which
    /// IsMandatoryBreakChar answers true.
    /// </summary>
    public static bool IsLineBreak(int codePoint) => codePoint is LineFeed or LineSeparator or ParagraphSeparator;

    /// <summary>
    /// Judges one code point alone, so both halves of a CR LF pair answer true.
    /// </summary>
    public static bool IsMandatoryBreakChar(int codePoint) =>
        codePoint is (>= LineFeed and <= CarriageReturn) or NextLine or LineSeparator or ParagraphSeparator;

    public static bool IsRegionalIndicator(int codePoint) =>
        codePoint is >= RegionalIndicatorStart and <= RegionalIndicatorEnd;

    /// <summary>
    /// A plain digit passes too: it forms a keycap only together with a CombiningEnclosingKeycap
    /// after it.
    /// </summary>
    public static bool IsKeycapBase(int codePoint) =>
        codePoint is NumberSign or Asterisk or (>= DigitZero and <= DigitNine);

    public static bool IsEmojiModifier(int codePoint) => codePoint is >= EmojiModifierStart and <= EmojiModifierEnd;

    public static bool IsTagSequenceCodepoint(int codePoint) => codePoint is >= TagSequenceStart and <= TagSequenceEnd;

    /// <summary>
    /// Covers 0x1F000 to 0x1FFFF, as the upper bound is excluded. It is no full test for emoji: the
    /// heart at 0x2764 lies outside.
    /// </summary>
    public static bool IsInCommonEmojiRange(int codePoint) =>
        codePoint is >= CommonEmojiRangeStart and < CommonEmojiRangeStart + CommonEmojiRangeSize;
}
