using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Works out a hold from the pose in which the hero holds: where a bone of the person must be, and how the person is
/// turned, in the hero's own space. The hold then keeps them there whatever the bone it follows is doing.
/// </summary>
internal static class Grips
{
    /// <summary>A bone of the hero in a pose, in the space of his rig, whose origin is at his feet.</summary>
    public static Placement Of(Pose pose, HumanBone bone)
    {
        if (bone == HumanoidBoneAnchor.AnimatorItself)
        {
            return Placement.Identity;
        }

        var skeleton = HumanRig.Standard;
        var bones = new SkeletonPose(skeleton);
        new Poser(bones).Apply(pose);
        return bones.InRig(skeleton.IndexOf(bone));
    }

    /// <param name="held">The hero's pose when the person is in his hands.</param>
    /// <param name="at">Where the person's bone is then, in the hero's space.</param>
    /// <param name="turn">How the person is then turned, in the hero's space: 180 faces him.</param>
    public static HumanoidBoneAnchorPreset Hold(
        string name,
        Pose held,
        HumanBone heroBone,
        HumanBone personBone,
        Vector3 at,
        Xyz turn,
        float height,
        ShakeTransformEventData? shake = null
    )
    {
        var bone = Of(held, heroBone);
        var inverse = bone.Rotation.Inverted;
        return new()
        {
            Name = name,
            followerBoneType = personBone,
            targetBoneType = heroBone,
            positionOffset = inverse * (at - bone.Position),
            rotationOffset = (inverse * Quaternion.FromEuler(turn.Value)).Euler,
            height = height,
            speed = 2f,
            curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            shake = shake,
        };
    }

    /// <summary>Half-way between his hands.</summary>
    public static Vector3 BetweenHands(Pose pose) =>
        (Of(pose, HumanBone.LeftHand).Position + Of(pose, HumanBone.RightHand).Position) / 2f;

    /// <summary>A little past the palm of a hand, where something held sits.</summary>
    public static Vector3 InHand(Pose pose, HumanBone hand, float reach = 0.09f)
    {
        var placement = Of(pose, hand);
        return placement.Position + placement.Rotation * (Vector3.Down * reach);
    }
}
