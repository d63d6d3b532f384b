/*
 * Lays out and draws list items in two stages. As each span is applied, its parameter is parsed,
 * the item is stored and the start margins of its code points are widened by the marker and the
 * indent. Later, when the generator has finished the glyphs of the main font, each stored item's
 * marker is drawn beside the item's first glyph. Layout measures at the shaping size, while
 * drawing measures at the label's current size.
 */
using System.Globalization;
using System.Text;

namespace Penrow;

/// <summary>Indents every line of a list item, and draws its marker into the margin with the main font.</summary>
[TypeGroup("Layout", 4)]
public sealed partial class ListModifier : BaseModifier
{
    private const int ItemCapacity = 32;
    private const int NoNumber = -1;

    /// <summary>In ems.</summary>
    public float indentPerLevel = 0.55f;

    private PooledList<ListItemInfo>? items;
    private LettraFontProvider? fontProvider;

    /// <summary>Reads "level" for a bullet item, and "level:number" for an ordered one.</summary>
    public static ListItemInfo ParseParameter(int start, int end, ReadOnlySpan<char> parameter)
    {
        // "1:3" is level 1, number 3, and "2" is a bullet at level 2. A level that can't be read
        // becomes 0, and a number that can't be read makes the item a bullet.
        var colon = parameter.IndexOf(':');
        return colon < 0
            ? new ListItemInfo(start, end, Read(parameter) ?? 0, NoNumber)
            : new ListItemInfo(start, end, Read(parameter[..colon]) ?? 0, Read(parameter[(colon + 1)..]) ?? NoNumber);

        static int? Read(ReadOnlySpan<char> digits) =>
            int.TryParse(digits, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    protected override void OnEnable()
    {
        items ??= new PooledList<ListItemInfo>(ItemCapacity);
        // Items of the last text would otherwise be drawn again.
        items.FakeClear();
        fontProvider = lettra.FontProvider;
        Generator.OnAfterGlyphsPerFont += OnAfterGlyphs;
    }

    protected override void OnDisable() => Generator.OnAfterGlyphsPerFont -= OnAfterGlyphs;

    protected override void OnDestroy()
    {
        items?.Return();
        items = null;
        fontProvider = null;
    }

    protected override void OnApply(int start, int end, string? parameter)
    {
        var item = ParseParameter(start, end, parameter);
        items!.Add(item);
        ApplyMargins(item);
    }

    /// <summary>Also asks for the glyphs to be put in the atlas.</summary>
    private static float MeasureString(StringBuilder text, LettraFont font, float fontSize, LettraBuffers buffers)
    {
        for (var index = 0; index < text.Length; index++)
        {
            // Glyph 0 is the one a font uses for missing characters, so such characters are not
            // requested.
            if (Shaper.GetGlyphIndex(font, text[index]) != 0)
            {
                buffers.virtualCodepoints.Add(text[index]);
            }
        }

        return MeasureStringForRender(text, font, fontSize);
    }

    private static float MeasureStringForRender(StringBuilder text, LettraFont font, float fontSize)
    {
        var width = 0f;
        for (var index = 0; index < text.Length; index++)
        {
            // Characters for which the font gives no glyph info add no width.
            if (Shaper.TryGetGlyphInfo(font, text[index], fontSize, out _, out var advance))
            {
                width += advance;
            }
        }

        return width;
    }

    /// <summary>Where items are nested, the larger margin holds.</summary>
    private void ApplyMargins(in ListItemInfo item)
    {
        // With a shaping size of 20, a marker 12 wide and level 1, the margin is 12 + 20 * 0.55 *
        // 1 = 23. At level 0 it is the marker's width alone.
        var margin = MeasureMarkerWidthForLayout(item) + ShapingSize * indentPerLevel * item.nestingLevel;
        // The margins are written by code point, so the arrays must reach the item's end first.
        buffers.EnsureCodepointCapacity(item.end);
        for (var index = item.start; index < WithinText(item.end); index++)
        {
            buffers.startMargins[index] = MathF.Max(buffers.startMargins[index], margin);
        }
    }

    /// <summary>
    /// The direction does not matter here: both forms hold the same characters, and the width is a
    /// plain sum of their advances.
    /// </summary>
    private float MeasureMarkerWidthForLayout(in ListItemInfo item) =>
        MeasureString(MarkerOf(item, isRtl: false), fontProvider!.MainFont, ShapingSize, buffers);

    private void OnAfterGlyphs()
    {
        // The event comes once for each font, and this test keeps the markers to the main font's
        // turn.
        if (Generator.font == fontProvider!.MainFont)
        {
            foreach (var item in items!.buffer.Span)
            {
                RenderMarker(item);
            }
        }
    }

    private void RenderMarker(in ListItemInfo item)
    {
        if (GetItemBaselineY(item.start, out var firstGlyphX) is not { } baseline)
        {
            return;
        }

        var isRtl = IsItemRtl(item.start);
        var marker = MarkerOf(item, isRtl);
        // From right to left, the marker starts at the far end of the line, and its leading space
        // makes the gap. From left to right, it starts its own width before the first glyph, so
        // that its trailing space ends there.
        var x = isRtl
            ? firstGlyphX + GetLineWidth(item.start)
            : firstGlyphX - MeasureStringForRender(marker, fontProvider!.MainFont, lettra.CurrentFontSize);
        GlyphRenderHelper.DrawString(fontProvider, marker, x, baseline, Generator.defaultColor);
    }

    /// <summary>Null when no glyph follows the cluster.</summary>
    private float? GetItemBaselineY(int cluster, out float firstGlyphX)
    {
        foreach (ref readonly var glyph in buffers.positionedGlyphs.Span)
        {
            // Takes the first match in the order of the array, so an item whose own code points
            // have no glyph uses a later one.
            if (glyph.cluster >= cluster)
            {
                firstGlyphX = Generator.offsetX + glyph.x;
                return Generator.offsetY - glyph.y;
            }
        }

        firstGlyphX = 0f;
        return null;
    }

    /// <summary>
    /// Under Auto, an odd bidi level means right to left. A position beyond the levels counts as 0,
    /// which is left to right.
    /// </summary>
    private bool IsItemRtl(int cluster) =>
        lettra.BaseDirection == TextDirection.Auto
            ? int.IsOddInteger(buffers.bidiLevels.data.GetValueOrDefault(cluster))
            : lettra.BaseDirection == TextDirection.RightToLeft;

    private float GetLineWidth(int cluster)
    {
        foreach (ref readonly var line in buffers.lines.Span)
        {
            if (line.range.Contains(cluster))
            {
                // Line widths are in shaping units and have to be scaled to the size being drawn.
                return line.width * buffers.GetGlyphScale(lettra.CurrentFontSize);
            }
        }

        return 0f;
    }
}
