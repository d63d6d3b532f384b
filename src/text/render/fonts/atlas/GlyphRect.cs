namespace Penrow;

/// <summary>A rectangle of pixels on an atlas page, whose row 0 lies at v = 0.</summary>
public readonly record struct GlyphRect(int x, int y, int width, int height)
{
    public static GlyphRect zero => default;

    internal GlyphRect Shrunk(int margin) =>
        new(x + margin, y + margin, Math.Max(0, width - (2 * margin)), Math.Max(0, height - (2 * margin)));
}
