/*
 * Flags the clusters that a tag covers and shears their quads as the generator emits them.
 * Advances aren't touched, so slanting doesn't move the neighbouring glyphs.
 */
namespace Penrow;

/// <summary>Slants glyphs by as much as their font asks, each about its own middle. Emoji stay upright.</summary>
[TypeGroup("Text Style", 0)]
public sealed class ItalicModifier : GlyphModifier<byte>
{
    protected override string AttributeKey => AttributeKeys.Italic;

    protected override void DoApply(int start, int end, string? parameter) =>
        Values.SetFlagRange(start, WithinText(end));

    protected override Action GetOnGlyphCallback() => OnGlyph;

    private void OnGlyph()
    {
        var generator = Generator;
        if (generator.font is not { IsColor: false } font || !Values.HasFlag(generator.currentCluster))
        {
            return;
        }

        var slant = font.ItalicStyle / 100f;
        var corners = generator.QuadCorners;
        var middle = (corners[0].Y + corners[1].Y) / 2f;
        foreach (ref var corner in corners)
        {
            // With an ItalicStyle of 20, a corner 10 above the middle moves 2 to the right, and
            // one 10 below moves 2 to the left.
            corner.X += (corner.Y - middle) * slant;
        }
    }
}
