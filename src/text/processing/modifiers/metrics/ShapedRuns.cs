namespace Penrow;

/// <summary>For modifiers that change advances after shaping, and must keep the widths of runs in step.</summary>
internal static class ShapedRuns
{
    public static Span<ShapedGlyph> GlyphsOf(this LettraBuffers buffers, in ShapedRun run) =>
        buffers.shapedGlyphs.Span.Slice(run.glyphStart, run.glyphCount);

    public static void RecalculateRunWidths(this LettraBuffers buffers, Span<ShapedRun> runs)
    {
        foreach (ref var run in runs)
        {
            run.width = 0f;
            foreach (ref readonly var glyph in buffers.GlyphsOf(run))
            {
                run.width += glyph.advanceX;
            }
        }
    }
}
