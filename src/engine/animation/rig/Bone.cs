namespace Brightmoor.Engine.Animation;

/// <summary>One joint of a <see cref="Skeleton"/> at rest.</summary>
/// <param name="Parent">The index of an earlier bone, or -1 for one that hangs from the rig's own object.</param>
/// <param name="Position">Relative to the parent.</param>
public sealed record Bone(string Name, int Parent, Vector3 Position, HumanBone? Role = null)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
}
