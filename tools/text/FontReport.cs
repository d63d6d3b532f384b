/*
 * Writes labelled lines about one face: first its names, counts and metrics, then its colour
 * tables and what becomes of one emoji. Calls on FT are given the face, while those on FreeType
 * use the current face, so the face passed in has to be the current one. Lines for optional tables
 * appear only when the font has them.
 */
using Penrow;

namespace Brightmoor.Tools;

/// <summary>Prints what a loaded face holds, and why it would or wouldn't serve as the emoji font.</summary>
internal sealed class FontReport(nint face, FreeType.FaceInfo kind, TextWriter output)
{
    private const uint GrinningFace = 0x1F600;

    public void Write()
    {
        WriteFace();
        WriteColor();
    }

    private void WriteFace()
    {
        var basic = FT.GetFaceInfo(face);
        var more = FT.GetExtendedFaceInfo(face);
        Line("Name", $"{more.familyName} {more.styleName}");
        Line("Faces", $"{basic.numFaces}, of which the first is used");
        Line("Glyphs", $"{basic.numGlyphs}, {(basic.IsScalable ? "scalable" : "not scalable")}");
        Line("Units per em", $"{basic.unitsPerEm}");
        Line("Line", $"ascender {basic.ascender}, descender {basic.descender}, height {basic.height}");
        Line("Letters", more.hasOS2 ? $"capitals {more.capHeight}, small x {more.xHeight}" : "no OS/2 table");
        Line("Underline", $"at {more.underlinePosition}, {more.underlineThickness} thick");
        Line("Strikeout", $"at {more.strikeoutPosition}, {more.strikeoutSize} thick");
        // The glyph has to be loaded before its outline can be read, and unscaled loading needs no
        // size to be set. HasGlyph rules out a font without the letter, whose index 0 would load
        // the "missing" glyph instead.
        if (
            FT.LoadGlyph(face, FreeType.GetGlyphIndex('g'), FT.LOAD_NO_SCALE)
            && FreeType.HasGlyph('g')
            && FT.GetOutlineInfo(face, out var contours, out var points)
        )
        {
            Line("Outline of g", $"{contours} contours, {points} points");
        }
    }

    private void WriteColor()
    {
        Line("Colour", FreeType.GetColorFormatDescription(kind));
        if (kind.hasFixedSizes)
        {
            Line("Strikes", $"{string.Join(", ", FT.GetAllFixedSizes(face))} pixels per em");
        }

        if (FT.GetSbixGraphicType(face, out var imageType, out var strikes))
        {
            Line("sbix", $"{strikes} strikes of \"{imageType}\"");
        }

        var smiley = FreeType.GetGlyphIndex(GrinningFace);
        // Called for its two flags, which decide whether the palette and layer lines below are
        // printed.
        FT.DebugColorGlyphPaint(face, smiley, out var hasColr, out var hasCpal, out _);
        if (hasCpal && FT.GetPaletteData(face, out var palettes))
        {
            Line("CPAL", $"{palettes.num_palettes} palettes of {palettes.num_palette_entries} colours");
        }

        if (hasColr)
        {
            // Tests every glyph of the font, once for paint graphs and once for flat layers; a
            // glyph that has both is counted in both.
            var painted = CountGlyphs(glyph => FT.HasColorGlyphPaint(face, glyph));
            Line("COLR", $"{painted} glyphs with paint graphs, {CountGlyphs(HasFlatLayers)} with flat layers");
        }

        Line("U+1F600", smiley == 0 ? "missing, so this can't be the emoji font" : DescribeRendering(smiley));
    }

    /// <summary>
    /// A paint graph is reported without rendering it. Other glyphs are rendered at the emoji
    /// font's default size, to give either the bitmap's dimensions or the reason for the failure.
    /// </summary>
    private string DescribeRendering(uint glyph) =>
        FT.HasColorGlyphPaint(face, glyph) ? $"glyph {glyph}, a paint graph"
        : FreeType.TryRenderGlyph(glyph, EmojiFont.DefaultSize, out var bitmap, out var failure)
            ? $"glyph {glyph}, {bitmap.width} × {bitmap.height} pixels"
        : $"glyph {glyph}: {failure}";

    /// <summary>
    /// The iterator must start zeroed, which asks for the first layer; finding that one is enough.
    /// </summary>
    private bool HasFlatLayers(uint glyph)
    {
        var layers = default(FT.FT_LayerIterator);
        return FT.GetColorGlyphLayer(face, glyph, out _, out _, ref layers);
    }

    private int CountGlyphs(Func<uint, bool> test) =>
        Enumerable.Range(0, kind.numGlyphs).Count(glyph => test((uint)glyph));

    /// <summary>
    /// Pads the label to 14 characters so that the values line up.
    /// </summary>
    private void Line(string label, string value) => output.WriteLine($"{label, -14}{value}");
}
