namespace Penrow;

/// <summary>Several renderers of one colour font, each with its own face, so that a batch can be split over threads.</summary>
public sealed class COLRv1RendererPool : IDisposable
{
    private const int ParallelThreshold = 32;

    private readonly BoundedPool<COLRv1Renderer> renderers;

    /// <param name="maxRenderers">0 means one for each processor.</param>
    public COLRv1RendererPool(byte[] fontData, int faceIndex = 0, int maxRenderers = 0)
    {
        ArgumentNullException.ThrowIfNull(fontData);
        renderers = new(maxRenderers, () => new COLRv1Renderer(fontData, faceIndex), renderer => renderer.Dispose());
    }

    public static bool UseParallel { get; set; } = true;

    /// <summary>A renderer for the caller alone. It waits while all the renderers allowed are out.</summary>
    public COLRv1Renderer RentRenderer() => renderers.Rent();

    public void ReturnRenderer(COLRv1Renderer? renderer)
    {
        if (renderer != null)
        {
            renderers.Return(renderer);
        }
    }

    public bool TryRenderGlyph(COLRv1Renderer? renderer, uint glyphIndex, int pixelSize, out RenderedGlyph result)
    {
        result = default;
        if (renderer == null || glyphIndex == 0)
        {
            return false;
        }

        result.isValid = renderer.TryRenderGlyph(
            glyphIndex,
            pixelSize,
            out result.rgbaPixels,
            out result.width,
            out result.height,
            out result.bearingX,
            out result.bearingY
        );
        result.advanceX = result.width;
        return result.isValid;
    }

    /// <summary>The glyphs in the order asked for; one that fails is left invalid.</summary>
    public RenderedGlyph[] RenderGlyphsBatch(IReadOnlyList<uint> glyphIndices, int pixelSize) =>
        renderers.RenderAll(glyphIndices, UseParallel && glyphIndices.Count >= ParallelThreshold, (renderer, glyph) =>
            TryRenderGlyph(renderer, glyph, pixelSize, out var result) ? result : default
        );

    /// <summary>Must not overlap a batch.</summary>
    public void Dispose() => renderers.Dispose();

    /// <summary>A finished colour glyph. Sizes are in pixels, and y points up from the baseline.</summary>
    public struct RenderedGlyph
    {
        public bool isValid;
        public int width;
        public int height;
        public float bearingX;
        public float bearingY;
        public float advanceX;

        /// <summary>Premultiplied, tightly packed, top row first. The consumer returns it to the byte pool.</summary>
        public byte[]? rgbaPixels;
    }
}
