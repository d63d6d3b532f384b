namespace Penrow;

/// <summary>What one font is asked for in a frame, on its way into that font's atlas.</summary>
internal sealed class FontBatchEntry(LettraFont font)
{
    public readonly HashSet<uint> glyphSet = [];

    /// <summary>For code points that are drawn without being shaped.</summary>
    public readonly List<(uint unicode, uint glyphIndex)> characterEntries = [];

    private LettraFont font = font;
    private LettraFont.PreparedBatch? prepared;
    private object? rendered;

    public bool IsPrepared => prepared != null;

    public override string ToString() => $"The glyphs of {font.Name}";

    public void Restart(LettraFont nextFont)
    {
        (font, prepared, rendered) = (nextFont, null, null);
        glyphSet.Clear();
        characterEntries.Clear();
    }

    /// <summary>A font that can't render apart from the main thread adds its glyphs here and now.</summary>
    public void Prepare(List<uint> scratch)
    {
        scratch.Clear();
        scratch.AddRange(glyphSet);
        prepared = font.PrepareGlyphBatch(scratch);
        if (prepared == null)
        {
            font.TryAddGlyphsBatch(scratch);
        }
    }

    /// <summary>On any thread.</summary>
    public void Render() => rendered = prepared is { } batch ? font.RenderPreparedBatch(batch) : null;

    public void Pack()
    {
        if (rendered != null && prepared is { } batch)
        {
            font.PackRenderedBatch(rendered, batch);
        }

        font.RegisterCharacterEntries(characterEntries);
    }
}
