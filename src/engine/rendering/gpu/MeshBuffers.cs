/*
 * Uploads a mesh's vertex channels and indices, and issues its instanced draw calls. Draw creates
 * the buffers on a mesh's first draw, binds their vertex array, lets Update resend what has a new
 * version, points the instance attributes at the wanted range and then draws one submesh. The
 * vertex array has to be bound before the rest, because it records the index buffer and the
 * attribute pointers. Nothing is drawn if an index lies outside the vertices.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>A mesh's copy on the graphics card. The attribute locations are those of <c>vertex.glsl</c>.</summary>
internal sealed unsafe class MeshBuffers : IDisposable
{
    /// <summary>
    /// The first location after the matrix rows. ShaderCompiler binds a shader's instance streams
    /// from here up, in the order in which PointAt lays out the vectors.
    /// </summary>
    public const uint FirstStreamLocation = FirstInstanceLocation + InstanceBuffer.MatrixRows;

    private const uint PositionLocation = 0;
    private const uint NormalLocation = 1;
    private const uint TangentLocation = 2;
    private const uint ColorLocation = 3;
    /// <summary>
    /// UV set n is at this location plus n, so the bones at 8 leave room for four sets.
    /// </summary>
    private const uint FirstUvLocation = 4;
    private const uint BonesLocation = 8;
    private const uint WeightsLocation = 9;
    private const uint FirstInstanceLocation = 10;

    private readonly GpuHandle vertexArray = GpuHandle.Create(GpuObjectKind.VertexArray);
    private readonly GpuHandle vertices = GpuHandle.Create(GpuObjectKind.Buffer);
    private readonly GpuHandle indices = GpuHandle.Create(GpuObjectKind.Buffer);
    /// <summary>
    /// -1 until the first send, which is how Update tells a first upload (StaticDraw) from a later
    /// change (StreamDraw).
    /// </summary>
    private int vertexVersion = -1;
    private int indexVersion = -1;
    /// <summary>
    /// How many instance attributes this vertex array has switched on, counted from
    /// FirstInstanceLocation. It lets PointAt touch only the difference between two draws.
    /// </summary>
    private int enabledInstanceVectors;
    /// <summary>
    /// Taken over all submeshes, so one bad index keeps the whole mesh from being drawn.
    /// </summary>
    private int highestIndex;
    private bool hasReportedBadIndices;

    private static GL Api => Gpu.Api;

    /// <summary>What a shader reads from a channel that its mesh lacks.</summary>
    public static void SetMissingAttributeValues()
    {
        // A disabled attribute array reads these constants. They belong to the context and not to
        // a vertex array, so one call serves all meshes.
        Api.VertexAttrib4(NormalLocation, 0f, 1f, 0f, 0f);
        Api.VertexAttrib4(TangentLocation, 1f, 0f, 0f, 1f);
        Api.VertexAttrib4(ColorLocation, 1f, 1f, 1f, 1f);
        Api.VertexAttrib4(WeightsLocation, 1f, 0f, 0f, 0f);
    }

    /// <summary>Draws the instances that were last written to the <see cref="InstanceBuffer"/>.</summary>
    public static void Draw(Mesh mesh, int subMesh, in InstanceRange instances)
    {
        var buffers = mesh.Buffers ??= new MeshBuffers();
        GpuState.BindVertexArray(buffers.vertexArray.Name);
        if (!buffers.Update(mesh))
        {
            return;
        }

        buffers.PointAt(instances);
        // SendIndices lays the submeshes end to end, so this one starts after the lengths of those
        // before it: after submeshes of 6 and 12 indices it starts at index 18, which is byte 72.
        var firstIndex = 0;
        for (var earlier = 0; earlier < subMesh; earlier++)
        {
            firstIndex += mesh.Indices(earlier).Length;
        }

        var indexCount = mesh.Indices(subMesh).Length;
        var isLines = mesh.Topology == MeshTopology.Lines;
        Api.DrawElementsInstanced(
            isLines ? GLEnum.Lines : GLEnum.Triangles,
            (uint)indexCount,
            GLEnum.UnsignedInt,
            (void*)(firstIndex * sizeof(int)),
            (uint)instances.Count
        );
        // Counts triangles: 36 indices drawn 10 times give 120, and lines give 0.
        RenderStatistics.CountDraw(isLines ? 0 : indexCount / 3 * instances.Count);
    }

    public void Dispose()
    {
        vertexArray.Dispose();
        vertices.Dispose();
        indices.Dispose();
    }

    private static int Size<T>(ReadOnlySpan<T> channel)
        where T : unmanaged => channel.Length * sizeof(T);

    /// <summary>Sends a channel and points its attribute at it; one without a value for every vertex is left out.</summary>
    private static void Send<T>(ReadOnlySpan<T> channel, int expectedLength, Attribute attribute, ref int offset)
        where T : unmanaged
    {
        // Disabling the array makes the shader read the constant value instead, and the offset
        // stays put, so the next channel takes the place. IsEmpty is tested too because an
        // expected length of 0 would let an empty channel through.
        if (channel.IsEmpty || channel.Length < expectedLength)
        {
            Api.DisableVertexAttribArray(attribute.Location);
            return;
        }

        Api.BufferSubData(GLEnum.ArrayBuffer, offset, channel);
        attribute.PointAt(offset);
        offset += Size(channel);
    }

    private static void SendVertices(Mesh mesh, GLEnum usage)
    {
        // Room for each channel in full, even one that Send then leaves out, so the writes below
        // can't run past the end.
        var size =
            Size(mesh.Positions)
            + Size(mesh.Normals)
            + Size(mesh.Tangents)
            + Size(mesh.Colors)
            + Size(mesh.BoneWeights);
        for (var set = 0; set < Mesh.UvSetCount; set++)
        {
            size += Size(mesh.Uvs(set));
        }

        Api.BufferData(GLEnum.ArrayBuffer, (nuint)size, null, usage);
        (int offset, int count) = (0, mesh.VertexCount);
        // Channels follow one another, each tightly packed. With 100 vertices the positions take
        // 1200 bytes, so the normals start at byte 1200; a channel that comes or goes moves those
        // after it, which is why the pointers are set again on each upload.
        Send(mesh.Positions, count, new Attribute(PositionLocation, 3), ref offset);
        Send(mesh.Normals, count, new Attribute(NormalLocation, 3), ref offset);
        Send(mesh.Tangents, count, new Attribute(TangentLocation, 4), ref offset);
        Send(mesh.Colors, count, new Attribute(ColorLocation, 4, GLEnum.UnsignedByte, IsFraction: true), ref offset);
        for (var set = 0; set < Mesh.UvSetCount; set++)
        {
            var width = mesh.UvWidth(set);
            // UVs are counted in floats and not in vertices: 100 vertices of width 2 need 200.
            Send(mesh.Uvs(set), count * width, new Attribute(FirstUvLocation + (uint)set, width), ref offset);
        }

        SendBoneWeights(mesh, offset);
    }

    /// <summary>
    /// Indices and weights are interleaved, so one upload feeds two attributes with the same
    /// stride. The weights start 4 bytes in, after four one-byte indices; bones.Width serves as
    /// that byte count only because each index is one byte.
    /// </summary>
    private static void SendBoneWeights(Mesh mesh, int start)
    {
        var end = start;
        var bones = new Attribute(BonesLocation, 4, GLEnum.UnsignedByte, Stride: sizeof(BoneWeights));
        Send(mesh.BoneWeights, mesh.VertexCount, bones, ref end);
        // Send moves the offset only if it wrote something, so an unmoved one means that the mesh
        // has no usable weights.
        if (end > start)
        {
            new Attribute(WeightsLocation, 4, Stride: sizeof(BoneWeights)).PointAt(start + bones.Width);
        }
        else
        {
            Api.DisableVertexAttribArray(WeightsLocation);
        }
    }

    /// <summary>Sends what has changed, and returns whether the mesh is safe to draw.</summary>
    private bool Update(Mesh mesh)
    {
        if (vertexVersion != mesh.VertexVersion)
        {
            Api.BindBuffer(GLEnum.ArrayBuffer, vertices.Name);
            SendVertices(mesh, vertexVersion < 0 ? GLEnum.StaticDraw : GLEnum.StreamDraw);
            vertexVersion = mesh.VertexVersion;
        }

        if (indexVersion != mesh.IndexVersion)
        {
            SendIndices(mesh, indexVersion < 0 ? GLEnum.StaticDraw : GLEnum.StreamDraw);
            indexVersion = mesh.IndexVersion;
        }

        // The cast turns a negative value into a huge one, which fails the test. A mesh without
        // vertices fails as well, since 0 isn't below 0.
        var isSafe = (uint)highestIndex < mesh.VertexCount;
        if (!isSafe && !hasReportedBadIndices)
        {
            hasReportedBadIndices = true;
            Log.Error($"The mesh '{mesh.Name}' has {mesh.VertexCount} vertices, but uses index {highestIndex}.", mesh);
        }

        return isSafe;
    }

    /// <summary>
    /// Needs this mesh's vertex array to be bound, as that is what remembers the index buffer.
    /// </summary>
    private void SendIndices(Mesh mesh, GLEnum usage)
    {
        var size = 0;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            size += Size(mesh.Indices(subMesh));
        }

        Api.BindBuffer(GLEnum.ElementArrayBuffer, indices.Name);
        Api.BufferData(GLEnum.ElementArrayBuffer, (nuint)size, null, usage);
        uint highest = 0;
        for (int subMesh = 0, offset = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            // Read as unsigned, an index of -1 becomes 4294967295 and wins the search for the
            // highest, so Update refuses the mesh.
            var part = MemoryMarshal.Cast<int, uint>(mesh.Indices(subMesh));
            Api.BufferSubData(GLEnum.ElementArrayBuffer, offset, part);
            offset += Size(part);
            foreach (uint index in part)
            {
                highest = Math.Max(highest, index);
            }
        }

        highestIndex = (int)highest;
    }

    // OpenGL 3.3 can't start a draw at a given instance, so the attributes are moved instead.
    private void PointAt(in InstanceRange instances)
    {
        InstanceBuffer.Bind();
        // With 4 vectors each the stride is 64 bytes, and at an offset of 640 the third vector is
        // read from byte 672.
        uint stride = (uint)(instances.VectorsEach * sizeof(Vector4));
        for (var vector = 0; vector < instances.VectorsEach; vector++)
        {
            uint location = FirstInstanceLocation + (uint)vector;
            Api.VertexAttribPointer(
                location,
                4,
                GLEnum.Float,
                false,
                stride,
                (void*)(instances.Offset + vector * sizeof(Vector4))
            );
            // The vertex array keeps the enabled state and the divisor, so only newly used
            // locations need them. A divisor of 1 moves the attribute on once per instance and not
            // per vertex.
            if (vector >= enabledInstanceVectors)
            {
                Api.EnableVertexAttribArray(location);
                Api.VertexAttribDivisor(location, 1);
            }
        }

        // Going from 6 vectors to 4 switches off locations 14 and 15, which would otherwise go on
        // reading from an earlier draw's offsets.
        for (var vector = instances.VectorsEach; vector < enabledInstanceVectors; vector++)
        {
            Api.DisableVertexAttribArray(FirstInstanceLocation + (uint)vector);
        }

        enabledInstanceVectors = instances.VectorsEach;
    }

    /// <summary>
    /// A stride of 0 means tightly packed. IsFraction maps integers to the range from 0 to 1, so a
    /// colour byte of 255 reads as 1.
    /// </summary>
    private readonly record struct Attribute(
        uint Location,
        int Width,
        GLEnum Type = GLEnum.Float,
        bool IsFraction = false,
        int Stride = 0
    )
    {
        public void PointAt(int offset)
        {
            // The pointer refers to whichever array buffer is bound now, so the vertex buffer must
            // be bound first.
            Api.VertexAttribPointer(Location, Width, Type, IsFraction, (uint)Stride, (void*)offset);
            Api.EnableVertexAttribArray(Location);
        }
    }
}
