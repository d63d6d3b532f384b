namespace Penrow;

/// <summary>Several faces of one font file, so that several threads can rasterise its glyphs at once.</summary>
public sealed class FreeTypeFacePool : IDisposable
{
    private const int ParallelThreshold = 16;

    private readonly byte[] fontData;
    private readonly int faceIndex;
    private readonly int pixelSize;
    private readonly BoundedPool<nint> faces;
    private readonly bool hasFixedSizes;
    private readonly int bestFixedSizeIdx;

    /// <param name="pixelSize">Of colour and bitmap glyphs; distance fields name their own.</param>
    /// <param name="maxFaces">0 means one for each processor.</param>
    public FreeTypeFacePool(byte[] fontData, int faceIndex, int pixelSize, int maxFaces = 0)
    {
        ArgumentNullException.ThrowIfNull(fontData);
        if (!FT.Initialize())
        {
            throw new InvalidOperationException("Failed to initialize FreeType");
        }

        this.fontData = fontData;
        this.faceIndex = faceIndex;
        this.pixelSize = pixelSize;
        faces = new BoundedPool<nint>(maxFaces, CreateFace, FT.UnloadFace);

        var first = FT.LoadFace(fontData, faceIndex);
        if (first != 0)
        {
            var strikes = FT.GetAllFixedSizes(first);
            hasFixedSizes = strikes.Length > 0;
            bestFixedSizeIdx = BitmapGlyphs.NearestStrike(strikes, pixelSize);
            faces.Adopt(first);
        }
    }

    public static bool UseParallel { get; set; } = true;

    /// <summary>A face for the caller alone. It waits while all the faces allowed are out.</summary>
    public nint RentFace() => faces.Rent();

    public void ReturnFace(nint face)
    {
        if (face != 0)
        {
            faces.Return(face);
        }
    }

    /// <summary>The caller returns the glyph's pixels to the byte pool.</summary>
    public bool TryRenderGlyph(nint face, uint glyphIndex, out FreeType.RenderedGlyph result)
    {
        result = default;
        if (!TrySetSize(face) || BitmapGlyphs.Load(face, glyphIndex) != BitmapGlyphs.Outcome.Loaded)
        {
            return false;
        }

        var bitmap = FT.GetBitmapData(face);
        var pixels = LettraArrayPool<byte>.Rent(bitmap.width * bitmap.height * 4);
        if (!FT.CopyBitmapAsRGBA(face, pixels))
        {
            LettraArrayPool<byte>.Return(pixels);
            return false;
        }

        result = BitmapGlyphs.Describe(face, pixels);
        return true;
    }

    /// <summary>Colour or bitmap glyphs, in the order asked for; one that fails is left invalid.</summary>
    public FreeType.RenderedGlyph[] RenderGlyphsBatch(IReadOnlyList<uint> glyphIndices) =>
        faces.RenderAll(glyphIndices, IsWorthSplitting(glyphIndices), (face, glyph) =>
            TryRenderGlyph(face, glyph, out var result) ? result : default
        );

    /// <summary>Distance fields, in the order asked for; one that fails is left invalid.</summary>
    public SdfRenderedGlyph[] RenderSdfBatch(
        IReadOnlyList<uint> glyphIndices,
        int sdfPixelSize,
        int loadFlags,
        int spread
    ) =>
        faces.RenderAll(glyphIndices, IsWorthSplitting(glyphIndices), (face, glyph) =>
            SdfGlyphRenderer.TryRender(face, glyph, sdfPixelSize, loadFlags, spread, out var result) ? result : default
        );

    /// <summary>Must not overlap a batch.</summary>
    public void Dispose() => faces.Dispose();

    private static bool IsWorthSplitting(IReadOnlyList<uint> glyphs) =>
        UseParallel && glyphs.Count >= ParallelThreshold;

    private nint CreateFace()
    {
        var face = FT.LoadFace(fontData, faceIndex);
        return face != 0 ? face : throw new InvalidOperationException("Failed to create FreeType face");
    }

    private bool TrySetSize(nint face)
    {
        if (!hasFixedSizes)
        {
            return FT.SetPixelSize(face, pixelSize);
        }

        FT.SelectFixedSize(face, bestFixedSizeIdx);
        return face != 0;
    }
}
