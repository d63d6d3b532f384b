using System.Text;

namespace Penrow;

/// <summary>
/// Lets a modifier draw and measure what isn't in the text, without shaping: one code point is one glyph. The glyphs
/// must have been asked for as virtual code points.
/// </summary>
public static class GlyphRenderHelper
{
    private const int LongestOnStack = 64;

    /// <summary>Null while the glyph isn't in its font's atlas.</summary>
    public static Glyph? GetGlyph(LettraFontProvider fontProvider, uint codepoint, out LettraFont? font)
    {
        font = fontProvider.GetFontAsset(fontProvider.FindFontForCodepoint((int)codepoint));
        return
            font != null
            && Shaper.TryGetGlyphInfo(font, codepoint, fontProvider.FontSize, out var index, out _)
            && font.GlyphLookupTable.TryGetValue(index, out var glyph)
            ? glyph
            : null;
    }

    /// <summary>Answers the advance. The quad is written only in the segment of the glyph's own font and page.</summary>
    public static float DrawGlyph(
        LettraFontProvider? fontProvider,
        uint codepoint,
        float x,
        float baselineY,
        Color32 color
    )
    {
        if (
            fontProvider == null
            || LettraMeshGenerator.Current is not { font: not null } generator
            || GetGlyph(fontProvider, codepoint, out var font) is not { } glyph
        )
        {
            return 0f;
        }

        var hasInk = glyph.glyphRect is { width: not 0, height: not 0 };
        if (hasInk && font == generator.font && glyph.atlasIndex == generator.CurrentAtlasIndex)
        {
            generator.AddGlyphQuad(CachedGlyphData.Of(glyph), new Vector2(x, baselineY), color);
        }

        return glyph.metrics.horizontalAdvance * generator.scale;
    }

    /// <summary>Answers the sum of the advances.</summary>
    public static float DrawString(
        LettraFontProvider? fontProvider,
        ReadOnlySpan<char> text,
        float x,
        float baselineY,
        Color32 color
    )
    {
        var width = 0f;
        while (!text.IsEmpty)
        {
            width += DrawGlyph(fontProvider, TakeCodepoint(ref text), x + width, baselineY, color);
        }

        return width;
    }

    public static float DrawString(
        LettraFontProvider? fontProvider,
        StringBuilder? text,
        float x,
        float baselineY,
        Color32 color
    ) => DrawString(fontProvider, UnitsOf(text, stackalloc char[LongestOnStack]), x, baselineY, color);

    /// <summary>The width at the provider's font size.</summary>
    public static float MeasureString(LettraFontProvider? fontProvider, ReadOnlySpan<char> text)
    {
        var width = 0f;
        while (fontProvider != null && !text.IsEmpty)
        {
            if (GetGlyph(fontProvider, TakeCodepoint(ref text), out var font) is { } glyph)
            {
                width += glyph.metrics.horizontalAdvance * fontProvider.FontSize * font!.FontScale / font.UnitsPerEm;
            }
        }

        return width;
    }

    public static float MeasureString(LettraFontProvider? fontProvider, StringBuilder? text) =>
        MeasureString(fontProvider, UnitsOf(text, stackalloc char[LongestOnStack]));

    private static ReadOnlySpan<char> UnitsOf(StringBuilder? text, Span<char> scratch)
    {
        if (text == null || text.Length > scratch.Length)
        {
            return text?.ToString();
        }

        text.CopyTo(0, scratch, text.Length);
        return scratch[..text.Length];
    }

    private static uint TakeCodepoint(ref ReadOnlySpan<char> text)
    {
        var isPair = text is [var high, var low, ..] && char.IsSurrogatePair(high, low);
        var codepoint = isPair ? char.ConvertToUtf32(text[0], text[1]) : text[0];
        text = text[(isPair ? 2 : 1)..];
        return (uint)codepoint;
    }
}
