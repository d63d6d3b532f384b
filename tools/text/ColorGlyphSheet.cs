/*
 * Renders up to 200 glyphs of a font and lays them out in rows of twenty square cells.
 * RenderGlyphs picks one of two renderer pools for the whole font, and ToImage copies each result
 * into an image of its own. Draw then sizes the sheet by the number of images, paints the
 * background, and disposes each image once it is drawn. The returned bitmap is the caller's to
 * dispose.
 */
using Penrow;
using SkiaSharp;

namespace Brightmoor.Tools;

/// <summary>A contact sheet of a colour font's first glyphs, on a chequerboard that shows what is transparent.</summary>
internal static class ColorGlyphSheet
{
    private const int MostGlyphs = 200;
    private const int Columns = 20;
    private const int Cell = 80;
    private const int Margin = 4;
    private const int Chequer = 10;

    /// <summary>Null when no glyph can be drawn.</summary>
    public static SKBitmap? Draw(byte[] font, out int count)
    {
        var images = RenderGlyphs(font);
        count = images.Count;
        if (count == 0)
        {
            return null;
        }

        // The division rounds up so that a part-filled row gets its full height: 45 glyphs give
        // (45 + 19) / 20 = 3 rows, so 240 pixels.
        var sheet = new SKBitmap(Columns * Cell, (count + Columns - 1) / Columns * Cell);
        using var canvas = new SKCanvas(sheet);
        DrawChequers(canvas, sheet.Width, sheet.Height);
        foreach (var (index, image) in images.Index())
        {
            var cell = SKRect.Create(index % Columns * Cell, index / Columns * Cell, Cell, Cell);
            var place = SKRect.Inflate(cell, -Margin, -Margin).AspectFit(new SKSize(image.Width, image.Height));
            canvas.DrawImage(image, place, new SKSamplingOptions(SKCubicResampler.Mitchell));
            image.Dispose();
        }

        return sheet;
    }

    /// <summary>From paint graphs if the font has any, and otherwise from FreeType's bitmaps.</summary>
    private static List<SKImage> RenderGlyphs(byte[] font)
    {
        using var faces = new FreeTypeFacePool(font, faceIndex: 0, EmojiFont.DefaultSize);
        var face = faces.RentFace();
        // Glyph 0, the font's "missing" glyph, is skipped. Max guards against a face that reports
        // no glyphs, as Range throws on a negative count.
        var all = Enumerable.Range(1, Math.Max(0, FT.GetFaceInfo(face).numGlyphs - 1)).Select(glyph => (uint)glyph);
        // Collected into an array at once, because the test needs the rented face, which goes back
        // on the next line.
        uint[] painted = [.. all.Where(glyph => FT.HasColorGlyphPaint(face, glyph)).Take(MostGlyphs)];
        faces.ReturnFace(face);

        using var painters = new COLRv1RendererPool(font);
        var glyphs =
            painted.Length > 0
                ? painters
                    .RenderGlyphsBatch(painted, EmojiFont.DefaultSize)
                    .Select(glyph => (glyph.width, glyph.height, glyph.rgbaPixels))
                : faces
                    .RenderGlyphsBatch([.. all.Take(MostGlyphs)])
                    .Select(glyph => (glyph.width, glyph.height, glyph.rgbaPixels));
        // The list is filled before the method returns, while both pools still exist; a lazy query
        // would run after their disposal.
        return [.. glyphs.Where(glyph => glyph.rgbaPixels != null).Select(ToImage)];
    }

    private static SKImage ToImage((int Width, int Height, byte[]? Pixels) glyph)
    {
        var layout = new SKImageInfo(glyph.Width, glyph.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The pixels are copied, so the array can go back to its pool straight away. Only the
        // first width × height × 4 bytes are read, as a pooled array may be longer than asked for.
        var image = SKImage.FromPixelCopy(layout, glyph.Pixels.AsSpan(0, layout.BytesSize));
        LettraArrayPool<byte>.Return(glyph.Pixels);
        return image;
    }

    private static void DrawChequers(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(SKColors.White);
        using var grey = new SKPaint { Color = SKColors.Gainsboro };
        for (var y = 0; y < height; y += Chequer)
        {
            // The row's start alternates between 0 and 10, since y % 20 does, which shifts every
            // other row by one square.
            for (var x = y % (2 * Chequer); x < width; x += 2 * Chequer)
            {
                canvas.DrawRect(x, y, Chequer, Chequer, grey);
            }
        }
    }
}
