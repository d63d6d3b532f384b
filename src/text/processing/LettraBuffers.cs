namespace Penrow;

/// <summary>
/// The pooled arrays that the pipeline's stages fill for one label, used by one thread at a time. Counts are reset
/// instead of contents, so never read past a count.
/// </summary>
public sealed partial class LettraBuffers
{
    public const int MinCodepointCapacity = 32;
    public const int MinRunCapacity = 64;
    public const int MinGlyphCapacity = 32;
    public const int MinLineCapacity = 32;
    public const int MinParagraphCapacity = 8;

    // One entry for each code point.
    public PooledBuffer<int> codepoints;
    public PooledBuffer<byte> bidiLevels;
    public PooledBuffer<UnicodeScript> scripts;
    public PooledBuffer<float> cpWidths;

    /// <summary>The indentation of a line that starts at each code point; zero wherever none was written.</summary>
    public PooledBuffer<float> startMargins;

    // One entry for the boundary before each code point, and one for the end.
    public PooledBuffer<LineBreakType> breakOpportunities;
    public PooledBuffer<bool> graphemeBreaks;

    public PooledBuffer<BidiParagraph> bidiParagraphs;
    public PooledBuffer<TextRun> runs;
    public PooledBuffer<ShapedRun> shapedRuns;
    public PooledBuffer<ShapedGlyph> shapedGlyphs;
    public PooledBuffer<TextLine> lines;

    /// <summary>The runs of each line in turn, in visual order.</summary>
    public PooledBuffer<ShapedRun> orderedRuns;
    public PooledBuffer<float> perLineAdvances;
    public PooledBuffer<PositionedGlyph> positionedGlyphs;

    /// <summary>Code points that are drawn but are not in the text, such as list markers.</summary>
    public PooledBuffer<uint> virtualCodepoints;
    public PooledBuffer<CachedGlyphData> glyphDataCache;

    public TextDirection baseDirection;
    public float shapingFontSize;
    public bool hasValidGlyphCache;
    public bool isRented;

    public LettraBuffers() => LettraDebug.Increment(ref LettraDebug.Buffers_InstanceCount);

    /// <summary>The least capacity, or the power of two that holds the text, so as to match the pool's sizes.</summary>
    public static int EstimateCapacity(int textLength, int minCapacity) =>
        textLength <= minCapacity ? minCapacity : (int)BitOperations.RoundUpToPowerOf2((uint)textLength);

    public void EnsureRentBuffers(int textLength)
    {
        if (isRented)
        {
            return;
        }

        LettraDebug.Increment(ref LettraDebug.Buffers_RentCount);
        var capacity = EstimateCapacity(textLength, MinCodepointCapacity);
        var glyphCapacity = EstimateCapacity(textLength, MinGlyphCapacity);
        codepoints.Rent(capacity);
        bidiLevels.Rent(capacity);
        scripts.Rent(capacity);
        cpWidths.Rent(capacity);
        breakOpportunities.Rent(capacity + 1);
        graphemeBreaks.Rent(capacity + 1);
        bidiParagraphs.Rent(MinParagraphCapacity);
        runs.Rent(MinRunCapacity);
        shapedRuns.Rent(MinRunCapacity);
        orderedRuns.Rent(MinRunCapacity);
        lines.Rent(MinLineCapacity);
        shapedGlyphs.Rent(glyphCapacity);
        positionedGlyphs.Rent(glyphCapacity);
        glyphDataCache.Rent(glyphCapacity);
        startMargins.FakeClear();
        GrowStartMargins(capacity);
        isRented = true;
        Reset();
    }

    /// <summary>Makes ready for a new text, keeping the arrays.</summary>
    public void Reset()
    {
        startMargins.data.AsSpan(0, Math.Min(codepoints.count, startMargins.Capacity)).Clear();
        codepoints.FakeClear();
        bidiLevels.FakeClear();
        scripts.FakeClear();
        cpWidths.FakeClear();
        breakOpportunities.FakeClear();
        graphemeBreaks.FakeClear();
        bidiParagraphs.FakeClear();
        runs.FakeClear();
        shapedRuns.FakeClear();
        orderedRuns.FakeClear();
        lines.FakeClear();
        shapedGlyphs.FakeClear();
        positionedGlyphs.FakeClear();
        glyphDataCache.FakeClear();
        virtualCodepoints.FakeClear();
        hasValidGlyphCache = false;
        baseDirection = TextDirection.LeftToRight;
    }

    public void EnsureReturnBuffers()
    {
        if (!isRented)
        {
            return;
        }

        hasValidGlyphCache = false;
        codepoints.Return();
        bidiLevels.Return();
        scripts.Return();
        cpWidths.Return();
        breakOpportunities.Return();
        graphemeBreaks.Return();
        bidiParagraphs.Return();
        runs.Return();
        shapedRuns.Return();
        orderedRuns.Return();
        lines.Return();
        shapedGlyphs.Return();
        positionedGlyphs.Return();
        glyphDataCache.Return();
        virtualCodepoints.Return();
        startMargins.Return();
        perLineAdvances.Return();
        ReleaseAllAttributeData();
        isRented = false;
    }

    public void EnsureCodepointCapacity(int required)
    {
        if (codepoints.Capacity < required)
        {
            GrowCodepointBuffers(required);
        }
    }

    public void GrowCodepointBuffers(int required)
    {
        codepoints.EnsureCapacity(Math.Max(required, 2 * codepoints.Capacity));
        bidiLevels.EnsureCapacity(codepoints.Capacity);
        scripts.EnsureCapacity(codepoints.Capacity);
        GrowStartMargins(codepoints.Capacity);
    }

    /// <summary>What turns a distance at the shaping size into one at the given size.</summary>
    public float GetGlyphScale(float targetFontSize) => shapingFontSize > 0f ? targetFontSize / shapingFontSize : 1f;

    // The line breaker reads margins at any index, so the whole array counts as in use and none of it may be stale.
    private void GrowStartMargins(int required)
    {
        startMargins.EnsureCapacity(required);
        startMargins.data.AsSpan(startMargins.count).Clear();
        startMargins.count = startMargins.Capacity;
    }
}
