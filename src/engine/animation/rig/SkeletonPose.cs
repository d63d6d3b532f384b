namespace Brightmoor.Engine.Animation;

/// <summary>The local pose of each bone of a skeleton, apart from any scene: what a clip is baked from.</summary>
public sealed class SkeletonPose
{
    public SkeletonPose(Skeleton skeleton)
    {
        Skeleton = skeleton;
        Rotations = new Quaternion[skeleton.Count];
        Positions = new Vector3[skeleton.Count];
        Reset();
    }

    public Skeleton Skeleton { get; }

    public Quaternion[] Rotations { get; }

    public Vector3[] Positions { get; }

    public ref Vector3 HipsPosition => ref Positions[Skeleton.IndexOf(HumanBone.Hips)];

    public ref Quaternion this[HumanBone role] => ref Rotations[Skeleton.IndexOf(role)];

    public void Reset()
    {
        for (var index = 0; index < Skeleton.Count; index++)
        {
            Rotations[index] = Skeleton.Bones[index].Rotation;
            Positions[index] = Skeleton.Bones[index].Position;
        }
    }

    /// <summary>A bone's pose in the space of the rig; that of the rig itself for -1.</summary>
    public Placement InRig(int bone) =>
        bone < 0
            ? Placement.Identity
            : InRig(Skeleton.Bones[bone].Parent) * new Placement(Positions[bone], Rotations[bone]);
}
