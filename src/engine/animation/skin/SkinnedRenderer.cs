namespace Brightmoor.Engine.Animation;

/// <summary>Draws a <see cref="Animation.Skin"/> wherever its bones are, whatever the pose of its own object.</summary>
public sealed partial class SkinnedRenderer : Renderer
{
    /// <summary>Room for a few skeletons more than the last frame needed, whenever the shared buffer grows.</summary>
    private const int FrameMatricesReserve = 256;

    private static (int Frame, Matrix4x4[] Buffer, int Used) framePoses = (-1, [], 0);

    private Matrix4x4[] matrices = [];

    /// <summary>It may be swapped for another with the same bones, such as a coarser one.</summary>
    public Skin? Skin { get; set; }

    /// <summary>
    /// A node for each bone of the skin's skeleton. If none are given, they are found by name below the nearest animator,
    /// or else below the parent. What a missing bone would move stays at rest on the renderer's own object.
    /// </summary>
    public SceneObject?[] Bones { get; set; } = [];

    /// <summary>A box that fits the present pose closely.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (Simulated != null)
            {
                return Simulated.Bounds.MappedBy(Frame);
            }

            if (Skin is not { Regions.Length: > 0 })
            {
                return new Bounds(Owner.Position, Vector3.Zero);
            }

            FindMissingBones();
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (var (bone, box) in Skin.Regions)
            {
                var region = box.MappedBy(WorldMatrixOf(bone));
                (min, max) = (Vector3.Min(min, region.Min), Vector3.Max(max, region.Max));
            }

            return Bounds.FromCorners(min, max);
        }
    }

    /// <summary>A mesh in <see cref="Frame"/> that a simulation has it draw in place of its skin.</summary>
    internal Mesh? Simulated { get; set; }

    /// <summary>Its object's pose without the scale, so that it can always be undone.</summary>
    internal Matrix4x4 Frame => Matrix4x4.FromPose(Owner.Position, Owner.Rotation, Vector3.One);

    /// <summary>Moves it to the bones of the same names below another rig. Those that the rig lacks stay as they are.</summary>
    public void BindTo(SceneObject rig) => ReplaceBones(rig.FindDescendant);

    /// <summary>Replaces each bone for whose name there is a node.</summary>
    public void ReplaceBones(IReadOnlyDictionary<string, SceneObject> nodes) => ReplaceBones(nodes.GetValueOrDefault);

    /// <summary>Fills a mesh with the present pose, relative to the position and rotation of its object, at world scale.</summary>
    public Mesh Bake(Mesh? into = null)
    {
        into ??= new Mesh("Baked pose");
        if (Skin == null)
        {
            into.Clear();
            return into;
        }

        into.CopyFrom(Simulated ?? ShapedMesh(Skin));
        if (Simulated == null)
        {
            Deform(into, PoseMatrices().Span);
        }

        return into.SetBoneWeights([]).FitBounds();
    }

    /// <summary>From the mesh's space to <see cref="Frame"/>, for each bone that moves a vertex.</summary>
    internal ReadOnlyMemory<Matrix4x4> PoseMatrices()
    {
        if (matrices.Length != Skin!.Skeleton.Count)
        {
            matrices = new Matrix4x4[Skin.Skeleton.Count];
        }

        return PoseInto(matrices);
    }

    /// <summary>
    /// The same, in a stretch of a buffer that all renderers share and that is only written afresh in the next frame: a
    /// frame's drawing reads them before then, and a renderer drawn for the first time allocates nothing.
    /// </summary>
    private static Memory<Matrix4x4> FrameMatrices(int count)
    {
        if (framePoses.Frame != Clock.Frame)
        {
            framePoses = (Clock.Frame, framePoses.Buffer, 0);
        }

        var (frame, buffer, used) = framePoses;
        if (used + count > buffer.Length)
        {
            // Stretches handed out already keep the buffer that they lie in.
            (buffer, used) = (new Matrix4x4[Math.Max(2 * buffer.Length, used + count + FrameMatricesReserve)], 0);
        }

        framePoses = (frame, buffer, used + count);
        return buffer.AsMemory(used, count);
    }

    private ReadOnlyMemory<Matrix4x4> PoseInto(Memory<Matrix4x4> into)
    {
        FindMissingBones();
        var matrices = into.Span;
        var toFrame = Matrix4x4.CreateFromQuaternion(Owner.Rotation.Inverted);
        var origin = Owner.Position;
        foreach (var (bone, _) in Skin!.Regions)
        {
            // Taking the origin off first keeps the precision far from the middle of the world.
            var world = WorldMatrixOf(bone);
            world.Translation -= origin;
            matrices[bone] = Skin.BindMatrices[bone] * world * toFrame;
        }

        return into;
    }

    protected internal override void Submit(DrawQueue queue)
    {
        if (Simulated != null)
        {
            queue.Add(Simulated, Frame);
        }
        else if (Skin != null)
        {
            queue.Add(ShapedMesh(Skin), Frame, PoseInto(FrameMatrices(Skin.Skeleton.Count)));
        }
    }

    private static void Deform(Mesh mesh, ReadOnlySpan<Matrix4x4> bones)
    {
        var positions = mesh.EditPositions();
        var normals = mesh.EditNormals();
        for (var vertex = 0; vertex < positions.Length; vertex++)
        {
            var matrix = Skin.MatrixOf(mesh.BoneWeights[vertex], bones);
            positions[vertex] = matrix.MapPoint(positions[vertex]);
            if (!normals.IsEmpty)
            {
                normals[vertex] = matrix.MapVector(normals[vertex]).Normalized;
            }
        }
    }

    private Matrix4x4 WorldMatrixOf(int bone) =>
        Bones[bone] != null ? Bones[bone]!.WorldMatrix : Skin!.Skeleton.RestMatrix(bone) * Owner.WorldMatrix;

    private void FindMissingBones()
    {
        if (Bones.Length != Skin!.Skeleton.Count)
        {
            BindTo(Owner.GetAbove<Animator>().OrNull()?.Owner.OrNull() ?? Owner.Parent.OrNull() ?? Owner);
        }
    }

    private void ReplaceBones(Func<string, SceneObject?> find)
    {
        var bones = Skin?.Skeleton.Bones ?? [];
        var old = Bones.Length == bones.Count ? Bones : new SceneObject?[bones.Count];
        Bones = [.. bones.Select((bone, index) => find(bone.Name).OrNull() ?? old[index])];
    }
}
