using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>How the hero holds people: carried in his arms, by the neck, and caught in flight.</summary>
internal static class HeroLifting
{
    public static HumanoidBoneAnchorPreset Carry { get; } =
        new()
        {
            Name = "Carry",
            followerBoneType = HumanBone.Hips,
            targetBoneType = HumanBone.UpperChest,
            positionOffset = new Vector3(0f, -0.3f, 0.42f),
            rotationOffset = new Vector3(0f, 90f, 0f),
            height = 0.6f,
            speed = 2f,
            curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
        };

    public static HumanoidBoneAnchorPreset NeckGrab { get; } =
        new()
        {
            Name = "Neck grab",
            followerBoneType = HumanBone.Neck,
            targetBoneType = HumanBone.RightHand,
            positionOffset = new Vector3(0f, 0f, 0.08f),
            rotationOffset = new Vector3(110f, 180f, 0f),
            height = 0.8f,
            speed = 2f,
            curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
        };

    public static HumanoidBoneAnchorPreset FlyGrab { get; } =
        new()
        {
            Name = "Fly grab",
            followerBoneType = HumanBone.Neck,
            targetBoneType = HumanBone.RightHand,
            positionOffset = new Vector3(0f, 0f, 0.08f),
            rotationOffset = new Vector3(0f, 180f, 0f),
            speed = 2f,
            curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            shake = Shakes.BigHit,
        };

    /// <summary>A vehicle rises slowly, then snaps into his hands.</summary>
    public static Curve VehicleLift { get; } = Curve.Through((0f, 0f), (0.6f, 0.45f), (1f, 1f));

    public static Vesk_Lift Module() =>
        new()
        {
            Lift_Radius = new Vector2(20f, 400f),
            Interaction_Radius = new Vector2(3f, 9f),
            V_Lift_Curve = VehicleLift,
            p_Carry = Carry,
            p_NeckGrab = NeckGrab,
            p_FlyGrab = FlyGrab,
        };
}
