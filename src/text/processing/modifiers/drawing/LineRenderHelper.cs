/*
 * Appends each bar as three textured quads to the generator that is current on the calling thread.
 * DrawLine looks up the underscore through GetUnderscoreGlyph, which keeps its last answer, and
 * goes on only if the segment being built uses that glyph's font and atlas page. The Bar
 * constructor then works out the positions and texels, and Draw writes vertices and indices at the
 * generator's running counts.
 */
namespace Penrow;

/// <summary>
/// Draws bars out of the underscore that is already in the atlas, so that they share the glyphs' material, edge and
/// outline: its left half, its middle column stretched, and its right half.
/// </summary>
public static class LineRenderHelper
{
    public const char Underscore = '_';

    private const int QuadsPerBar = 3;
    /// <summary>
    /// A bar narrower than this has its width replaced by 1 as a divisor, so that zero length
    /// doesn't divide by zero.
    /// </summary>
    private const float LeastLength = 0.001f;

    /// <summary>
    /// The cache holds the answer for one provider at a time. Each thread has its own, which starts
    /// out empty.
    /// </summary>
    [ThreadStatic]
    private static Glyph? cachedUnderscoreGlyph;

    [ThreadStatic]
    private static LettraFont? cachedUnderscoreFont;

    [ThreadStatic]
    private static int cachedFontProviderId;

    /// <summary>Adds a bar to the mesh being built on this thread, if the underscore lies on the segment's page.</summary>
    public static void DrawLine(
        LettraFontProvider? fontProvider,
        float startX,
        float endX,
        float baselineY,
        float lineYOffset,
        Color32 color
    )
    {
        // A quad can sample only its segment's texture, so in a segment of another font or page
        // the call adds nothing.
        if (
            fontProvider != null
            && LettraMeshGenerator.Current is { font: not null } generator
            && GetUnderscoreGlyph(fontProvider, out var font) is { glyphRect.width: not 0 } underscore
            && font == generator.font
            && underscore.atlasIndex == generator.currentAtlasIndex
        )
        {
            new Bar(generator, underscore.glyphRect, startX, endX, baselineY + lineYOffset, color).Draw();
        }
    }

    public static Glyph? GetUnderscoreGlyph(LettraFontProvider fontProvider, out LettraFont? font)
    {
        var providerId = fontProvider.GetHashCode();
        // A null glyph isn't kept as an answer: the next call looks again, and so finds an
        // underscore added since. Until then the font can be set while the glyph is null.
        if (cachedUnderscoreGlyph == null || cachedFontProviderId != providerId)
        {
            cachedFontProviderId = providerId;
            cachedUnderscoreFont = FindUnderscoreFont(fontProvider);
            cachedUnderscoreGlyph = cachedUnderscoreFont?.CharacterLookupTable.GetValueOrDefault(Underscore)?.glyph;
        }

        font = cachedUnderscoreFont;
        return cachedUnderscoreGlyph;
    }

    internal static LettraFont? FindUnderscoreFont(LettraFontProvider fontProvider) =>
        fontProvider.GetFontAsset(fontProvider.FindFontForCodepoint(Underscore));

    /// <summary>One bar's place in the mesh and in the atlas, each with the margin of the distance field.</summary>
    private readonly struct Bar
    {
        private readonly LettraMeshGenerator generator;
        private readonly Color32 color;
        private readonly Rect area;
        private readonly Rect texels;
        private readonly float capWidth;

        public Bar(LettraMeshGenerator generator, GlyphRect ink, float startX, float endX, float top, Color32 color)
        {
            this.generator = generator;
            this.color = color;
            var face = generator.font!.FaceInfo;
            // The size of one atlas texel in the mesh: font size 36 over point size 90 gives 0.4.
            var texelSize = face.pointSize > 0 ? generator.FontSize / face.pointSize : generator.scale;
            var thickness = generator.scale * face.underlineThickness;
            var margin = new Vector2(generator.paddingPixels * texelSize, generator.scale * generator.padding);
            // The height passed in is the bar's upper edge, and the thickness goes down from it.
            area = Rect.FromCorners(new Vector2(startX, top - thickness) - margin, new Vector2(endX, top) + margin);
            texels = new Rect(ink.x, ink.y, ink.width, ink.height).Padded(generator.paddingPixels);

            var glyphWidth = texels.Width * texelSize;
            // With a glyph 20 wide, a bar 100 long gets caps of 10. A bar 12 long with margins of
            // 2 has an area of 16 and caps of 8, which meet in the middle instead of overlapping.
            capWidth = (endX - startX < glyphWidth ? area.Width : glyphWidth) / 2f;
        }

        public void Draw()
        {
            // The quads are written straight into the arrays, so their room must be there first.
            generator.EnsureCapacity(
                QuadsPerBar * LettraMeshGenerator.VerticesPerQuad,
                QuadsPerBar * LettraMeshGenerator.IndicesPerQuad
            );
            var (left, right, middle) = (area.Min.X, area.Max.X, texels.Center.X);
            AddQuad((left, texels.Min.X), (left + capWidth, middle));
            // Only one texel column, around the glyph's centre, is stretched here, so the rounded
            // ends keep their shape at any length.
            AddQuad((left + capWidth, middle - 0.5f), (right - capWidth, middle + 0.5f));
            AddQuad((right - capWidth, middle), (right, texels.Max.X));
        }

        private void AddQuad((float X, float Texel) from, (float X, float Texel) to)
        {
            // Indices count from the segment's first vertex, and this must be read before
            // AddVertex moves the count. A segment that starts at 100 with the count at 112 gives
            // 12.
            var first = generator.vertexCount - generator.currentSegmentVertexStart;
            foreach (var corner in (ReadOnlySpan<int>)[0, 1, 2, 2, 3, 0])
            {
                generator.Triangles[generator.triangleCount++] = first + corner;
            }

            AddVertex(from, height: 0f);
            AddVertex(from, height: 1f);
            AddVertex(to, height: 1f);
            AddVertex(to, height: 0f);
        }

        private void AddVertex((float X, float Texel) edge, float height)
        {
            var vertex = generator.vertexCount++;
            var uv = new Vector2(edge.Texel, texels.Y + texels.Height * height) / generator.atlasSize;
            // Runs from 0 to 1 over the whole bar, not over each quad, so it continues unbroken
            // across the seams.
            var along = (edge.X - area.X) / (area.Width < LeastLength ? 1f : area.Width);
            generator.Vertices[vertex] = new Vector3(edge.X, area.Y + area.Height * height, 0f);
            generator.Uvs0[vertex] = new Vector4(uv, generator.gradientScale, generator.xScale);
            generator.Uvs1[vertex] = new Vector4(generator.spreadRatio, along, height, 0f);
            generator.Colors[vertex] = color;
        }
    }
}
