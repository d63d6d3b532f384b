namespace Brightmoor.Engine.Animation;

/// <summary>
/// The bones of a figure at rest, parents first. Clips find bones by name, so skeletons of any proportions share them.
/// </summary>
public sealed class Skeleton : Asset
{
    private static readonly int RoleCount = Enum.GetValues<HumanBone>().Length;

    private readonly Bone[] bones;
    private readonly Matrix4x4[] restMatrices;
    private readonly int[] indexOfRole = [.. Enumerable.Repeat(-1, RoleCount)];
    private readonly Dictionary<string, int> indexOfName = [];

    public Skeleton(IEnumerable<Bone> bones)
    {
        this.bones = [.. bones];
        restMatrices = new Matrix4x4[this.bones.Length];
        for (var index = 0; index < this.bones.Length; index++)
        {
            Enter(this.bones[index], index);
        }

        HipHeight = IsHumanoid ? RestMatrix(IndexOf(HumanBone.Hips)).Translation.Y : 0f;
    }

    public IReadOnlyList<Bone> Bones => bones;

    public int Count => bones.Length;

    public bool IsHumanoid => IndexOf(HumanBone.Hips) >= 0;

    /// <summary>The measure by which the travel of a clip is fitted to this figure; 0 if it has no hips.</summary>
    public float HipHeight { get; }

    /// <summary>-1 if there is none.</summary>
    public int IndexOf(HumanBone role) => indexOfRole[(int)role];

    /// <inheritdoc cref="IndexOf(HumanBone)"/>
    public int IndexOf(string name) => indexOfName.GetValueOrDefault(name, -1);

    /// <summary>From a bone's space at rest to that of the rig.</summary>
    public Matrix4x4 RestMatrix(int bone) => restMatrices[bone];

    /// <summary>Makes an object for each bone below a rig, and gives them in the skeleton's order.</summary>
    public SceneObject[] Build(SceneObject rig)
    {
        var nodes = new SceneObject[Count];
        for (var index = 0; index < Count; index++)
        {
            var bone = bones[index];
            nodes[index] = new SceneObject(bone.Name, bone.Parent < 0 ? rig : nodes[bone.Parent]) { Layer = rig.Layer };
            nodes[index].SetLocalPose(bone.Position, bone.Rotation);
        }

        return nodes;
    }

    private void Enter(Bone bone, int index)
    {
        if (bone.Parent >= index || !indexOfName.TryAdd(bone.Name, index))
        {
            throw new ArgumentException($"The bone \"{bone.Name}\" is listed twice, or before its parent.");
        }

        var local = Matrix4x4.FromPose(bone.Position, bone.Rotation, Vector3.One);
        restMatrices[index] = bone.Parent < 0 ? local : local * restMatrices[bone.Parent];
        if (bone.Role is { } role)
        {
            indexOfRole[(int)role] = index;
        }
    }
}
