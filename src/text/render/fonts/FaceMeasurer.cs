/*
 * Fills a FaceInfo from what FreeType reports about an open face. Measure first sets the values
 * that it handles alike for all faces, then takes the rest from the OS/2 table or, without one,
 * estimates them from the glyphs x and H and the ascender. The estimates read the ascent, descent
 * and underline already in the struct, so that order matters.
 */
namespace Penrow;

/// <summary>Reads a face's metrics, and estimates those that the font leaves out.</summary>
internal static class FaceMeasurer
{
    /// <summary>The line height of a font that gives none, over its height from ascender to descender.</summary>
    public const float DefaultLineSpacing = 1.2f;

    // As shares of the ascender.
    private const float TypicalCapHeight = 0.75f;
    private const float TypicalXHeight = 0.5f;
    private const float TypicalStroke = 0.05f;

    /// <summary>
    /// The point size scales nothing here; it is stored, and serves as the script sizes when there
    /// is no OS/2 table.
    /// </summary>
    public static FaceInfo Measure(nint face, int pointSize)
    {
        var basic = FT.GetFaceInfo(face);
        var extended = FT.GetExtendedFaceInfo(face);
        // The descender is negative below the baseline, so subtracting it adds its depth: 800 and
        // -200 without a height give 1.2 × 1000 = 1200.
        var info = new FaceInfo
        {
            faceIndex = basic.faceIndex,
            familyName = extended.familyName,
            styleName = extended.styleName,
            pointSize = pointSize,
            unitsPerEm = basic.unitsPerEm,
            ascentLine = basic.ascender,
            descentLine = basic.descender,
            lineHeight = PositiveOr(basic.height, DefaultLineSpacing * (basic.ascender - basic.descender)),
            underlineOffset = extended.underlinePosition,
            underlineThickness = extended.underlineThickness,
            tabWidth = PositiveOr(FT.GetGlyphAdvanceUnscaled(face, ' '), basic.ascender),
        };
        return extended.hasOS2 ? WithDeclaredDetails(info, extended) : WithEstimatedDetails(info, face);
    }

    /// <summary>
    /// Copies the table's values as they stand, zeros included.
    /// </summary>
    private static FaceInfo WithDeclaredDetails(FaceInfo info, FT.ExtendedFaceInfo declared) =>
        info with
        {
            capLine = declared.capHeight,
            meanLine = declared.xHeight,
            superscriptOffset = declared.superscriptYOffset,
            superscriptSize = declared.superscriptYSize,
            subscriptOffset = declared.subscriptYOffset,
            subscriptSize = declared.subscriptYSize,
            strikethroughOffset = declared.strikeoutPosition,
            strikethroughThickness = declared.strikeoutSize,
        };

    private static FaceInfo WithEstimatedDetails(FaceInfo info, nint face)
    {
        // Kept aside because the strikethrough sits at half of it: with an ascender of 800 and no
        // x, the height is 400 and the line is at 200.
        var xHeight = PositiveOr(FT.GetGlyphBearingYUnscaled(face, 'x'), TypicalXHeight * info.ascentLine);
        return info with
        {
            capLine = PositiveOr(FT.GetGlyphBearingYUnscaled(face, 'H'), TypicalCapHeight * info.ascentLine),
            meanLine = xHeight,
            superscriptOffset = info.ascentLine,
            superscriptSize = info.pointSize,
            subscriptOffset = info.descentLine,
            subscriptSize = info.pointSize,
            strikethroughOffset = (int)MathF.Round(xHeight / 2f),
            strikethroughThickness = PositiveOr(info.underlineThickness, TypicalStroke * info.ascentLine),
        };
    }

    /// <summary>
    /// Zero and negative values count as missing. Halves round to the even number, so an estimate
    /// of 200.5 becomes 200.
    /// </summary>
    private static int PositiveOr(int value, float estimate) => value > 0 ? value : (int)MathF.Round(estimate);
}
