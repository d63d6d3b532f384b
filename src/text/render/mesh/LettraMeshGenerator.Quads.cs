namespace Penrow;

// The quads of one segment, and what hooks may read while it is being written.
public sealed partial class LettraMeshGenerator
{
    private const float PointsPerInch = 72f;
    private const float UnpaddedGradientScale = 20f;
    private const float UnsizedSpreadRatio = 0.1f;
    private const float LeastXScale = 0.0001f;

    // The glyph that was just written: its place in the layout, the size of its quad, and its baseline in the mesh.
    public int currentCluster;
    public float x;
    public float y;
    public float width;
    public float height;
    public float baselineY;

    /// <summary>The font of the segment.</summary>
    public LettraFont? font;
    public int currentSegmentVertexStart;
    public int currentAtlasIndex;
    public int atlasSize;
    public float invAtlasSize;

    /// <summary>From the font's design units to the label's own.</summary>
    public float scale;

    /// <summary>An estimate of the screen pixels in one pixel of the atlas.</summary>
    public float xScale;

    /// <summary>The margin round a glyph's ink, in pixels of the atlas.</summary>
    public float paddingPixels;

    /// <summary>Design units in one pixel of the atlas.</summary>
    public float paddingConversion;

    // The margin in design units, and twice that.
    public float padding;
    public float padding2;

    public float gradientScale;

    /// <summary>The reach of the distance field, in ems.</summary>
    public float spreadRatio;

    // The left and the top edge of the label's rectangle.
    public float offsetX;
    public float offsetY;

    /// <summary>The vertex from which the segment's indices count.</summary>
    public int CurrentSegmentVertexStart => currentSegmentVertexStart;

    public int CurrentAtlasIndex => currentAtlasIndex;

    /// <summary>A control or format character that its font lacks is left blank, where any other shows a box.</summary>
    internal static bool IsBlank(int glyphId, int cluster, ReadOnlySpan<int> codepoints) =>
        glyphId == 0
        && (uint)cluster < (uint)codepoints.Length
        && UnicodeData.RequiredProvider.GetGeneralCategory(codepoints[cluster])
            is GeneralCategory.Zl
                or GeneralCategory.Zp
                or GeneralCategory.Cc
                or GeneralCategory.Cf;

    public float CalculateXScale(float scale)
    {
        var onScreen = hasWorldCamera ? scale * MathF.Abs(lossyScale) : scale;
        return onScreen > LeastXScale && float.IsFinite(onScreen) ? onScreen
            : scale > 0f ? scale
            : 1f;
    }

    /// <summary>Appends a glyph of the segment's font and page, with its origin at a point of the mesh. No hook is called.</summary>
    public void AddGlyphQuad(in CachedGlyphData glyph, Vector2 origin, Color32 color)
    {
        EnsureCapacity(VerticesPerQuad, IndicesPerQuad);
        var left = origin.X + (glyph.bearingX - padding) * scale;
        var top = origin.Y + (glyph.bearingY + padding) * scale;
        var right = left + (glyph.width + padding2) * scale;
        var bottom = top - (glyph.height + padding2) * scale;
        var corners = vertices.data.AsSpan(vertexCount, VerticesPerQuad);
        corners[0] = new Vector3(left, bottom, 0f);
        corners[1] = new Vector3(left, top, 0f);
        corners[2] = new Vector3(right, top, 0f);
        corners[3] = new Vector3(right, bottom, 0f);

        WriteAtlasCorners(glyph);
        for (var vertex = vertexCount; vertex < vertexCount + VerticesPerQuad; vertex++)
        {
            uvs1[vertex] = new Vector4(spreadRatio, 0f, 0f, 0f);
            colors[vertex] = color;
        }

        WriteQuadIndices();
        vertexCount += VerticesPerQuad;
        triangleCount += IndicesPerQuad;
    }

