using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Penrow;

public sealed partial class EmojiFont
{
    private const int PackedCapacity = 4096;

    // Scratch of one packing, which only the main thread does.
    private static List<PackedGlyph>? packedGlyphs;

    private int Pack(List<uint> glyphIndices, RenderedGlyphData[] rendered)
    {
        var packed = packedGlyphs ??= new(PackedCapacity);
        packed.Clear();
        for (var i = 0; i < rendered.Length; i++)
        {
            var data = rendered[i];
            if (
                data.rgbaPixels != null
                && !HasGlyphInAtlas(glyphIndices[i])
                && TryReserve(data.width, data.height, out var rect)
            )
            {
                packed.Add(new PackedGlyph(data, rect, glyphIndices[i], LastPage));
                RegisterGlyph(new Glyph(glyphIndices[i], Measure(glyphIndices[i], data), rect, LastPage));
            }
        }

        CopyToPages(packed);
        var count = packed.Count;
        packed.Clear();
        return count;
    }

    private void CopyToPages(List<PackedGlyph> packed)
    {
        if (packed.Count == 0)
        {
            return;
        }

        // A page notes the rows that are edited. Once it has noted them all here, the workers change only pixels.
        packed.ForEach(glyph => RowsOf(glyph));
        var share = Math.Max(1, packed.Count / Environment.ProcessorCount);
        Parallel.ForEach(Partitioner.Create(0, packed.Count, share), range =>
        {
            var (start, end) = range;
            for (var i = start; i < end; i++)
            {
                CopyToPage(packed[i]);
            }
        });
    }

    private Span<Color32> RowsOf(PackedGlyph glyph) =>
        AtlasTextures[glyph.atlasIndex].EditRows<Color32>(glyph.rect.y, glyph.rect.height);

    private void CopyToPage(PackedGlyph glyph)
    {
        var (data, rect) = (glyph.data, glyph.rect);
        var source = MemoryMarshal.Cast<byte, Color32>(data.rgbaPixels.AsSpan());
        var rows = RowsOf(glyph);
        for (var row = 0; row < rect.height; row++)
        {
            var target = rows.Slice(((rect.height - 1 - row) * atlasSize) + rect.x, rect.width);
            for (var x = 0; x < target.Length; x++)
            {
                target[x] = AsPagePixel(source[(row * rect.width) + x], data.isBGRA);
            }
        }
    }

    /// <summary>Colour glyphs come premultiplied, but a grey one comes as white all over, which this premultiplies.</summary>
    private static Color32 AsPagePixel(Color32 pixel, bool isBgra)
    {
        var (red, blue) = isBgra ? (pixel.B, pixel.R) : (pixel.R, pixel.B);
        return new Color32(Math.Min(red, pixel.A), Math.Min(pixel.G, pixel.A), Math.Min(blue, pixel.A), pixel.A);
    }

    private GlyphMetrics Measure(uint glyphIndex, RenderedGlyphData data)
    {
        var advance = GetHarfBuzzAdvance(glyphIndex);
        var metrics = new GlyphMetrics(data.width, data.height, data.bearingX, data.bearingY, data.width).Scaled(
            UnitsPerPixel(data, advance)
        );
        if (advance > 0)
        {
            metrics.horizontalAdvance = advance;
        }

        // Such a bitmap stands on the baseline, and would look too high beside letters: centre it in the line.
        if (isSbix && data.bearingY >= data.height)
        {
            metrics.horizontalBearingY = (faceInfo.ascentLine + faceInfo.descentLine + metrics.height) / 2;
        }

        return metrics;
    }

    /// <summary>An sbix bitmap fills the em, and other bitmaps fill their advance.</summary>
    private float UnitsPerPixel(RenderedGlyphData data, int advance) =>
        isSbix ? (float)UnitsPerEm / Math.Max(data.width, data.height)
        : isBitmapEmoji && advance > 0 ? (float)advance / data.width
        : (float)UnitsPerEm / emojiPixelSize;

    /// <summary>A glyph that has its place, and waits to be copied there.</summary>
    private readonly record struct PackedGlyph(RenderedGlyphData data, GlyphRect rect, uint glyphIndex, int atlasIndex);
}
