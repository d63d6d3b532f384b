/*
 * Names the numbers FreeType uses for paint formats, gradient extend modes and composite modes.
 * The paint readers compare a record's format with the first group, and hand extend and composite
 * modes to their callers as raw integers to be matched against the other two. The values are part
 * of the native interface, so they can't be renumbered.
 */
namespace Penrow;

public static partial class FT
{
    /// <summary>
    /// The gaps are formats of the font table that FreeType folds into a listed one. A variable
    /// solid, 3 in the font, is reported as 2, and the scale variants 16 to 23 all arrive as 16.
    /// </summary>
    public const int FT_COLR_PAINTFORMAT_COLR_LAYERS = 1;
    public const int FT_COLR_PAINTFORMAT_SOLID = 2;
    public const int FT_COLR_PAINTFORMAT_LINEAR_GRADIENT = 4;
    public const int FT_COLR_PAINTFORMAT_RADIAL_GRADIENT = 6;
    public const int FT_COLR_PAINTFORMAT_SWEEP_GRADIENT = 8;
    public const int FT_COLR_PAINTFORMAT_GLYPH = 10;
    public const int FT_COLR_PAINTFORMAT_COLR_GLYPH = 11;
    public const int FT_COLR_PAINTFORMAT_TRANSFORM = 12;
    public const int FT_COLR_PAINTFORMAT_TRANSLATE = 14;
    public const int FT_COLR_PAINTFORMAT_SCALE = 16;
    public const int FT_COLR_PAINTFORMAT_ROTATE = 24;
    public const int FT_COLR_PAINTFORMAT_SKEW = 28;
    public const int FT_COLR_PAINTFORMAT_COMPOSITE = 32;

    public const int FT_COLR_PAINT_EXTEND_PAD = 0;
    public const int FT_COLR_PAINT_EXTEND_REPEAT = 1;
    public const int FT_COLR_PAINT_EXTEND_REFLECT = 2;

    /// <summary>
    /// SRC is the source paint of a composite and DEST its backdrop. Values up to 12 combine by
    /// coverage, 13 to 23 blend each colour channel by itself, and 24 to 27 work on the whole
    /// colour.
    /// </summary>
    public const int FT_COLR_COMPOSITE_CLEAR = 0;
    public const int FT_COLR_COMPOSITE_SRC = 1;
    public const int FT_COLR_COMPOSITE_DEST = 2;
    public const int FT_COLR_COMPOSITE_SRC_OVER = 3;
    public const int FT_COLR_COMPOSITE_DEST_OVER = 4;
    public const int FT_COLR_COMPOSITE_SRC_IN = 5;
    public const int FT_COLR_COMPOSITE_DEST_IN = 6;
    public const int FT_COLR_COMPOSITE_SRC_OUT = 7;
    public const int FT_COLR_COMPOSITE_DEST_OUT = 8;
    public const int FT_COLR_COMPOSITE_SRC_ATOP = 9;
    public const int FT_COLR_COMPOSITE_DEST_ATOP = 10;
    public const int FT_COLR_COMPOSITE_XOR = 11;
    public const int FT_COLR_COMPOSITE_PLUS = 12;
    public const int FT_COLR_COMPOSITE_SCREEN = 13;
    public const int FT_COLR_COMPOSITE_OVERLAY = 14;
    public const int FT_COLR_COMPOSITE_DARKEN = 15;
    public const int FT_COLR_COMPOSITE_LIGHTEN = 16;
    public const int FT_COLR_COMPOSITE_COLOR_DODGE = 17;
    public const int FT_COLR_COMPOSITE_COLOR_BURN = 18;
    public const int FT_COLR_COMPOSITE_HARD_LIGHT = 19;
    public const int FT_COLR_COMPOSITE_SOFT_LIGHT = 20;
    public const int FT_COLR_COMPOSITE_DIFFERENCE = 21;
    public const int FT_COLR_COMPOSITE_EXCLUSION = 22;
    public const int FT_COLR_COMPOSITE_MULTIPLY = 23;
    public const int FT_COLR_COMPOSITE_HSL_HUE = 24;
    public const int FT_COLR_COMPOSITE_HSL_SATURATION = 25;
    public const int FT_COLR_COMPOSITE_HSL_COLOR = 26;
    public const int FT_COLR_COMPOSITE_HSL_LUMINOSITY = 27;
}
