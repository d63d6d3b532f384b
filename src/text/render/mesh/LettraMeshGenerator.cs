namespace Penrow;

/// <summary>
/// Turns one label's positioned glyphs into quads, in a segment for each font and atlas page. It builds on any thread and
/// touches no engine object until <see cref="ApplyMeshes"/>. Modifiers work through its hooks and its public state.
/// </summary>
/// <remarks>
/// A quad runs bottom left, top left, top right, bottom right. The first texture coordinates hold the place in the atlas,
/// <see cref="gradientScale"/> and <see cref="xScale"/> (negative for bold), and the second <see cref="spreadRatio"/>.
/// </remarks>
public sealed partial class LettraMeshGenerator(LettraFontProvider fontProvider, LettraBuffers buffers) : IDisposable
{
    private const int FirstSegmentCapacity = 4;

    /// <summary>Once, before the buffers are rented and <see cref="Current"/> is set.</summary>
    public Action? OnRebuildStart;

    /// <summary>For each segment, before its first quad.</summary>
    public Action? OnBeforeMesh;

    /// <summary>After each glyph's quad, which is the last four vertices. Once a hook removes it, no other is called.</summary>
    public Action? OnGlyph;

    /// <summary>For each segment, after its last glyph. Quads that are added here belong to it.</summary>
    public Action? OnAfterGlyphsPerFont;

    public Action? OnRebuildEnd;

    /// <summary>The label's colour.</summary>
    public Color32 defaultColor = Color32.White;
    public HorizontalAlignment hAlignment;
    public float rectWidth;

    [ThreadStatic]
    private static LettraMeshGenerator? current;

    [ThreadStatic]
    private static FastIntDictionary<PooledList<int>>? glyphsByAtlas;

    private readonly LettraFontProvider fontProvider = fontProvider
        ?? throw new ArgumentNullException(nameof(fontProvider));
    private readonly LettraBuffers buf = buffers ?? throw new ArgumentNullException(nameof(buffers));

    private PooledList<GeneratedMeshSegment>? generatedSegments;
    private Rect rectOffset;
    private float lossyScale = 1f;
    private bool hasWorldCamera;

    /// <summary>The generator that is building on this thread.</summary>
    public static LettraMeshGenerator? Current => current;

    public float FontSize { get; set; } = LettraFontProvider.DefaultFontSize;

    /// <summary>From the end of a build until its buffers are returned.</summary>
    public bool HasGeneratedData { get; private set; }

    public PooledList<GeneratedMeshSegment> GeneratedSegments => generatedSegments ??= new(FirstSegmentCapacity);

    public void SetCanvasParametersCached(float lossyScale, bool hasWorldCamera) =>
        (this.lossyScale, this.hasWorldCamera) = (lossyScale, hasWorldCamera);

    public void SetRectOffset(Rect rect) => (rectOffset, rectWidth) = (rect, rect.Width);

    public void SetHorizontalAlignment(HorizontalAlignment alignment) => hAlignment = alignment;

    public void GenerateMeshDataOnly(ReadOnlySpan<PositionedGlyph> glyphs)
    {
        OnRebuildStart?.Invoke();
        RentBuffers(glyphs.Length);
        GeneratedSegments.Clear();
        current = this;

        foreach (var (fontId, indices) in GroupByFont(glyphs))
        {
            if (fontProvider.GetFontAsset(fontId) is { } fontAsset)
            {
                AddSegments(fontId, fontAsset, indices.buffer.Span, glyphs);
            }
        }

        buf.hasValidGlyphCache = true;
        HasGeneratedData = true;
        OnRebuildEnd?.Invoke();
    }

    /// <summary>On the main thread. The list and its meshes are good until the next call on any generator.</summary>
    public List<LettraRenderData> ApplyMeshes()
    {
        var results = SharedPipelineComponents.MeshResultBuffer;
        results.Clear();
        for (var index = 0; HasGeneratedData && index < GeneratedSegments.Count; index++)
        {
            ref readonly var segment = ref GeneratedSegments[index];
            var mesh = SharedMeshes.Get(index);
            CopyToMesh(segment, mesh);
            results.Add(new LettraRenderData(mesh, segment.materials, segment.texture, segment.fontId));
        }

        return results;
    }

