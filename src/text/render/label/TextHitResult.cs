namespace Penrow;

/// <summary>The glyph under or near a point.</summary>
/// <param name="glyphIndex">Among the label's positioned glyphs.</param>
/// <param name="cluster">The index of its first code point in the clean text.</param>
/// <param name="glyphPosition">Rightwards and downwards from the label's top left corner.</param>
/// <param name="distance">From the point to the glyph's centre, or 0 for a glyph under the point.</param>
public readonly record struct TextHitResult(int glyphIndex, int cluster, Vector2 glyphPosition, float distance)
{
    public static TextHitResult None => default;

    public bool hit { get; } = true;
}
