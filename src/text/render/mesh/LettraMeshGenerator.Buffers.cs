/*
 * Keeps the arrays that a build writes its quads into, from renting to handing back. RentBuffers
 * sizes them from the glyph count, EnsureCapacity enlarges them while segments are written, and
 * CopyToMesh later cuts one segment's slice out of them. ReturnInstanceBuffers ends their use, so
 * it has to come after ApplyMeshes.
 */
namespace Penrow;

// The vertex streams, which are rented for one build.
public sealed partial class LettraMeshGenerator
{
    public const int VerticesPerQuad = 4;
    public const int IndicesPerQuad = 6;

    // The vertices and the indices written so far. A hook that adds or removes a quad moves both.
    public int vertexCount;
    public int triangleCount;

    /// <summary>
    /// While a segment is written, the counts inside these buffers stay at its start and
    /// vertexCount and triangleCount run ahead. GenerateMeshDataForFont brings them level at its
    /// end.
    /// </summary>
    private PooledBuffer<Vector3> vertices;
    private PooledBuffer<Vector4> uvs0;
    private PooledBuffer<Vector4> uvs1;
    private PooledBuffer<Color32> colors;
    private PooledBuffer<int> triangles;

    public Vector3[] Vertices => vertices.data;

    public Vector4[] Uvs0 => uvs0.data;

    public Vector4[] Uvs1 => uvs1.data;

    public Color32[] Colors => colors.data;

    public int[] Triangles => triangles.data;

    /// <summary>Makes room beyond the present counts. It may replace the arrays, so read them afterwards.</summary>
    public void EnsureCapacity(int additionalVertices, int additionalTriangles)
    {
        // This stream stands for all four vertex streams, which are rented and grown with equal
        // requests.
        if (vertexCount + additionalVertices > vertices.Capacity)
        {
            GrowVertexBuffers(vertexCount + additionalVertices);
        }

        if (triangleCount + additionalTriangles > triangles.Capacity)
        {
            GrowTriangleBuffer(triangleCount + additionalTriangles);
        }
    }

    public void ReturnInstanceBuffers()
    {
        current = null;
        vertices.Return();
        uvs0.Return();
        uvs1.Return();
        colors.Return();
        triangles.Return();
        generatedSegments?.Clear();
        generatedSegments?.Return();
        // ApplyMeshes now yields an empty list and doesn't read arrays that went back to the pool.
        HasGeneratedData = false;
    }

    /// <summary>Moves a stream, whose count the generator keeps itself, into an array of the given capacity.</summary>
    internal static void GrowBuffer<T>(ref PooledBuffer<T> buffer, int newCapacity, int currentCount)
    {
        var larger = LettraArrayPool<T>.Rent(newCapacity);
        if (currentCount > 0 && buffer.Capacity > 0)
        {
            buffer.data.AsSpan(0, currentCount).CopyTo(larger);
        }

        LettraArrayPool<T>.Return(buffer.data);
        buffer.data = larger;
    }

    private void RentBuffers(int glyphCount)
    {
        vertices.Rent(VerticesPerQuad * glyphCount);
        uvs0.Rent(VerticesPerQuad * glyphCount);
        uvs1.Rent(VerticesPerQuad * glyphCount);
        colors.Rent(VerticesPerQuad * glyphCount);
        triangles.Rent(IndicesPerQuad * glyphCount);

        buf.glyphDataCache.EnsureCount(buf.shapedGlyphs.count);
        // Entries are found by shapedGlyphIndex and outlive a build. Once the flag has dropped
        // they must be cleared, or the generator would take old ones for valid.
        if (!buf.hasValidGlyphCache)
        {
            buf.glyphDataCache.ClearData();
        }
    }

    private void GrowVertexBuffers(int required)
    {
        // Doubling spares a copy at every small addition: a capacity of 64 with 68 required
        // becomes 128, while 200 required gives 200.
        var capacity = Math.Max(required, 2 * vertices.Capacity);
        GrowBuffer(ref vertices, capacity, vertexCount);
        GrowBuffer(ref uvs0, capacity, vertexCount);
        GrowBuffer(ref uvs1, capacity, vertexCount);
        GrowBuffer(ref colors, capacity, vertexCount);
    }

    private void GrowTriangleBuffer(int required) =>
        GrowBuffer(ref triangles, Math.Max(required, 2 * triangles.Capacity), triangleCount);

    /// <summary>Each material gets a sub-mesh of all the quads.</summary>
    private void CopyToMesh(in GeneratedMeshSegment segment, Mesh mesh)
    {
        mesh.Clear();
        // A font grouped for a virtual code point may end without quads. Its shared mesh is still
        // cleared of earlier data.
        if (segment.vertexCount == 0)
        {
            return;
        }

        var (start, count) = (segment.vertexStart, segment.vertexCount);
        mesh.SetPositions(vertices.Span.Slice(start, count));
        mesh.SetUvs(0, uvs0.Span.Slice(start, count));
        mesh.SetUvs(1, uvs1.Span.Slice(start, count));
        mesh.SetColors(colors.Span.Slice(start, count));
        for (var subMesh = 0; subMesh < Math.Max(1, segment.materials?.Length ?? 0); subMesh++)
        {
            // The indices count from the segment's first vertex, so they fit the slices unchanged:
            // a segment starting at vertex 40 still begins with 0, 1, 2.
            mesh.SetIndices(triangles.Span.Slice(segment.triangleStart, segment.triangleCount), subMesh);
        }
    }
}
