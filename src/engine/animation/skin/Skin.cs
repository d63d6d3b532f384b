namespace Brightmoor.Engine.Animation;

/// <summary>A mesh modelled round a skeleton at rest. Its bone weights count the bones as the skeleton does.</summary>
public sealed class Skin : Asset
{
    public Skin(Mesh mesh, Skeleton skeleton, params IEnumerable<BlendShape> shapes)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(skeleton.Count, DrawQueue.MaxBones);
        if (mesh.BoneWeights.Length != mesh.VertexCount)
        {
            throw new ArgumentException($"{mesh} needs bone weights for every vertex.", nameof(mesh));
        }

        (Name, Mesh, Skeleton, Shapes) = (mesh.Name, mesh, skeleton, [.. shapes]);
        BindMatrices = [.. skeleton.Bones.Select((_, bone) => skeleton.RestMatrix(bone).Inverted)];
        Regions = MeasureRegions();
    }

    public Mesh Mesh { get; }

    public Skeleton Skeleton { get; }

    public IReadOnlyList<BlendShape> Shapes { get; }

    /// <summary>From the mesh's space to that of each bone.</summary>
    internal Matrix4x4[] BindMatrices { get; }

    /// <summary>Each bone that moves any vertex, with the box round those vertices in its own space.</summary>
    internal (int Bone, Bounds Box)[] Regions { get; }

    /// <summary>-1 if there is none.</summary>
    public int IndexOfShape(string name)
    {
        for (var index = 0; index < Shapes.Count; index++)
        {
            if (Shapes[index].Name == name)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>The mix of bone matrices that moves a vertex.</summary>
    internal static Matrix4x4 MatrixOf(in BoneWeights weights, ReadOnlySpan<Matrix4x4> bones) =>
        bones[weights.Bone0] * weights.Weights.X
        + bones[weights.Bone1] * weights.Weights.Y
        + bones[weights.Bone2] * weights.Weights.Z
        + bones[weights.Bone3] * weights.Weights.W;

    private (int Bone, Bounds Box)[] MeasureRegions()
    {
        var boxes = new Bounds?[Skeleton.Count];
        for (var vertex = 0; vertex < Mesh.VertexCount; vertex++)
        {
            var weights = Mesh.BoneWeights[vertex];
            ReadOnlySpan<byte> bones = [weights.Bone0, weights.Bone1, weights.Bone2, weights.Bone3];
            for (var slot = 0; slot < bones.Length; slot++)
            {
                if (weights.Weights[slot] > 0f)
                {
                    var point = BindMatrices[bones[slot]].MapPoint(Mesh.Positions[vertex]);
                    boxes[bones[slot]] = boxes[bones[slot]]?.Including(point) ?? new Bounds(point, Vector3.Zero);
                }
            }
        }

        return [.. boxes.Index().Where(box => box.Item != null).Select(box => (box.Index, box.Item!.Value))];
    }
}
