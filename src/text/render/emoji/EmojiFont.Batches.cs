/*
 * Adds emoji to the atlas in three steps: Prepare picks the missing glyphs and makes the pool they
 * need, Render turns them into pixels, and PackRenderedBatch copies these to the pages and gives
 * their arrays back. The pixels come from paint graphs or from FreeType's bitmaps, and both become
 * RenderedGlyphData, so packing is shared. Once the font's bytes are given up, no pool can be
 * made, and AddOneByOne uses the face that FreeType holds.
 */
namespace Penrow;

public sealed partial class EmojiFont
{
    private FreeTypeFacePool? facePool;
    private COLRv1RendererPool? colrPool;

    public override PreparedBatch? PrepareGlyphBatch(List<uint>? glyphIndices) => Prepare(glyphIndices, useCOLRv1);

    public override object? RenderPreparedBatch(PreparedBatch batch) => Render(batch, useCOLRv1);

    public override int PackRenderedBatch(object? rendered, PreparedBatch batch)
    {
        var glyphs = rendered as RenderedGlyphData[] ?? [];
        var added = Pack(batch.filteredGlyphs, glyphs);
        // Pack has finished copying when it returns, so the arrays are free, those of glyphs it
        // passed over included. A rendered batch must therefore be packed only once.
        foreach (var glyph in glyphs)
        {
            LettraArrayPool<byte>.Return(glyph.rgbaPixels);
        }

        return added;
    }

    public override int TryAddGlyphsBatch(List<uint>? glyphIndices) =>
        HasFontData ? base.TryAddGlyphsBatch(glyphIndices) : AddOneByOne(glyphIndices);

    /// <summary>Adds glyphs through FreeType's bitmaps, unless the font is drawn from paint graphs.</summary>
    public int TryAddGlyphsBatchFreeType(List<uint>? glyphIndices) => TryAddGlyphsBatch(glyphIndices);

    /// <summary>Adds glyphs from their paint graphs, whichever way the font is otherwise drawn.</summary>
    public int TryAddGlyphsBatchCOLRv1(List<uint>? glyphIndices)
    {
        if (!HasFontData)
        {
            return AddOneByOne(glyphIndices);
        }

        return Prepare(glyphIndices, fromPaints: true) is { } batch
            ? PackRenderedBatch(Render(batch, fromPaints: true), batch)
            : 0;
    }

    /// <summary>
    /// A batch must not be rendering meanwhile. One that is prepared but not yet rendered then
    /// renders to null and adds nothing; the next Prepare makes a new pool.
    /// </summary>
    public void DisposeFacePool()
    {
        facePool?.Dispose();
        facePool = null;
        colrPool?.Dispose();
        colrPool = null;
    }

    private PreparedBatch? Prepare(List<uint>? glyphIndices, bool fromPaints)
    {
        if (cachedFontData == null || FilterNewGlyphs(glyphIndices) is not { } missing)
        {
            return null;
        }

        if (AtlasTextures.Count == 0)
        {
            CreateNewAtlasTexture();
        }

        if (fromPaints)
        {
            colrPool ??= new COLRv1RendererPool(cachedFontData, loadedFaceIndex);
        }
        else
        {
            // This pool takes the pixel size when it is made, while the paint renderers get it
            // with each batch.
            facePool ??= new FreeTypeFacePool(cachedFontData, loadedFaceIndex, emojiPixelSize);
        }

        // The glyphs are copied, so later changes to the filtered list don't reach the batch.
        return new PreparedBatch([.. missing], emojiPixelSize, spread: 0, metricsConversion: 0);
    }

    /// <summary>
    /// Pack matches results to filteredGlyphs by index, so a failed glyph has to keep its slot: if
    /// the second of three fails, the third is still at index 2.
    /// </summary>
    private RenderedGlyphData[]? Render(PreparedBatch batch, bool fromPaints) =>
        fromPaints
            ? colrPool
                ?.RenderGlyphsBatch(batch.filteredGlyphs, batch.pointSize)
                .Select(RenderedGlyphData.From)
                .ToArray()
            : facePool?.RenderGlyphsBatch(batch.filteredGlyphs).Select(RenderedGlyphData.From).ToArray();

    /// <summary>Each glyph is packed before the next is rendered, since all share one scratch array.</summary>
    private int AddOneByOne(List<uint>? glyphIndices)
    {
        var added = 0;
        foreach (var index in glyphIndices ?? [])
        {
            // The atlas is checked anew on each turn, so a repeated index is skipped once its
            // first copy is in: [5, 5, 0] adds at most one glyph.
            if (index != 0 && !HasGlyphInAtlas(index) && FreeType.TryRenderGlyph(index, emojiPixelSize, out var glyph))
            {
                added += Pack([index], [RenderedGlyphData.From(glyph)]);
            }
        }

        return added;
    }

    /// <summary>A glyph from either renderer, in pixels and with the top row first. One that failed has no pixels.</summary>
    private readonly record struct RenderedGlyphData(
        int width,
        int height,
        float bearingX,
        float bearingY,
        byte[]? rgbaPixels,
        bool isBGRA
    )
    {
        public static RenderedGlyphData From(FreeType.RenderedGlyph glyph) =>
            new(glyph.width, glyph.height, glyph.bearingX, glyph.bearingY, glyph.rgbaPixels, glyph.isBGRA);

        /// <summary>
        /// ReadPixels has already swapped red and blue, so the pixels are RGBA.
        /// </summary>
        public static RenderedGlyphData From(COLRv1RendererPool.RenderedGlyph glyph) =>
            new(glyph.width, glyph.height, glyph.bearingX, glyph.bearingY, glyph.rgbaPixels, isBGRA: false);
    }
}
