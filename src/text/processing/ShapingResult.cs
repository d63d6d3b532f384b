namespace Penrow;

/// <summary>What one shaping call gives. The glyphs are valid only until the same thread shapes again.</summary>
public readonly ref struct ShapingResult(ReadOnlySpan<ShapedGlyph> glyphs, float totalAdvance)
{
    public ReadOnlySpan<ShapedGlyph> Glyphs { get; } = glyphs;

    public float TotalAdvance { get; } = totalAdvance;
}
