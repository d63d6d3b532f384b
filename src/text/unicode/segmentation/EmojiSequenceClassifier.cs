using static Penrow.UnicodeData;

namespace Penrow;

/// <summary>Decides whether a grapheme cluster is an emoji, which the colour font should draw.</summary>
public static class EmojiSequenceClassifier
{
    /// <summary>Below U+2000 a character must ask to be an emoji, so that digits and a lone © stay text.</summary>
    public static bool IsEmojiCluster(ReadOnlySpan<int> cluster) =>
        cluster switch
        {
            [] => false,
            [var first, ..] when IsKeycapBase(first) => IsKeycapSequence(cluster),
            [>= 0 and < EmojiRangeThreshold, ..] => AsksForEmoji(cluster),
            [var first, ..] when IsRegionalIndicator(first) => cluster is [_, var second]
                && IsRegionalIndicator(second),
            [var first, ..] => IsPictograph(first) || ContainsZWJ(cluster) || AsksForEmoji(cluster),
        };

    private static bool IsPictograph(int codePoint) =>
        IsInCommonEmojiRange(codePoint)
        || RequiredProvider.IsExtendedPictographic(codePoint)
        || RequiredProvider.IsEmojiPresentation(codePoint);

    private static bool AsksForEmoji(ReadOnlySpan<int> cluster) => cluster is [_, VariationSelector16, ..];

    private static bool IsKeycapSequence(ReadOnlySpan<int> cluster) =>
        cluster is [_, CombiningEnclosingKeycap] or [_, VariationSelector16, CombiningEnclosingKeycap];

    private static bool ContainsZWJ(ReadOnlySpan<int> cluster) => cluster[1..].Contains(ZeroWidthJoiner);
}
