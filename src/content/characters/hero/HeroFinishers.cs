using Brightmoor.Game;
using static Brightmoor.Content.PedestrianPoses;
using static Brightmoor.Content.VeskPoses;

namespace Brightmoor.Content;

/// <summary>
/// The finishers: a kind moment in good mode, a deadly one in evil mode. Each names the clip that both actors play, its
/// camera move and how the person is held. The first of each side is known from the start; the rest are skills.
/// </summary>
internal static class HeroFinishers
{
    private const float GoodSeconds = 2.4f;
    private const float EvilSeconds = 2.2f;

    private static readonly Sprite Icon = Icons.Interact;

    private static readonly Finisher[] All =
    [
        new(
            Good: true,
            "Hug_G1",
            "Hug",
            "A warm embrace for someone who needs one.",
            Skill: "",
            Hero: Proud with
            {
                Arms = new(Swing: 80f, Spread: 50f, Elbow: 90f, Fist: 0.1f, Twist: 50f),
            },
            Victim: AtEase with
            {
                Arms = new(Swing: 80f, Spread: 50f, Elbow: 90f, Fist: 0.1f, Twist: 50f),
            },
            Preset("Hug", HumanBone.UpperChest, HumanBone.UpperChest, at: (0f, 0f, 0.32f), turn: 180f)
        ),
        new(
            Good: true,
            "HighFive_G2",
            "High five",
            "Palm meets palm, and the street cheers.",
            Skill: "_finisher_high_five",
            Hero: Proud with
            {
                RightArm = new(Swing: 160f, Spread: 20f, Elbow: 15f, Fist: 0f, Wrist: -20f),
            },
            Victim: Jubilant with
            {
                RightArm = new(Swing: 160f, Spread: 20f, Elbow: 15f, Fist: 0f, Wrist: -20f),
            },
            Preset("High five", HumanBone.Hips, HumanBone.Hips, at: (0f, 0f, 0.85f), turn: 180f)
        ),
        new(
            Good: true,
            "Photo_G3",
            "Photo together",
            "A picture with the hero, arm in arm.",
            Skill: "_finisher_photo",
            Hero: Proud with
            {
                LeftArm = new(Swing: 10f, Spread: 70f, Elbow: 60f, Fist: 0.2f),
            },
            Victim: Snapping,
            Preset("Photo", HumanBone.Hips, HumanBone.Hips, at: (-0.6f, 0f, 0.1f), turn: 0f)
        ),
        new(
            Good: false,
            "NPC_Smash",
            "Smash",
            "Up by the neck, and down through the pavement.",
            Skill: "",
            Hero: Crouch with
            {
                RightArm = new(Swing: 60f, Spread: 10f, Elbow: 10f, Fist: 1f),
            },
            Victim: Cowering,
            Preset("Smash", HumanBone.Neck, HumanBone.RightHand, at: (0f, 0f, 0.08f), turn: 180f),
            GoreTime: 1.2f,
            GroundCrack: true,
            Rip: VeskInteractionData.RipType.Spine
        ),
        new(
            Good: false,
            "Beam_E2",
            "Glare",
            "A long look that ends with a ray.",
            Skill: "_finisher_beam",
            Hero: Proud.Plus(head: (-6f, 0f, 0f)),
            Victim: Cowering,
            Preset("Glare", HumanBone.Hips, HumanBone.Hips, at: (0f, 0f, 1.4f), turn: 180f),
            GoreTime: 1.6f,
            LaserTime: 0.6f,
            Rip: VeskInteractionData.RipType.Head
        ),
        new(
            Good: false,
            "HeadSqueeze_E3",
            "Squeeze",
            "One hand, one head, one squeeze.",
            Skill: "_finisher_head_squeeze",
            Hero: Proud with
            {
                RightArm = new(Swing: 110f, Spread: 15f, Elbow: 20f, Fist: 0.6f),
            },
            Victim: Cowering,
            Preset("Squeeze", HumanBone.Head, HumanBone.RightHand, at: (0f, 0f, 0.1f), turn: 180f),
            GoreTime: 1.3f,
            Rip: VeskInteractionData.RipType.Head
        ),
    ];

    public static VeskInteractionData[] Good { get; } = [.. All.Where(static one => one.Good).Select(Data)];

    public static VeskInteractionData[] Evil { get; } = [.. All.Where(static one => !one.Good).Select(Data)];

    /// <summary>The hero's side of each finisher, by state name.</summary>
    public static IEnumerable<(string Name, Move Move)> Moves() =>
        All.Select(static one =>
            (one.State, VeskLiftMoves.Finisher(one.State, one.Hero, one.Good ? GoodSeconds : EvilSeconds))
        );

    /// <summary>The person's side, of the same names and lengths.</summary>
    public static IEnumerable<Move> VictimMoves() =>
        All.Select(static one =>
            new Move(one.State, AtEase)
                .To(0.3f * Seconds(one), one.Victim)
                .To(0.75f * Seconds(one), one.Victim)
                .To(Seconds(one), AtEase)
        );

    private static float Seconds(Finisher one) => one.Good ? GoodSeconds : EvilSeconds;

    private static HumanoidBoneAnchorPreset Preset(
        string name,
        HumanBone follower,
        HumanBone target,
        (float X, float Y, float Z) at,
        float turn
    ) =>
        new()
        {
            Name = name,
            followerBoneType = follower,
            targetBoneType = target,
            positionOffset = new Vector3(at.X, at.Y, at.Z),
            rotationOffset = new Vector3(0f, turn, 0f),
            height = 0.3f,
            speed = 2f,
            curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
        };

    private static VeskInteractionData Data(Finisher one) =>
        new()
        {
            Name = one.Title,
            Description = one.Text,
            Icon = Icon,
            SkillID = one.Skill,
            UnlockByDefault = one.Skill.Length == 0,
            AnimationName = one.State,
            CameraAnimation = Orbit(one.State, Seconds(one)),
            BoneAnchorPreset = one.Anchor,
            GroundCrack = one.GroundCrack,
            UseGore = !one.Good,
            GoreType = one.Rip,
            GoreTime = one.GoreTime,
            GoreShake = one.Good ? null : Shakes.BigHit,
            UseLaser = one.LaserTime > 0f,
            LaserTime = one.LaserTime,
        };

    /// <summary>A slow swing in from the side, where both are seen in profile.</summary>
    private static CameraAnimationData Orbit(string name, float seconds) =>
        new()
        {
            Name = name,
            duration = seconds,
            yawCurve = Curve.EaseInOut(0f, 110f, 1f, 80f),
            pitchCurve = Curve.EaseInOut(0f, 10f, 1f, 6f),
            distanceCurve = Curve.EaseInOut(0f, 4.6f, 1f, 4f),
            xOffsetCurve = Curve.Constant(-0.4f),
            yOffsetCurve = Curve.Constant(0.2f),
            fovCurve = Curve.EaseInOut(0f, 52f, 1f, 46f),
        };

    private sealed record Finisher(
        bool Good,
        string State,
        string Title,
        string Text,
        string Skill,
        Pose Hero,
        Pose Victim,
        HumanoidBoneAnchorPreset Anchor,
        float GoreTime = 0f,
        float LaserTime = 0f,
        bool GroundCrack = false,
        VeskInteractionData.RipType Rip = VeskInteractionData.RipType.Head
    );
}
