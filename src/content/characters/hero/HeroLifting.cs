using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>How the hero holds people: carried in his arms, by the neck, and caught in flight.</summary>
internal static class HeroLifting
{
    /// <summary>Lying across his forearms, the hips just above his hands, facing his right.</summary>
    public static HumanoidBoneAnchorPreset Carry { get; } =
        Grips.Hold(
            "Carry",
            VeskLiftMoves.Carrying,
            HumanBone.UpperChest,
            HumanBone.Hips,
            at: Grips.BetweenHands(VeskLiftMoves.Carrying) + new Vector3(0f, 0.06f, 0.04f),
            turn: (0f, 90f, 0f),
            height: 0.6f
        );

    /// <summary>Facing him, the throat in his right hand.</summary>
    public static HumanoidBoneAnchorPreset NeckGrab { get; } =
        Grips.Hold(
            "Neck grab",
            VeskLiftMoves.NeckHold,
            HumanBone.RightHand,
            HumanBone.Neck,
            at: Grips.InHand(VeskLiftMoves.NeckHold, HumanBone.RightHand) + new Vector3(0f, -0.02f, 0.07f),
            turn: (0f, 180f, 0f),
            height: 0.8f
        );

    /// <summary>As by the neck, from a hover, which is the pose he catches them in.</summary>
    public static HumanoidBoneAnchorPreset FlyGrab { get; } =
        Grips.Hold(
            "Fly grab",
            FlyingHold,
            HumanBone.RightHand,
            HumanBone.Neck,
            at: Grips.InHand(FlyingHold, HumanBone.RightHand) + new Vector3(0f, -0.02f, 0.07f),
            turn: (0f, 180f, 0f),
            height: 0f,
            shake: Shakes.BigHit
        );

    private static Pose FlyingHold => VeskPoses.Hover with { RightArm = VeskLiftMoves.NeckHold.RightArm };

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
