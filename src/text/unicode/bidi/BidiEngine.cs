/*
 * Process turns code points into bidirectional classes, splits them into paragraphs with a base
 * level each, and has a ParagraphResolver fill in the levels paragraph by paragraph. ReorderLine
 * is a separate, later step that turns the levels of one line into a visual order, and
 * GetVisualOrder chains the two for a text on a single line. The buffers and the resolver are
 * reused by later calls on the same thread, so a result must be used up or copied before the next
 * Process call there.
 */
namespace Penrow;

/// <summary>
/// Finds the embedding level of every code point by the Unicode Bidirectional Algorithm (UAX #9). All its working
/// memory is per thread, so one engine serves all threads.
/// </summary>
public sealed class BidiEngine(UnicodeDataProvider unicodeData)
{
    /// <summary>
    /// The highest level that an embedding or isolate may reach. ExplicitLevelResolver counts
    /// deeper ones as overflow and sizes its stack from this number.
    /// </summary>
    public const int MaxExplicitLevel = 125;

    private const uint MaxCodePoint = 0x10FFFF;

    [ThreadStatic]
    private static PooledBuffer<BidiClass> bidiClasses;

    [ThreadStatic]
    private static PooledBuffer<byte> levelsBuffer;

    [ThreadStatic]
    private static PooledBuffer<BidiParagraph> paragraphs;

    /// <summary>
    /// Created on first use in Process, because an initializer on a ThreadStatic field runs on one
    /// thread only and would leave null on the others.
    /// </summary>
    [ThreadStatic]
    private static ParagraphResolver? resolver;

    private readonly UnicodeDataProvider unicodeData = unicodeData
        ?? throw new ArgumentNullException(nameof(unicodeData));

    public BidiEngine()
        : this(UnicodeData.RequiredProvider) { }

    /// <summary>Fills the start of a map with the indices from start to end, inclusive, in visual order (L2).</summary>
    public static void ReorderLine(ReadOnlySpan<byte> levels, int start, int end, Span<int> indexMap)
    {
        // An end before start gives an empty slice, and then neither loop runs. Otherwise indexMap
        // must hold at least end - start + 1 entries.
        var order = indexMap[..Math.Max(end - start + 1, 0)];
        var highest = 0;
        // Stays at int.MaxValue when no level is odd, which skips the reversals and leaves a
        // purely left-to-right line in logical order.
        var lowestOdd = int.MaxValue;
        for (var i = start; i <= end; i++)
        {
            order[i - start] = i;
            highest = Math.Max(highest, levels[i]);
            if (byte.IsOddInteger(levels[i]))
            {
                lowestOdd = Math.Min(lowestOdd, levels[i]);
            }
        }

        // Going from the highest level down to the lowest odd one reverses nested stretches once
        // per level. Levels 1, 2, 2 start as 0, 1, 2; level 2 gives 0, 2, 1, and level 1 then
        // reverses the whole to 1, 2, 0, so the inner pair reads forwards again.
        for (var level = highest; level >= lowestOdd; level--)
        {
            ReverseStretches(order, levels, level);
        }
    }

    public BidiResult Process(ReadOnlySpan<int> codePoints, BidiParagraphDirection direction)
    {
        LettraDebug.Increment(ref LettraDebug.Bidi_ProcessCount);
        if (codePoints.IsEmpty)
        {
            return new BidiResult([], []);
        }

        var classes = Classify(codePoints);
        SplitParagraphs(classes, direction);
        levelsBuffer.EnsureCapacity(codePoints.Length);
        resolver ??= new ParagraphResolver();
        foreach (var paragraph in paragraphs.Span)
        {
            // The paragraph's endIndex is inclusive while a range's end is not, hence the 1.
            // Paragraphs cover the text without gaps, so each resolves into its own part of the
            // shared levels.
            var range = paragraph.startIndex..(paragraph.endIndex + 1);
            var levels = levelsBuffer.data.AsSpan(range);
            resolver.Resolve(unicodeData, codePoints[range], classes[range], levels, paragraph.baseLevel);
        }

        return new BidiResult(levelsBuffer.data, codePoints.Length, paragraphs.data, paragraphs.count);
    }

