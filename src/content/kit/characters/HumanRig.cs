using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>
/// The one skeleton that all people share. At rest no bone is turned: the figure faces +Z with its legs and arms
/// straight down, its palms towards its thighs and its thumbs forward. Its right is +X.
/// </summary>
public static class HumanRig
{
    public const string Prefix = "rig:";

    /// <summary>The joints of the spine, for a figure of the model's height.</summary>
    private static readonly (HumanBone Role, string Name, Xyz At)[] Trunk =
    [
        (Hips, "Hips", (0f, 1.02f, 0f)),
        (Spine, "Spine", (0f, 1.12f, 0f)),
        (Chest, "SpineChest", (0f, 1.26f, 0f)),
        (UpperChest, "SpineTop", (0f, 1.4f, 0f)),
        (Neck, "Neck", (0f, 1.555f, -0.015f)),
        (Head, "Head", (0f, 1.655f, 0f)),
    ];

    /// <summary>From the right wrist to each knuckle, and from there to the next joint.</summary>
    private static readonly (HumanBone Base, string Name, Xyz Knuckle, Xyz Step)[] Fingers =
    [
        (RightThumbBase, "Thumb", (-0.01f, -0.024f, 0.022f), (-0.007f, -0.027f, 0.022f)),
        (RightIndexBase, "Index", (0f, -0.1f, 0.033f), (0f, -0.033f, 0f)),
        (RightMiddleBase, "Middle", (0f, -0.103f, 0.011f), (0f, -0.036f, 0f)),
        (RightRingBase, "Ring", (0f, -0.1f, -0.011f), (0f, -0.033f, 0f)),
        (RightLittleBase, "Little", (0f, -0.094f, -0.032f), (0f, -0.027f, 0f)),
    ];

    /// <summary>Vesk's skeleton, on which all clips are authored.</summary>
    public static Skeleton Standard { get; } = For(Physique.Heroic);

    public static Skeleton For(Physique physique)
    {
        List<(HumanBone Role, HumanBone? Parent, string Name, Vector3 At)> joints =
        [
            .. Trunk.Select(
                (joint, index) =>
                    (joint.Role, index == 0 ? null : (HumanBone?)Trunk[index - 1].Role, joint.Name, joint.At.Value)
            ),
        ];
        var right = RightLimbs(physique).ToList();
        joints.AddRange(
            right.Select(joint =>
                (
                    Opposite(joint.Role),
                    (HumanBone?)Opposite(joint.Parent),
                    "Left" + joint.Name,
                    joint.At with
                    {
                        X = -joint.At.X,
                    }
                )
            )
        );
        joints.AddRange(right.Select(joint => (joint.Role, (HumanBone?)joint.Parent, "Right" + joint.Name, joint.At)));
        return new Skeleton(
            joints.Select(joint =>
            {
                var parent = joints.FindIndex(other => other.Role == joint.Parent);
                var offset = joint.At - (parent < 0 ? Vector3.Zero : joints[parent].At);
                return new Bone(Prefix + joint.Name, parent, offset * physique.Scale, joint.Role);
            })
        );
    }

    /// <summary>The same bone on the other side; one in the middle is its own opposite.</summary>
    public static HumanBone Opposite(HumanBone bone) =>
        bone switch
        {
            >= RightUpperLeg => bone - (RightUpperLeg - LeftUpperLeg),
            >= LeftUpperLeg => bone + (RightUpperLeg - LeftUpperLeg),
            _ => bone,
        };

    private static IEnumerable<(HumanBone Role, HumanBone Parent, string Name, Vector3 At)> RightLimbs(
        Physique physique
    )
    {
        var (hip, shoulder) = (physique.HipReach, physique.ShoulderReach);
        var wrist = new Vector3(shoulder, 0.935f, -0.01f);
        yield return (RightUpperLeg, Hips, "UpLeg", new(hip, 0.97f, 0f));
        yield return (RightLowerLeg, RightUpperLeg, "Leg", new(hip, 0.53f, 0f));
        yield return (RightFoot, RightLowerLeg, "Foot", new(hip, 0.09f, 0f));
        yield return (RightToes, RightFoot, "Toes", new(hip, 0.025f, 0.135f));
        yield return (RightShoulder, UpperChest, "Shoulder", new(0.035f, 1.49f, -0.01f));
        yield return (RightUpperArm, RightShoulder, "Arm", new(shoulder, 1.485f, -0.01f));
        yield return (RightLowerArm, RightUpperArm, "ForeArm", new(shoulder, 1.195f, -0.01f));
        yield return (RightHand, RightLowerArm, "Hand", wrist);
        foreach (var (first, name, knuckle, step) in Fingers)
        {
            yield return (first, RightHand, name + "Base", wrist + knuckle);
            yield return (first + 1, first, name + "Middle", wrist + knuckle + step.Value * 1.15f);
            yield return (first + 2, first + 1, name + "Tip", wrist + knuckle + step.Value * 2f);
        }
    }
}
