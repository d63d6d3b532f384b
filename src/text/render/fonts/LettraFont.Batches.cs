namespace Penrow;

public partial class LettraFont
{
    private const int FilterCapacity = 256;

    [ThreadStatic]
    private static HashSet<uint>? toAddSet;

    [ThreadStatic]
    private static List<uint>? toAddList;

    private FreeTypeFacePool? sdfFacePool;

    /// <summary>The first step of adding glyphs, on the main thread. Null when there is nothing to render.</summary>
    public virtual PreparedBatch? PrepareGlyphBatch(List<uint>? glyphIndices)
    {
        if (fontData == null || FilterNewGlyphs(glyphIndices) is not { } missing)
        {
            return null;
        }

        EnsureDefinition();
        sdfFacePool ??= new FreeTypeFacePool(fontData, FaceIndex, SamplingSize);
        return new PreparedBatch([.. missing], SamplingSize, AtlasPadding, MetricsConversion);
    }

    /// <summary>The second step, on any thread. Only <see cref="PackRenderedBatch"/> understands the answer.</summary>
    public virtual object? RenderPreparedBatch(PreparedBatch batch) =>
        sdfFacePool?.RenderSdfBatch(batch.filteredGlyphs, batch.pointSize, FT.LOAD_NO_BITMAP, batch.spread);

    /// <summary>The last step, on the main thread. It answers how many glyphs entered the atlas.</summary>
    public virtual int PackRenderedBatch(object? rendered, PreparedBatch batch)
    {
        var added = 0;
        foreach (var field in rendered as SdfRenderedGlyph[] ?? [])
        {
            if (field.isValid && !HasGlyphInAtlas(field.glyphIndex) && Place(field, batch) is { } glyph)
            {
                RegisterGlyph(glyph);
                added++;
            }

            LettraArrayPool<byte>.Return(field.sdfPixels);
        }

        return added;
    }

    /// <summary>All three steps in a row, on the main thread.</summary>
    public virtual int TryAddGlyphsBatch(List<uint>? glyphIndices) =>
        PrepareGlyphBatch(glyphIndices) is { } batch ? PackRenderedBatch(RenderPreparedBatch(batch), batch) : 0;

    /// <summary>Those not in the atlas, once each, in this thread's scratch list; null when there are none.</summary>
    protected List<uint>? FilterNewGlyphs(List<uint>? glyphIndices)
    {
        (toAddSet ??= []).Clear();
        (toAddList ??= new(FilterCapacity)).Clear();
        for (var i = 0; i < glyphIndices?.Count; i++)
        {
            if (!HasGlyphInAtlas(glyphIndices[i]) && toAddSet.Add(glyphIndices[i]))
            {
                toAddList.Add(glyphIndices[i]);
            }
        }

        return toAddList.Count > 0 ? toAddList : null;
    }

    /// <summary>Null for a glyph that is larger than a page.</summary>
    private Glyph? Place(in SdfRenderedGlyph field, PreparedBatch batch)
    {
        var advance = field.metricAdvanceX26_6 / 64f;
        if (field.sdfPixels == null)
        {
            var blank = new GlyphMetrics(
                field.metricWidth,
                field.metricHeight,
                field.metricBearingX,
                field.metricBearingY,
                advance
            );
            return new Glyph(field.glyphIndex, blank.Scaled(batch.metricsConversion), GlyphRect.zero, atlasIndex: 0);
        }

        if (!TryReserve(field.bmpWidth, field.bmpHeight, out var padded))
        {
            return null;
        }

        CopySdfBitmapToAtlas(field.sdfPixels, padded);
        var ink = padded.Shrunk(batch.spread);
        var pixels = new GlyphMetrics(
            ink.width,
            ink.height,
            field.bitmapLeft + batch.spread,
            field.bitmapTop - batch.spread,
            advance
        );
        return new Glyph(field.glyphIndex, pixels.Scaled(batch.metricsConversion), ink, LastPage);
    }

    /// <summary>Glyphs that are missing from an atlas, and how to render them.</summary>
    /// <param name="pointSize">In pixels per em.</param>
    /// <param name="spread">In pixels.</param>
    /// <param name="metricsConversion">Design units in one pixel.</param>
    public readonly record struct PreparedBatch(
        List<uint> filteredGlyphs,
        int pointSize,
        int spread,
        float metricsConversion
    );
}
