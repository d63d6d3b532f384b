/*
 * Fills the font atlases after labels are shaped and before their meshes are built. Collecting
 * sorts the glyphs missing from shaped runs and virtual code points into one batch per font, and
 * FillAtlases takes those batches through Prepare, Render and Pack. The batches carry over from
 * the first call to the second, so collecting has to come first.
 */
namespace Penrow;

/// <summary>Gathers the glyphs that a frame's labels lack, and has each font render its share once.</summary>
internal sealed class GlyphRequests
{
    private const int FirstFontCapacity = 16;
    private const int FirstGlyphCapacity = 256;

    /// <summary>
    /// Maps a font, by instance and not by equality, to its place in fontBatches.
    /// </summary>
    private readonly Dictionary<LettraFont, int> fontIndexMap = new(
        FirstFontCapacity,
        ReferenceEqualityComparer.Instance
    );

    /// <summary>Those past <see cref="fontBatchCount"/> are kept for their sets and lists.</summary>
    private readonly List<FontBatchEntry> fontBatches = [];
    /// <summary>
    /// Prepare empties and refills this list for batch after batch, so those calls can't run side
    /// by side.
    /// </summary>
    private readonly List<uint> tempGlyphList = new(FirstGlyphCapacity);
    private int fontBatchCount;

    /// <summary>Returns how many fonts have requests.</summary>
    public int CollectGlyphRequestsFromAllComponents(ReadOnlySpan<Lettra> labels)
    {
        fontIndexMap.Clear();
        fontBatchCount = 0;
        foreach (var label in labels)
        {
            if (
                label.TextProcessor is
                { HasValidFirstPassData: true, HasValidGlyphsInAtlas: false, FontProviderForAtlas: { } fonts } processor
            )
            {
                RequestShapedGlyphs(processor.buf, fonts);
                RequestVirtualCodepoints(processor.buf, fonts);
                // Set once the requests are gathered, so that later frames skip the label until
                // the flag is cleared.
                processor.HasValidGlyphsInAtlas = true;
            }
        }

        return fontBatchCount;
    }

    /// <summary>Only the rendering leaves the main thread, and only if there are several fonts to share out.</summary>
    public void FillAtlases()
    {
        var toRender = 0;
        for (var index = 0; index < fontBatchCount; index++)
        {
            Faults.Guard(static (batch, glyphs) => batch.Prepare(glyphs), fontBatches[index], tempGlyphList);
            // A font that added its glyphs during Prepare has nothing left to render: with three
            // fonts and one such, the count is two and the work is still shared.
            toRender += fontBatches[index].IsPrepared ? 1 : 0;
        }

        if (toRender > 1 && Lettra.UseParallel)
        {
            Parallel.For(0, fontBatchCount, Render);
        }
        else
        {
            for (var index = 0; index < fontBatchCount; index++)
            {
                Render(index);
            }
        }

        // Parallel.For has returned by now, so no rendering is still under way. Unprepared batches
        // are packed too, because Pack also registers their character entries.
        for (var index = 0; index < fontBatchCount; index++)
        {
            Faults.Guard(static (batch, _) => batch.Pack(), fontBatches[index], 0);
        }
    }

    private void Render(int index) => Faults.Guard(static (batch, _) => batch.Render(), fontBatches[index], 0);

    private void RequestShapedGlyphs(LettraBuffers buffers, LettraFontProvider fonts)
    {
        foreach (ref readonly var run in buffers.shapedRuns.Span)
        {
            if (fonts.GetFontAsset(run.fontId) is not { } font)
            {
                continue;
            }

            foreach (ref readonly var glyph in buffers.shapedGlyphs.Span.Slice(run.glyphStart, run.glyphCount))
            {
                // A control character that the font lacks requests nothing, while other text with
                // glyph 0 requests the box drawn in its place.
                if (
                    !font.HasGlyphInAtlas((uint)glyph.glyphId)
                    && !LettraMeshGenerator.IsBlank(glyph.glyphId, glyph.cluster, buffers.codepoints.Span)
                )
                {
                    GetOrCreateEntry(font).glyphSet.Add((uint)glyph.glyphId);
                }
            }
        }
    }

    /// <summary>Its glyph may be in the atlas as text already, and the code point still needs its own entry.</summary>
    private void RequestVirtualCodepoints(LettraBuffers buffers, LettraFontProvider fonts)
    {
        foreach (var codepoint in buffers.virtualCodepoints.Span)
        {
            if (fonts.GetFontAsset(fonts.FindFontForCodepoint((int)codepoint)) is not { } font)
            {
                continue;
            }

            var glyph = font.GetGlyphIndexForUnicode(codepoint);
            if (!font.HasGlyphInAtlas(glyph) || !font.CharacterLookupTable.ContainsKey(codepoint))
            {
                var batch = GetOrCreateEntry(font);
                batch.glyphSet.Add(glyph);
                // Nothing is registered before Pack, so two labels with the same new code point
                // list it twice here, though the set holds its glyph once.
                batch.characterEntries.Add((codepoint, glyph));
            }
        }
    }

    private FontBatchEntry GetOrCreateEntry(LettraFont font)
    {
        if (fontIndexMap.TryGetValue(font, out var index))
        {
            return fontBatches[index];
        }

        // After a frame with three fonts, one with two restarts entries 0 and 1 and leaves the
        // third idle.
        if (fontBatchCount == fontBatches.Count)
        {
            fontBatches.Add(new FontBatchEntry(font));
        }

        fontIndexMap[font] = fontBatchCount;
        fontBatches[fontBatchCount].Restart(font);
        return fontBatches[fontBatchCount++];
    }
}
