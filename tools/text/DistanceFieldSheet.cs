/*
 * Draws three sections of glyphs, one below the other, into one grey pixel array of fixed size.
 * Draw picks a sample of the font and a few showpieces, has them put into the atlas, and calls
 * DrawRows once for each section. DrawRows places glyphs from left to right and DrawGlyph fills
 * their pixels, reading the atlas through Sample. Each DrawRows call starts at the shared top and
 * moves it down, so the order of the calls is the layout.
 */
using Penrow;
using SkiaSharp;

namespace Brightmoor.Tools;

/// <summary>
/// A sample of an outline font's glyphs, drawn from its atlas as the text shader would: a few very large, then all at a
/// reading size, and then some as the bare distance fields.
/// </summary>
internal sealed class DistanceFieldSheet
{
    private const int MostGlyphs = 200;
    private const int Width = 1600;
    private const int Height = 1050;
    private const int Margin = 20;
    private const float LargeSize = 400;
    private const float ReadingSize = 40;
    /// <summary>
    /// Looked up char by char, so each letter has to be a single UTF-16 unit. Those the font lacks
    /// come back as glyph 0 and are dropped.
    /// </summary>
    private const string Showpieces = "永عRg&4ẞ";

    private readonly LettraFont font;
    private readonly SKColor[] pixels = new SKColor[Width * Height];
    private float top = Margin;

    private DistanceFieldSheet(LettraFont font)
    {
        this.font = font;
        Array.Fill(pixels, SKColors.Black);
    }

    /// <summary>Null when no glyph can be drawn.</summary>
    public static SKBitmap? Draw(byte[] fontData, int glyphCount, out int count)
    {
        count = 0;
        using var font = LettraFont.CreateFontAsset(fontData);
        if (font == null)
        {
            return null;
        }

        // Spreads the sample over the font: 1000 glyphs give a step of 5 and the indices 0, 5, …
        // 995. Below 400 glyphs the step is 1, which takes the first ones in order.
        var step = Math.Max(1, glyphCount / MostGlyphs);
        var glyphs = Inked(font, Enumerable.Range(0, Math.Min(glyphCount, MostGlyphs)).Select(i => (uint)(i * step)));
        var showpieces = Inked(
            font,
            Showpieces.Select(letter => font.GetGlyphIndexForUnicode(letter)).Where(glyph => glyph != 0)
        );
        count = glyphs.Count;

        var sheet = new DistanceFieldSheet(font);
        sheet.DrawRows(showpieces.Count > 0 ? showpieces : glyphs, LargeSize, mostRows: 1, sharp: true);
        sheet.DrawRows(glyphs, ReadingSize, mostRows: 7, sharp: true);
        sheet.DrawRows([.. showpieces, .. glyphs], font.FaceInfo.pointSize, mostRows: 1, sharp: false);
        return count == 0 ? null : new SKBitmap(Width, Height) { Pixels = sheet.pixels };
    }

    private static List<Glyph> Inked(LettraFont font, IEnumerable<uint> indices)
    {
        List<uint> wanted = [.. indices];
        // The glyphs must be in the atlas before the lookup below can find them. Those without a
        // width there have nothing to draw and are left out.
        font.TryAddGlyphsBatch(wanted);
        return [.. wanted.Select(font.GlyphLookupTable.GetValueOrDefault).Where(glyph => glyph.glyphRect.width > 0)];
    }

    private void DrawRows(List<Glyph> glyphs, float size, int mostRows, bool sharp)
    {
        // Sheet pixels for each atlas pixel. The bare fields are drawn at the atlas's own point
        // size, so their zoom is 1.
        var zoom = size / font.FaceInfo.pointSize;
        // A bare field shows its padding as well, so the gap holds the padding of both neighbours.
        var gap = sharp ? size / 4 : 2 * font.AtlasPadding;
        var rowHeight = size + gap;
        var (left, row) = ((float)Margin, 0);
        foreach (var glyph in glyphs)
        {
            var width = glyph.glyphRect.width * zoom;
            if (left + width > Width - Margin)
            {
                (left, row) = (Margin, row + 1);
            }

            // Checked after the wrap, so the glyph that would open one row too many ends the
            // section.
            if (row == mostRows)
            {
                break;
            }

            // The baseline lies at 80% of the size: for size 40 and a top of 20, the first row's
            // is at 52.
            var baseline = top + (row * rowHeight) + (0.8f * size);
            DrawGlyph(
                glyph,
                new Vector2(left, baseline - (glyph.metrics.horizontalBearingY * size / font.UnitsPerEm)),
                zoom,
                sharp
            );
            left += width + gap;
        }

        // Moves by the rows allowed, not the rows used, so a short section leaves the next in
        // place. The large row takes 400 + 100 and the margin, moving top from 20 to 540; seven
        // rows of 50 then move it to 910.
        top += (mostRows * rowHeight) + Margin;
    }

    private void DrawGlyph(Glyph glyph, Vector2 inkCorner, float zoom, bool sharp)
    {
        var rect = glyph.glyphRect;
        // One atlas pixel less than the padding, because Sample also reads the next pixel and row;
        // this keeps it within the glyph's own padding.
        var reach = (font.AtlasPadding - 1) * zoom;
        var page = font.AtlasTextures[glyph.atlasIndex].Pixels<byte>();
        var end = Vector2.Min(
            inkCorner + (new Vector2(rect.width, rect.height) * zoom) + new Vector2(reach),
            new(Width, Height)
        );
        for (var y = (int)MathF.Max(0, inkCorner.Y - reach + 1); y < (int)end.Y; y++)
        {
            for (var x = (int)MathF.Max(0, inkCorner.X - reach + 1); x < (int)end.X; x++)
            {
                var offset = (new Vector2(x + 0.5f, y + 0.5f) - inkCorner) / zoom;
                // The offset runs down from the top of the ink while the atlas rows run up from
                // the glyph's bottom, so y is flipped. The halves turn positions into pixel
                // centres.
                var field = Sample(page, rect.x + offset.X - 0.5f, rect.y + rect.height - offset.Y - 0.5f);
                // A field of 0.5 is the outline. The product is the distance to it in sheet
                // pixels, and adding 0.5 makes an edge one pixel wide: with padding 8 and zoom 1,
                // 0.5 gives half ink and 0.53125 gives full ink.
                var ink = sharp ? Maths.Saturate(((field - 0.5f) * 2 * font.AtlasPadding * zoom) + 0.5f) : field;
                // The brighter value wins, so the dark surroundings of one glyph don't erase a
                // neighbour that they overlap.
                var grey = Math.Max(pixels[(y * Width) + x].Red, (byte)(ink * byte.MaxValue));
                pixels[(y * Width) + x] = new SKColor(grey, grey, grey);
            }
        }
    }

    /// <summary>
    /// Blends the four atlas pixels around a point into a value from 0 to 1. The casts round down
    /// only for coordinates that aren't negative, and the pixel to the right and the row above must
    /// exist.
    /// </summary>
    private float Sample(ReadOnlySpan<byte> page, float x, float y)
    {
        var corner = ((int)y * font.AtlasSize) + (int)x;
        var below = float.Lerp(page[corner], page[corner + 1], x % 1);
        var above = float.Lerp(page[corner + font.AtlasSize], page[corner + font.AtlasSize + 1], x % 1);
        return float.Lerp(below, above, y % 1) / byte.MaxValue;
    }
}