    /// <summary>Takes the direction as a number: 0 is left to right, 1 right to left and 2 automatic.</summary>
    public BidiResult Process(ReadOnlySpan<int> codePoints, int paragraphDirection) =>
        Enum.IsDefined((BidiParagraphDirection)paragraphDirection)
            ? Process(codePoints, (BidiParagraphDirection)paragraphDirection)
            : throw new ArgumentOutOfRangeException(nameof(paragraphDirection));

    /// <summary>The direction of the first strong character, even one inside an isolate.</summary>
    public BidiDirection DetectDirection(ReadOnlySpan<int> codePoints)
    {
        foreach (var codePoint in codePoints)
        {
            var type = unicodeData.GetBidiClass(codePoint);
            if (type.IsStrong())
            {
                return type == BidiClass.LeftToRight ? BidiDirection.LeftToRight : BidiDirection.RightToLeft;
            }
        }

        return BidiDirection.LeftToRight;
    }

    /// <summary>The logical index shown at each visual position, with the whole text on one line.</summary>
    public int[] GetVisualOrder(ReadOnlySpan<int> codePoints, BidiParagraphDirection direction)
    {
        if (codePoints.IsEmpty)
        {
            return [];
        }

        var order = new int[codePoints.Length];
        // The levels array can be longer than the text, so the end comes from order.Length.
        ReorderLine(Process(codePoints, direction).levels, 0, order.Length - 1, order);
        return order;
    }

    private static void ReverseStretches(Span<int> order, ReadOnlySpan<byte> levels, int leastLevel)
    {
        var start = 0;
        for (var i = 0; i <= order.Length; i++)
        {
            // The step past the last entry closes a stretch that reaches the end of the line.
            // Levels are looked up through order, since earlier passes have already moved the
            // entries.
            if (i == order.Length || levels[order[i]] < leastLevel)
            {
                order[start..i].Reverse();
                start = i + 1;
            }
        }
    }

    private static void SplitParagraphs(ReadOnlySpan<BidiClass> classes, BidiParagraphDirection direction)
    {
        paragraphs.FakeClear();
        var start = 0;
        for (var i = 0; i < classes.Length; i++)
        {
            // A separator belongs to the paragraph that it ends, and the last index closes one
            // that has none. With five classes and a separator at 2, the paragraphs are 0 to 2 and
            // 3 to 4; a separator at the very end adds no empty paragraph.
            if (classes[i] == BidiClass.ParagraphSeparator || i == classes.Length - 1)
            {
                paragraphs.Add(new BidiParagraph(start, i, BaseLevel(classes[start..(i + 1)], direction)));
                start = i + 1;
            }
        }
    }

    private static byte BaseLevel(ReadOnlySpan<BidiClass> paragraph, BidiParagraphDirection direction) =>
        direction switch
        {
            BidiParagraphDirection.LeftToRight => 0,
            BidiParagraphDirection.RightToLeft => 1,
            _ => BidiClasses.StartsRightToLeft(paragraph) ? (byte)1 : (byte)0,
        };

    private Span<BidiClass> Classify(ReadOnlySpan<int> codePoints)
    {
        bidiClasses.EnsureCapacity(codePoints.Length);
        var classes = bidiClasses.data.AsSpan(0, codePoints.Length);
        for (var i = 0; i < classes.Length; i++)
        {
            // The cast makes a negative value huge, so one comparison rejects both ends: -1
            // becomes 4294967295. Invalid values take the class of the replacement character.
            var isValid = (uint)codePoints[i] <= MaxCodePoint;
            classes[i] = unicodeData.GetBidiClass(isValid ? codePoints[i] : UnicodeData.ReplacementCharacter);
        }

        return classes;
    }
}