    public void Dispose()
    {
        ReturnInstanceBuffers();
        generatedSegments = null;
    }

    private static PooledList<int> GroupFor(FastIntDictionary<PooledList<int>> groups, int key, int capacity)
    {
        if (!groups.TryGetValue(key, out var group))
        {
            groups[key] = group = SharedPipelineComponents.AcquireGlyphIndexList(capacity);
        }

        return group;
    }

    /// <summary>The font of a virtual code point gets a group even without a glyph, so that hooks can draw with it.</summary>
    private FastIntDictionary<PooledList<int>> GroupByFont(ReadOnlySpan<PositionedGlyph> glyphs)
    {
        SharedPipelineComponents.ClearGlyphsByFont();
        var groups = SharedPipelineComponents.GlyphsByFont;
        PooledList<int>? group = null;
        for (var index = 0; index < glyphs.Length; index++)
        {
            if (group == null || glyphs[index].fontId != glyphs[index - 1].fontId)
            {
                group = GroupFor(groups, glyphs[index].fontId, glyphs.Length);
            }

            group.Add(index);
        }

        foreach (var codepoint in buf.virtualCodepoints.Span)
        {
            GroupFor(groups, fontProvider.FindFontForCodepoint((int)codepoint), capacity: 0);
        }

        return groups;
    }

    private void AddSegments(
        int fontId,
        LettraFont fontAsset,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<PositionedGlyph> glyphs
    )
    {
        if (fontAsset.AtlasTextures.Count <= 1)
        {
            AddSegment(fontId, fontAsset, page: 0, indices, glyphs);
            return;
        }

        var pages = glyphsByAtlas ??= new();
        SharedPipelineComponents.ReleaseAll(pages);
        var lookup = fontAsset.GlyphLookupTable;
        foreach (var index in indices)
        {
            var page = lookup.TryGetValue((uint)glyphs[index].glyphId, out var glyph) ? glyph.atlasIndex : 0;
            GroupFor(pages, page, indices.Length).Add(index);
        }

        foreach (var (page, onPage) in pages)
        {
            AddSegment(fontId, fontAsset, page, onPage.buffer.Span, glyphs);
        }

        AddVirtualSegments(fontId, fontAsset, pages);
        SharedPipelineComponents.ReleaseAll(pages);
    }

    private void AddVirtualSegments(int fontId, LettraFont fontAsset, FastIntDictionary<PooledList<int>> pagesDone)
    {
        foreach (var codepoint in buf.virtualCodepoints.Span)
        {
            if (
                fontAsset.CharacterLookupTable.TryGetValue(codepoint, out var character)
                && !pagesDone.ContainsKey(character.glyph.atlasIndex)
            )
            {
                GroupFor(pagesDone, character.glyph.atlasIndex, capacity: 0);
                AddSegment(fontId, fontAsset, character.glyph.atlasIndex, [], []);
            }
        }
    }

    private void AddSegment(
        int fontId,
        LettraFont fontAsset,
        int page,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<PositionedGlyph> glyphs
    )
    {
        var triangleStart = triangles.count;
        currentSegmentVertexStart = vertices.count;
        currentAtlasIndex = page;
        GenerateMeshDataForFont(indices, glyphs, fontAsset);
        GeneratedSegments.Add(
            new GeneratedMeshSegment
            {
                fontId = fontId,
                atlasIndex = page,
                vertexStart = currentSegmentVertexStart,
                vertexCount = vertexCount - currentSegmentVertexStart,
                triangleStart = triangleStart,
                triangleCount = triangleCount - triangleStart,
                materials = fontProvider.GetMaterials(fontId),
                texture = page < fontAsset.AtlasTextures.Count ? fontAsset.AtlasTextures[page] : fontAsset.AtlasTexture,
            }
        );
    }
}
