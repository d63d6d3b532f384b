/*
 * Turns a mesh, a material's pass and a matrix into a draw call. Prepare picks the program and
 * applies values and state; DrawOne then writes one instance and draws with whatever is set, so it
 * must follow a Prepare that returned true. SendBones uploads a skeleton, and its result belongs
 * in the features passed to Prepare.
 */
namespace Brightmoor.Engine.Rendering;

/// <summary>The steps that every draw call shares.</summary>
internal static class MeshPainter
{
    /// <summary>
    /// Reused for each skeleton and sent whole, so rows past the current one's bones keep older
    /// values.
    /// </summary>
    private static readonly Vector4[] BoneRows = new Vector4[DrawQueue.MaxBones * InstanceBuffer.MatrixRows];

    /// <summary>
    /// The triple product of the axes is negative when an odd number of them is flipped: a scale of
    /// (-1, 1, 1) gives -1 and mirrors, (-1, -1, 1) gives 1 and doesn't.
    /// </summary>
    public static bool Mirrors(in Matrix4x4 matrix) =>
        Vector3.Dot(Vector3.Cross(matrix.X.XYZ, matrix.Y.XYZ), matrix.Z.XYZ) < 0f;

    /// <summary>Sends skinning matrices, if there are any, and returns the feature that reads them.</summary>
    public static DrawFeatures SendBones(ReadOnlySpan<Matrix4x4> bones)
    {
        if (bones.IsEmpty)
        {
            return DrawFeatures.None;
        }

        // Bones past the limit are dropped, as BoneRows has no room for them.
        for (var bone = 0; bone < Math.Min(bones.Length, DrawQueue.MaxBones); bone++)
        {
            InstanceBuffer.WriteMatrix(bones[bone], BoneRows.AsSpan(bone * InstanceBuffer.MatrixRows));
        }

        UniformBlock.Skeleton.Send<Vector4>(BoneRows);
        return DrawFeatures.Skinned;
    }

    /// <summary>Makes a pass ready to draw with, and returns whether its shader compiles.</summary>
    public static bool Prepare(
        Material material,
        int pass,
        DrawFeatures features,
        PropertyBlock? overrides,
        PassState passState,
        in DrawState drawState
    )
    {
        var program = material.ProgramFor(pass, features, overrides);
        if (program == null)
        {
            return false;
        }

        if (program.ReadsSceneDepth)
        {
            SceneDepth.PrepareForReading();
        }

        program.Use(material, overrides);
        GpuState.Apply(passState, drawState);
        return true;
    }

    /// <summary>Draws one instance with what was prepared.</summary>
    public static void DrawOne(
        Mesh mesh,
        int subMesh,
        Material material,
        PropertyBlock? overrides,
        in Matrix4x4 matrix,
        bool inLinearLight = true
    )
    {
        var streams = material.Shader.InstanceStreamIds;
        var vectors = InstanceBuffer.BeginWriting(1, streams.Length, out var range);
        InstanceBuffer.WriteMatrix(matrix, vectors);
        // One vector for each stream follows the matrix, in the order of the shader's stream ids.
        for (var stream = 0; stream < streams.Length; stream++)
        {
            vectors[InstanceBuffer.MatrixRows + stream] = material
                .Resolve(streams[stream], overrides)!
                .ForInstance(0, inLinearLight);
        }

        InstanceBuffer.EndWriting();
        // Mirroring reverses the winding of triangles, so without this culling would drop the
        // wrong side.
        GpuState.SetMirrored(Mirrors(matrix));
        MeshBuffers.Draw(mesh, subMesh, range);
    }

    /// <summary>Runs a pass over the whole of the bound surface.</summary>
    public static void CoverSurface(Material material, int pass, PropertyBlock? overrides)
    {
        if (Prepare(material, pass, DrawFeatures.None, overrides, material.StateOf(pass), default))
        {
            DrawOne(Primitives.Screen, 0, material, overrides, Matrix4x4.Identity);
        }
    }
}
