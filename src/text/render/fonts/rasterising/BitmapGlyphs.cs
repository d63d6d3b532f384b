namespace Penrow;

/// <summary>The steps from a face to a colour or grey bitmap, which the face pool and the single face share.</summary>
internal static class BitmapGlyphs
{
    public enum Outcome
    {
        Loaded,
        LoadFailed,
        RenderFailed,
        Empty,
    }

    /// <summary>The index of the size nearest to the one wanted, the first on a tie.</summary>
    public static int NearestStrike(ReadOnlySpan<int> strikeSizes, int pixelSize)
    {
        var nearest = 0;
        for (var i = 1; i < strikeSizes.Length; i++)
        {
            if (Math.Abs(strikeSizes[i] - pixelSize) < Math.Abs(strikeSizes[nearest] - pixelSize))
            {
                nearest = i;
            }
        }

        return nearest;
    }

    /// <summary>Leaves the glyph's bitmap in the face: in colour if it can be had, and otherwise in grey.</summary>
    public static Outcome Load(nint face, uint glyphIndex)
    {
        if (
            !FT.LoadGlyph(face, glyphIndex, FT.LOAD_COLOR | FT.LOAD_RENDER)
            && !FT.LoadGlyph(face, glyphIndex, FT.LOAD_RENDER)
        )
        {
            if (!FT.LoadGlyph(face, glyphIndex, FT.LOAD_DEFAULT))
            {
                return Outcome.LoadFailed;
            }

            if (!FT.RenderGlyph(face, FT.RENDER_MODE_NORMAL))
            {
                return Outcome.RenderFailed;
            }
        }

        return FT.GetBitmapData(face) is { width: > 0, height: > 0 } ? Outcome.Loaded : Outcome.Empty;
    }

    public static FreeType.RenderedGlyph Describe(nint face, byte[] rgbaPixels)
    {
        var metrics = FT.GetGlyphMetrics(face);
        var bitmap = FT.GetBitmapData(face);
        return new FreeType.RenderedGlyph
        {
            isValid = true,
            width = bitmap.width,
            height = bitmap.height,
            bearingX = metrics.bearingX,
            bearingY = FT.GetBitmapTop(face),
            advanceX = metrics.advanceX / 64f,
            advanceY = metrics.advanceY / 64f,
            rgbaPixels = rgbaPixels,
        };
    }
}
