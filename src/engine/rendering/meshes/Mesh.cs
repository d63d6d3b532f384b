using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Vertices and indices. A mesh stays readable, can be built on any thread, and can be refilled every frame without
/// allocating. A triangle faces the side from which its corners run clockwise: along <c>Cross(b - a, c - a)</c>.
/// </summary>
public sealed partial class Mesh : Asset
{
    public const int UvSetCount = 4;

    private readonly GrowingArray<float>[] uvs = new GrowingArray<float>[UvSetCount];
    private readonly int[] uvWidths = new int[UvSetCount];
    private GrowingArray<Vector3> positions;
    private GrowingArray<Vector3> normals;
    private GrowingArray<Vector4> tangents;
    private GrowingArray<Color32> colors;
    private GrowingArray<BoneWeights> boneWeights;
    private GrowingArray<GrowingArray<int>> subMeshes;
    private Bounds bounds;
    private bool boundsAreStale;
    private bool boundsAreFixed;

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public MeshTopology Topology { get; set; }

    public int VertexCount => positions.Count;

    public int SubMeshCount => subMeshes.Count;

    public ReadOnlySpan<Vector3> Positions => positions.Span;

    public ReadOnlySpan<Vector3> Normals => normals.Span;

    public ReadOnlySpan<Vector4> Tangents => tangents.Span;

    /// <summary>In sRGB, like every authored colour. A mesh without colours is white.</summary>
    public ReadOnlySpan<Color32> Colors => colors.Span;

    public ReadOnlySpan<BoneWeights> BoneWeights => boneWeights.Span;

    /// <summary>The box around the positions, unless one was set; that holds until <see cref="FitBounds"/>.</summary>
    public Bounds Bounds
    {
        get
        {
            if (boundsAreStale && !boundsAreFixed)
            {
                FitBounds();
            }

            return bounds;
        }
        set
        {
            bounds = value;
            boundsAreFixed = true;
        }
    }

    /// <summary>Rises with every change to the vertices.</summary>
    public int VertexVersion { get; private set; }

    /// <summary>Rises with every change to the indices.</summary>
    public int IndexVersion { get; private set; }

    internal int SortId { get; } = SortIds.Next();

    internal MeshBuffers? Buffers { get; set; }

    public ReadOnlySpan<int> Indices(int subMesh = 0) => subMesh < SubMeshCount ? subMeshes[subMesh].Span : default;

    /// <summary>Floats for each vertex in a set of texture coordinates: 2 to 4, or 0 when the set is empty.</summary>
    public int UvWidth(int set) => uvs[set].Count == 0 ? 0 : uvWidths[set];

    /// <summary>One vertex's texture coordinates, with zero in the components that the set lacks.</summary>
    public Vector4 Uv(int set, int vertex)
    {
        var width = UvWidth(set);
        Span<float> components = stackalloc float[4];
        uvs[set].Span.Slice(vertex * width, width).CopyTo(components);
        return new Vector4(components);
    }

    /// <summary>A whole set of texture coordinates, <see cref="UvWidth"/> floats for each vertex.</summary>
    public ReadOnlySpan<float> Uvs(int set) => uvs[set].Span;

    public Mesh SetPositions(ReadOnlySpan<Vector3> values)
    {
        boundsAreStale = true;
        return Fill(ref positions, values);
    }

    public Mesh SetNormals(ReadOnlySpan<Vector3> values) => Fill(ref normals, values);

    public Mesh SetTangents(ReadOnlySpan<Vector4> values) => Fill(ref tangents, values);

    public Mesh SetColors(ReadOnlySpan<Color32> values) => Fill(ref colors, values);

    public Mesh SetBoneWeights(ReadOnlySpan<BoneWeights> values) => Fill(ref boneWeights, values);

    public Mesh SetUvs(int set, ReadOnlySpan<Vector2> values) => SetUvs(set, AsFloats(values), 2);

    public Mesh SetUvs(int set, ReadOnlySpan<Vector3> values) => SetUvs(set, AsFloats(values), 3);

    public Mesh SetUvs(int set, ReadOnlySpan<Vector4> values) => SetUvs(set, AsFloats(values), 4);

    /// <summary>
    /// Makes room for a mesh that is refilled often with up to this many vertices and indices, and the given widths of
    /// its first UV sets, so that it needn't grow while it fills.
    /// </summary>
    internal void Reserve(int vertices, int indices, ReadOnlySpan<int> uvWidths)
    {
        positions.Reserve(vertices);
        normals.Reserve(vertices);
        colors.Reserve(vertices);
        for (var set = 0; set < uvWidths.Length && set < UvSetCount; set++)
        {
            uvs[set].Reserve(vertices * uvWidths[set]);
        }

        if (subMeshes.Count == 0)
        {
            subMeshes.Append().Clear();
        }

        subMeshes[0].Reserve(indices);
    }

    public Mesh SetUvs(int set, ReadOnlySpan<float> values, int width)
    {
        uvWidths[set] = width;
        return Fill(ref uvs[set], values);
    }

    /// <summary>Sets one sub-mesh's indices, adding empty sub-meshes before it as needed.</summary>
    public Mesh SetIndices(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        while (subMeshes.Count <= subMesh)
        {
            subMeshes.Append().Clear();
        }

        subMeshes[subMesh].Set(indices);
        IndexVersion++;
        return this;
    }

    /// <summary>The positions, to be changed in place before the mesh is next drawn or measured.</summary>
    public Span<Vector3> EditPositions()
    {
        boundsAreStale = true;
        VertexVersion++;
        return positions.Span;
    }

    public Span<Vector3> EditNormals()
    {
        VertexVersion++;
        return normals.Span;
    }

    public Span<Color32> EditColors()
    {
        VertexVersion++;
        return colors.Span;
    }

    /// <summary>Empties the mesh and keeps its storage.</summary>
    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        tangents.Clear();
        colors.Clear();
        boneWeights.Clear();
        subMeshes.Clear();
        foreach (ref var set in uvs.AsSpan())
        {
            set.Clear();
        }

        boundsAreStale = true;
        VertexVersion++;
        IndexVersion++;
    }

    public Mesh Copy() => new Mesh(Name).CopyFrom(this);

    public Mesh CopyFrom(Mesh source)
    {
        if (ReferenceEquals(source, this))
        {
            return this;
        }

        Clear();
        SetPositions(source.Positions).SetNormals(source.Normals).SetTangents(source.Tangents);
        SetColors(source.Colors).SetBoneWeights(source.BoneWeights);
        for (var set = 0; set < UvSetCount; set++)
        {
            SetUvs(set, source.Uvs(set), source.UvWidth(set));
        }

        for (var subMesh = 0; subMesh < source.SubMeshCount; subMesh++)
        {
            SetIndices(source.Indices(subMesh), subMesh);
        }

        Topology = source.Topology;
        bounds = source.bounds;
        boundsAreFixed = source.boundsAreFixed;
        return this;
    }

    /// <summary>Frees the copy on the graphics card now, rather than when the mesh is collected.</summary>
    public void Release()
    {
        Buffers?.Dispose();
        Buffers = null;
    }

    private static ReadOnlySpan<float> AsFloats<T>(ReadOnlySpan<T> values)
        where T : struct => MemoryMarshal.Cast<T, float>(values);

    private Mesh Fill<T>(ref GrowingArray<T> channel, ReadOnlySpan<T> values)
    {
        channel.Set(values);
        VertexVersion++;
        return this;
    }
}
