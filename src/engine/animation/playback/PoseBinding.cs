/*
 * Holds one value per slot for all that the clips can move. Include gives channels their slots,
 * and must come before BeginPose, since a new slot resets the pose. BeginPose then returns to
 * rest, Mix lays clips over it, and Write hands the result to the scene. With 2 bones, slots 0 and
 * 1 are rotations, 2 and 3 positions, and plain targets start at 4, in the order of plainTargets.
 */
namespace Brightmoor.Engine.Animation;

/// <summary>
/// A flat pose and the nodes that it is written to. The first slots are the rotations of the skeleton's bones and then
/// their positions; channels of other nodes are appended as they are needed.
/// </summary>
internal sealed partial class PoseBinding
{
    private const short Unresolved = -2;
    /// <summary>
    /// Kept apart from Unresolved so that a failed search is remembered and not repeated.
    /// </summary>
    private const short Missing = -1;

    private readonly SceneObject root;
    private readonly Skeleton? skeleton;
    private readonly int hipsSlot = Missing;
    private readonly List<PlainTarget> plainTargets = [];
    private readonly Dictionary<BoneMask, float[]> maskWeights = [];
    private short[] slotOfChannel = [];
    private Vector4[] rest;
    private Vector4[] pose;
    private bool[] isRotation;
    private bool[] isTouched;

    public PoseBinding(SceneObject root, Skeleton? skeleton)
    {
        (this.root, this.skeleton) = (root, skeleton);
        var bones = skeleton?.Bones ?? [];
        Bones = new SceneObject?[bones.Count];
        foreach (var (index, bone) in bones.Index())
        {
            // A parent has a lower index than its children, so its node has already been looked
            // up.
            var parent = bone.Parent < 0 ? null : Bones[bone.Parent];
            Bones[index] = parent.OrNull()?.FindChild(bone.Name).OrNull() ?? root.FindDescendant(bone.Name);
            // The hips' position slot, which lies one full set of bones after the rotation slot.
            hipsSlot = bone.Role == HumanBone.Hips ? bones.Count + index : hipsSlot;
        }

        rest = [.. bones.Select(bone => bone.Rotation.AsVector4()), .. bones.Select(bone => bone.Position.AsVector4())];
        pose = [.. rest];
        isRotation = [.. rest.Select((_, slot) => slot < bones.Count)];
        isTouched = new bool[rest.Length];
    }

    /// <summary>In the skeleton's order.</summary>
    public SceneObject?[] Bones { get; }

    private int FirstPlainSlot => Bones.Length * 2;

    /// <summary>Finds the nodes of channels, which must be done before a clip that has them is mixed.</summary>
    /// <param name="alwaysWritten">Whether they go back to rest while no clip drives them, or are left alone.</param>
    public void Include(Channel[] channels, bool alwaysWritten)
    {
        foreach (var channel in channels)
        {
            if (channel.Id >= slotOfChannel.Length)
            {
                var known = slotOfChannel.Length;
                // At least doubles: from 6 entries, an id of 6 gives 12. The new ones must be
                // filled, as their default of 0 is a valid slot.
                Array.Resize(ref slotOfChannel, Math.Max(channel.Id + 1, known * 2));
                slotOfChannel.AsSpan(known).Fill(Unresolved);
            }

            if (slotOfChannel[channel.Id] == Unresolved)
            {
                // Only the first call for a channel decides alwaysWritten. The cast limits slots
                // to what a short holds.
                slotOfChannel[channel.Id] = (short)Resolve(channel, alwaysWritten);
            }
        }
    }

    public void BeginPose()
    {
        rest.AsSpan().CopyTo(pose);
        // Bone slots can keep their marks, because Write sets every bone it has found and checks
        // the marks of plain targets only.
        isTouched.AsSpan(FirstPlainSlot).Clear();
    }

    public void Write()
    {
        for (var index = 0; index < Bones.Length; index++)
        {
            Bones[index].OrNull()?.SetLocalPose(pose[Bones.Length + index].XYZ, pose[index].AsQuaternion());
        }

        for (var index = 0; index < plainTargets.Count; index++)
        {
            if (plainTargets[index].IsAlwaysWritten || isTouched[FirstPlainSlot + index])
            {
                plainTargets[index].Write(pose[FirstPlainSlot + index]);
            }
        }
    }

    private int Resolve(Channel channel, bool alwaysWritten)
    {
        var bone = skeleton?.IndexOf(channel.Node) ?? -1;
        // A bone has slots for rotation and position, so its scale is dropped. A component value
        // on a bone's node is handled as a plain target.
        if (bone >= 0 && channel.Kind != ChannelKind.Value)
        {
            return channel.Kind switch
            {
                ChannelKind.Rotation => bone,
                ChannelKind.Position => Bones.Length + bone,
                _ => Missing,
            };
        }

        if (PlainTarget.Find(root, channel, alwaysWritten) is not { } target)
        {
            return Missing;
        }

        plainTargets.Add(target);
        // What the node holds at this moment becomes its rest value. All arrays indexed by slot
        // grow together, and cached mask weights are dropped because they are one slot short.
        rest = [.. rest, target.Read()];
        pose = [.. rest];
        isRotation = [.. isRotation, channel.Kind == ChannelKind.Rotation];
        isTouched = new bool[rest.Length];
        maskWeights.Clear();
        return rest.Length - 1;
    }

    /// <summary>
    /// Weights are kept per mask, so rules added to a mask after its first use don't show until a
    /// new plain target clears the cache.
    /// </summary>
    private float[] WeightsOf(BoneMask mask)
    {
        if (!maskWeights.TryGetValue(mask, out var weights))
        {
            maskWeights[mask] = weights = Weigh(mask);
        }

        return weights;
    }

    private float[] Weigh(BoneMask mask)
    {
        // Must follow the slot order: bones for rotations, again for positions, then plain
        // targets. A bone with no node weighs 0.
        SceneObject?[] nodes = [.. Bones, .. Bones, .. plainTargets.Select(target => target.Node)];
        return [.. nodes.Select(node => mask.WeightOf(node, skeleton))];
    }
}
