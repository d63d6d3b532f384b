namespace Penrow;

/// <summary>The stretch of a generator's buffers that is drawn with one font's materials and one atlas page.</summary>
public struct GeneratedMeshSegment
{
    public int fontId;
    public int atlasIndex;
    public int vertexStart;
    public int vertexCount;

    /// <summary>This and the count are in indices, three to a triangle.</summary>
    public int triangleStart;
    public int triangleCount;
    public Material[]? materials;
    public Texture? texture;

    public readonly Material? material => materials is [var first, ..] ? first : null;
}