    private void GenerateMeshDataForFont(
        ReadOnlySpan<int> indices,
        ReadOnlySpan<PositionedGlyph> glyphs,
        LettraFont fontAsset
    )
    {
        SetSegmentParameters(fontAsset);
        (vertexCount, triangleCount) = (vertices.count, triangles.count);
        EnsureCapacity(VerticesPerQuad * indices.Length, IndicesPerQuad * indices.Length);
        var color = fontAsset.IsColor ? Color32.White with { A = defaultColor.A } : defaultColor;
        OnBeforeMesh?.Invoke();

        foreach (var index in indices)
        {
            ref readonly var glyph = ref glyphs[index];
            ref var data = ref buf.glyphDataCache[glyph.shapedGlyphIndex];
            if (!data.isValid && !IsBlank(glyph.glyphId, glyph.cluster, buf.codepoints.Span))
            {
                data = CachedGlyphData.Find(fontAsset, glyph.glyphId);
            }

            if (data.rectWidth != 0 && data.rectHeight != 0)
            {
                AddGlyphQuad(data, new Vector2(offsetX + glyph.x, offsetY - glyph.y), color);
                RaiseOnGlyph(glyph, data);
            }
        }

        OnAfterGlyphsPerFont?.Invoke();
        vertices.count = uvs0.count = uvs1.count = colors.count = vertexCount;
        triangles.count = triangleCount;
    }

    private void SetSegmentParameters(LettraFont fontAsset)
    {
        float pointSize = fontAsset.FaceInfo.pointSize;
        var isSized = pointSize >= 1f;
        var emSize = fontAsset.FontScale * FontSize;

        font = fontAsset;
        atlasSize = fontAsset.AtlasSize;
        invAtlasSize = 1f / atlasSize;
        scale = emSize / fontAsset.UnitsPerEm;
        xScale = CalculateXScale(isSized ? emSize / pointSize : scale);
        (offsetX, offsetY) = (rectOffset.X, rectOffset.Max.Y);

        paddingPixels = fontAsset.AtlasPadding;
        paddingConversion = isSized ? fontAsset.UnitsPerEm / pointSize : 1f;
        padding = paddingConversion * paddingPixels;
        padding2 = 2f * padding;
        gradientScale = paddingPixels < 1f ? UnpaddedGradientScale : paddingPixels * pointSize / PointsPerInch;
        spreadRatio = isSized ? paddingPixels / pointSize : UnsizedSpreadRatio;
    }

    private void WriteAtlasCorners(in CachedGlyphData glyph)
    {
        var left = (glyph.rectX - paddingPixels) * invAtlasSize;
        var bottom = (glyph.rectY - paddingPixels) * invAtlasSize;
        var right = (glyph.rectX + glyph.rectWidth + paddingPixels) * invAtlasSize;
        var top = (glyph.rectY + glyph.rectHeight + paddingPixels) * invAtlasSize;
        var corners = uvs0.data.AsSpan(vertexCount, VerticesPerQuad);
        corners[0] = new Vector4(left, bottom, gradientScale, xScale);
        corners[1] = new Vector4(left, top, gradientScale, xScale);
        corners[2] = new Vector4(right, top, gradientScale, xScale);
        corners[3] = new Vector4(right, bottom, gradientScale, xScale);
    }

    private void WriteQuadIndices()
    {
        var first = vertexCount - currentSegmentVertexStart;
        var indices = triangles.data.AsSpan(triangleCount, IndicesPerQuad);
        (indices[0], indices[1], indices[2]) = (first, first + 1, first + 2);
        (indices[3], indices[4], indices[5]) = (first + 2, first + 3, first);
    }

    private void RaiseOnGlyph(in PositionedGlyph glyph, in CachedGlyphData data)
    {
        (currentCluster, x, y, baselineY) = (glyph.cluster, glyph.x, glyph.y, offsetY - glyph.y);
        (width, height) = ((data.width + padding2) * scale, (data.height + padding2) * scale);

        var quadEnd = vertexCount;
        foreach (var hook in Delegate.EnumerateInvocationList(OnGlyph))
        {
            hook();
            if (vertexCount < quadEnd)
            {
                return;
            }
        }
    }
}
