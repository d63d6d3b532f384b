using Brightmoor.Game;
using static Brightmoor.Content.PedestrianPoses;
using static Brightmoor.Content.PedestrianVictimMoves;
using static Brightmoor.Content.VeskPoses;

namespace Brightmoor.Content;

/// <summary>
/// The finishers: a kind moment in good mode, a deadly one in evil mode. Each names the clip that both actors play, its
/// camera move and how the person is held, worked out from the hero's pose at the moment of contact. The first of each
/// side is known from the start; the rest are skills.
/// </summary>
internal static class HeroFinishers
{
    private const float GoodSeconds = 2.4f;
    private const float EvilSeconds = 2.2f;

    /// <summary>Where a person stands to be met, in the hero's space: so far ahead, and turned to face him.</summary>
    private const HumanBone Feet = HumanoidBoneAnchor.AnimatorItself;

    private static readonly Pose Hugging = Proud.Plus(
        hips: (0f, -0.02f, 0.05f),
        back: (8f, 0f, 0f),
        head: (4f, 20f, 0f)
    ) with
    {
        LeftArm = new(Swing: 84f, Spread: 18f, Elbow: 104f, Fist: 0.1f, Twist: 62f),
        RightArm = new(Swing: 78f, Spread: 16f, Elbow: 108f, Fist: 0.1f, Twist: 58f),
    };

    private static readonly Pose Slapping = Proud.Plus(
        hips: (0f, 0f, 0.04f),
        body: (0f, -12f, 0f),
        back: (6f, -10f, 0f)
    ) with
    {
        RightArm = new(Swing: 128f, Spread: 6f, Elbow: 10f, Fist: 0f, Twist: -10f, Wrist: -35f),
    };

    private static readonly Pose Posing = Proud.Plus(body: (0f, 0f, 6f), head: (-4f, -12f, 6f)) with
    {
        LeftArm = new(Swing: 34f, Spread: 78f, Elbow: 56f, Fist: 0.2f, Twist: -24f),
        RightArm = new(Swing: 58f, Spread: 12f, Elbow: 112f, Fist: 1f, Twist: 40f),
    };

    private static readonly Pose Throttling = Proud.Plus(hips: (0f, -0.03f, 0.06f), back: (10f, 0f, 0f)) with
    {
        RightArm = new(Swing: 96f, Spread: 10f, Elbow: 8f, Fist: 0.6f, Wrist: -15f),
    };

    private static readonly Pose Gripping = Proud.Plus(back: (-4f, 0f, 0f), head: (-6f, 0f, 0f)) with
    {
        RightArm = new(Swing: 124f, Spread: 12f, Elbow: 16f, Fist: 0.55f, Twist: 6f, Wrist: -30f),
    };

    private static readonly Finisher[] All =
    [
        new(
            Good: true,
            "Hug_G1",
            "Hug",
            "A warm embrace for someone who needs one.",
            Skill: "",
            Icons.Hug,
            new Shot(100f, 130f, 4.4f),
            Hug(),
            HugBack(),
            Grips.Hold(
                "Hug",
                Hugging,
                HumanBone.UpperChest,
                HumanBone.UpperChest,
                at: Grips.Of(Hugging, HumanBone.UpperChest).Position + new Vector3(0f, -0.1f, 0.3f),
                turn: (0f, 180f, 0f),
                height: 0.3f
            )
        ),
        new(
            Good: true,
            "HighFive_G2",
            "High five",
            "Palm meets palm, and the street cheers.",
            Skill: "_finisher_high_five",
            Icons.HighFive,
            new Shot(95f, 120f, 4.6f),
            HighFive(),
            HighFive().Mirrored(),
            Facing("High five", 2f * Grips.Of(Slapping, HumanBone.RightHand).Position.Z)
        ),
        new(
            Good: true,
            "Photo_G3",
            "Photo together",
            "A picture with the hero, arm in arm.",
            Skill: "_finisher_photo",
            Icons.Photo,
            new Shot(160f, 195f, 4.2f),
            Photo(),
            PhotoTaken(),
            Grips.Hold(
                "Photo",
                Proud,
                Feet,
                Feet,
                at: new Vector3(-0.56f, 0f, 0.06f),
                turn: (0f, -8f, 0f),
                height: 0.3f
            )
        ),
        new(
            Good: false,
            "NPC_Smash",
            "Smash",
            "Up by the neck, and down through the pavement.",
            Skill: "",
            Icons.Smash,
            new Shot(70f, 110f, 5.2f),
            Smash(),
            Smashed(),
            ByTheThroat("Smash", Throttling),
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
            Icons.Glare,
            new Shot(100f, 80f, 5.2f),
            Glare(),
            Glared(),
            Facing("Glare", 1.6f),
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
            Icons.Squeeze,
            new Shot(110f, 135f, 4.6f),
            Squeeze(),
            Squeezed(),
            Grips.Hold(
                "Squeeze",
                Gripping,
                HumanBone.RightHand,
                HumanBone.Head,
                at: Grips.InHand(Gripping, HumanBone.RightHand, reach: 0.05f) + new Vector3(0f, -0.02f, 0.1f),
                turn: (0f, 180f, 0f),
                height: 0.4f
            ),
            GoreTime: 1.3f,
            Rip: VeskInteractionData.RipType.Head
        ),
    ];

    public static VeskInteractionData[] Good { get; } = [.. All.Where(static one => one.Good).Select(Data)];

    public static VeskInteractionData[] Evil { get; } = [.. All.Where(static one => !one.Good).Select(Data)];

    /// <summary>The hero's side of each finisher, by state name.</summary>
    /// <summary>The finishers that are bought as skills, each with its title, text and icon, in the order shown.</summary>
    public static IEnumerable<(string Skill, string Title, string Text, Sprite Icon, string State)> Skills =>
        All.Where(static one => one.Skill != "")
            .Select(static one => (one.Skill, one.Title, one.Text, one.Icon, one.State));

    /// <summary>The states of the finishers of one side, for a preview that draws them in turn.</summary>
    public static IEnumerable<string> StatesOf(bool good) =>
        All.Where(one => one.Good == good).Select(static one => one.State);

    public static IEnumerable<(string Name, Move Move)> Moves() => All.Select(static one => (one.State, one.Hero));

    /// <summary>Each finisher's clip with the hold that brings the person to him.</summary>
    public static IEnumerable<PairedClip> Pairs() =>
        All.Select(static one => new PairedClip(
            one.State,
            VeskAnim.Layers.Attack,
            one.Anchor,
            TornAt: one.Good ? float.PositiveInfinity : one.GoreTime,
            IsHeld: one.Good
        ));

    /// <summary>The person's side, of the same names and lengths.</summary>
    public static IEnumerable<Move> VictimMoves() => All.Select(static one => one.Victim);

    /// <summary>Arms opened wide, a step into them, a rocking squeeze, and a pat as they part.</summary>
    private static Move Hug()
    {
        var open = Proud.Plus(back: (-6f, 0f, 0f), head: (-10f, 0f, 0f)) with
        {
            Arms = new(Swing: 72f, Spread: 68f, Elbow: 18f, Fist: 0f, Twist: -20f),
        };
        return new Move("Hug_G1", Proud)
            .To(0.4f, open)
            .Whip(0.85f, Hugging)
            .To(1.3f, Hugging.Plus(body: (0f, 0f, 6f)))
            .To(1.75f, Hugging.Plus(body: (0f, 0f, -5f)))
            .To(2.05f, Proud with { Arms = new(Swing: 48f, Spread: 36f, Elbow: 44f, Fist: 0f) })
            .To(GoodSeconds, Proud);
    }

    private static Move HugBack()
    {
        var held = AtEase.Plus(hips: (0f, 0f, 0.04f), back: (6f, 0f, 0f), head: (-8f, -30f, 0f)) with
        {
            Arms = new(Swing: 70f, Spread: 22f, Elbow: 112f, Fist: 0.1f, Twist: 54f),
            RightLeg = Leg.On(0.11f, -0.1f, point: 30f, toesOut: 10f),
        };
        return new Move("Hug_G1", AtEase)
            .To(0.4f, AtEase.Plus(head: (-12f, 0f, 0f)) with { Arms = new(Swing: 40f, Spread: 40f, Elbow: 30f) })
            .Whip(0.85f, held)
            .To(1.3f, held.Plus(body: (0f, 0f, -6f)))
            .To(1.75f, held.Plus(body: (0f, 0f, 5f)))
            .To(2.05f, AtEase with { Arms = new(Swing: 20f, Spread: 20f, Elbow: 30f) })
            .To(GoodSeconds, AtEase);
    }

    /// <summary>Wound up high, slapped through, followed across, and a fist pumped for the crowd.</summary>
    private static Move HighFive()
    {
        var cocked = Proud.Plus(hips: (0f, -0.04f, -0.02f), body: (0f, 16f, 0f), back: (-6f, 12f, 0f)) with
        {
            RightArm = new(Swing: 150f, Spread: 40f, Elbow: 96f, Fist: 0f, Twist: -20f, Wrist: 10f),
        };
        var through = Slapping.Plus(body: (0f, -8f, 0f)) with
        {
            RightArm = new(Swing: 96f, Spread: -6f, Elbow: 24f, Fist: 0.2f, Twist: -10f),
        };
        var pumped = Proud.Plus(hips: (0f, 0.03f, 0f), back: (-8f, 0f, 0f), head: (-12f, 0f, 0f)) with
        {
            RightArm = new(Swing: 64f, Spread: 20f, Elbow: 124f, Fist: 1f, Twist: 30f),
        };
        return new Move("HighFive_G2", Proud)
            .To(0.4f, cocked)
            .Whip(0.75f, Slapping)
            .To(0.95f, through)
            .Whip(1.4f, pumped)
            .To(1.9f, pumped.Plus(hips: (0f, -0.02f, 0f)) with { RightArm = pumped.RightArm with { Elbow = 110f } })
            .To(GoodSeconds, Proud);
    }

    /// <summary>Side by side, an arm round the shoulders and a thumb up, while the phone goes off.</summary>
    private static Move Photo() =>
        new Move("Photo_G3", Proud)
            .To(0.4f, Proud.Plus(body: (0f, 0f, 10f), head: (0f, -20f, 0f)))
            .Whip(0.85f, Posing)
            .To(1.6f, Posing.Plus(hips: (0f, 0.01f, 0f), head: (-2f, -2f, 0f)))
            .To(2.0f, Posing.Plus(body: (0f, 0f, -6f)) with { LeftArm = new(Swing: 20f, Spread: 40f, Elbow: 40f) })
            .To(GoodSeconds, Proud);

    private static Move PhotoTaken()
    {
        var selfie = AtEase.Plus(body: (0f, 0f, -8f), head: (-10f, 10f, -10f)) with
        {
            LeftArm = new(Swing: 128f, Spread: 26f, Elbow: 16f, Fist: 0.4f, Twist: 10f, Wrist: -40f),
            RightArm = new(Swing: 12f, Spread: 64f, Elbow: 76f, Fist: 0.2f, Twist: 40f),
        };
        return new Move("Photo_G3", AtEase)
            .To(0.4f, AtEase.Plus(head: (-10f, 20f, 0f)) with { LeftArm = new(Swing: 60f, Spread: 20f, Elbow: 80f) })
            .Whip(0.85f, selfie)
            .To(1.6f, selfie.Plus(hips: (0f, 0.02f, 0f)))
            .To(2.0f, AtEase.Plus(head: (-6f, 30f, 0f)) with { LeftArm = new(Swing: 40f, Spread: 12f, Elbow: 90f) })
            .To(GoodSeconds, AtEase)
            .Event(1.3f, "OnlyPed_Photo");
    }

    /// <summary>By the throat, up over his head, and down into the ground, the knees taking the blow.</summary>
    private static Move Smash()
    {
        var hoisted = Proud.Plus(hips: (0f, 0.02f, -0.04f), back: (-16f, 0f, 0f), head: (-22f, 0f, 0f)) with
        {
            RightArm = new(Swing: 168f, Spread: 10f, Elbow: 12f, Fist: 0.8f),
        };
        var slammed = Crouch.Plus(back: (26f, 0f, 0f), head: (-14f, 0f, 0f)) with
        {
            RightArm = new(Swing: 38f, Spread: 8f, Elbow: 6f, Fist: 1f),
            LeftArm = new(Swing: -30f, Spread: 40f, Elbow: 30f, Fist: 0.8f),
        };
        return new Move("NPC_Smash", Proud)
            .Snap(0.25f, Throttling)
            .To(0.75f, hoisted)
            .To(0.9f, hoisted.Plus(back: (-4f, 0f, 0f)))
            .Whip(1.15f, slammed)
            .To(1.5f, slammed.Plus(hips: (0f, -0.03f, 0f)))
            .To(1.9f, Proud.Plus(back: (6f, 0f, 0f)))
            .To(EvilSeconds, Proud);
    }

    /// <summary>
    /// Hung from his hand: as he raises it over his head the body leans back against the turn of his hand, so that it
    /// still hangs from the throat and kicks, rather than lying across the air, until he brings it down.
    /// </summary>
    private static Move Smashed()
    {
        var hanging = Dangling.Plus(body: (-72f, 0f, 0f), head: (-10f, 0f, 0f)) with
        {
            Legs = new(Swing: 30f, Knee: 50f, Point: 30f, Spread: 12f),
        };
        return new Move("NPC_Smash", AtEase)
            .Snap(0.25f, Dangling)
            .To(0.75f, hanging)
            .To(0.9f, hanging.Plus(body: (4f, 0f, 0f)))
            .Whip(1.15f, Dangling.Plus(back: (-20f, 0f, 0f)) with { Arms = new(Swing: 170f, Spread: 30f, Elbow: 20f) })
            .To(EvilSeconds, Dangling);
    }

    /// <summary>Drawn up, then leaning into a stare that burns, and jerked back by the blast.</summary>
    private static Move Glare()
    {
        var staring = Proud.Plus(hips: (0f, -0.04f, 0.03f), back: (12f, 0f, 0f), head: (14f, 0f, 0f)) with
        {
            Arms = new(Swing: -24f, Spread: 30f, Elbow: 40f, Fist: 1f, Twist: 10f),
        };
        return new Move("Beam_E2", Proud)
            .To(
                0.35f,
                Proud.Plus(back: (-8f, 0f, 0f), head: (-16f, 0f, 0f)) with
                {
                    Arms = new(Swing: 10f, Spread: 20f, Elbow: 60f, Fist: 1f),
                }
            )
            .Whip(0.6f, staring)
            .To(1.1f, staring.Plus(back: (2f, 0f, 1f)))
            .To(1.55f, staring.Plus(back: (3f, 0f, -1f), head: (2f, 0f, 0f)))
            .Snap(1.75f, Proud.Plus(back: (-10f, 0f, 0f), head: (-14f, 0f, 0f)))
            .To(EvilSeconds, Proud);
    }

    private static Move Glared()
    {
        var shielding = Cowering with { Arms = new(Swing: 118f, Spread: -8f, Elbow: 128f, Fist: 0.4f, Twist: 62f) };
        return new Move("Beam_E2", AtEase)
            .To(0.35f, AtEase.Plus(head: (-8f, 0f, 0f)))
            .Snap(0.6f, shielding)
            .To(1.0f, shielding.Plus(back: (-14f, 0f, 0f), head: (-12f, 0f, 0f)))
            .To(1.6f, shielding.Plus(back: (-22f, 0f, 4f), head: (-20f, 0f, 0f)))
            .To(EvilSeconds, shielding);
    }

    /// <summary>A reach for the head, a lift, a trembling squeeze, and a flick of the hand after.</summary>
    private static Move Squeeze()
    {
        var squeezing = Gripping.Plus(back: (6f, 0f, 0f), head: (8f, 0f, 0f)) with
        {
            RightArm = Gripping.RightArm with { Swing = 134f, Elbow = 26f, Fist = 0.9f },
        };
        return new Move("HeadSqueeze_E3", Proud)
            .To(0.25f, Gripping with { RightArm = Gripping.RightArm with { Fist = 0f, Elbow = 4f } })
            .Snap(0.45f, Gripping)
            .To(0.85f, squeezing)
            .To(1.05f, squeezing.Plus(back: (0f, 0f, 2f)) with { RightArm = squeezing.RightArm with { Swing = 130f } })
            .To(1.25f, squeezing.Plus(back: (0f, 0f, -2f)) with { RightArm = squeezing.RightArm with { Fist = 1f } })
            .Whip(1.5f, Proud with { RightArm = new(Swing: 92f, Spread: 34f, Elbow: 10f, Fist: 0f, Wrist: 30f) })
            .To(EvilSeconds, Proud);
    }

    private static Move Squeezed() =>
        new Move("HeadSqueeze_E3", AtEase)
            .To(0.25f, Cowering)
            .Snap(0.45f, Dangling)
            .To(0.85f, Dangling with { LeftLeg = new(Swing: 40f, Knee: 70f, Point: 30f, Spread: 8f) })
            .To(1.05f, Dangling with { RightLeg = new(Swing: 36f, Knee: 66f, Point: 30f, Spread: 6f) })
            .To(1.3f, Dangling with { Arms = Dangling.LeftArm with { Fist = 1f, Elbow = 90f } })
            .To(EvilSeconds, Dangling);

    /// <summary>Stood so far ahead of him, facing him.</summary>
    private static HumanoidBoneAnchorPreset Facing(string name, float ahead) =>
        Grips.Hold(name, Proud, Feet, Feet, at: new Vector3(0f, 0f, ahead), turn: (0f, 180f, 0f), height: 0.3f);

    /// <summary>The throat in his right hand as he holds a pose.</summary>
    private static HumanoidBoneAnchorPreset ByTheThroat(string name, Pose held) =>
        Grips.Hold(
            name,
            held,
            HumanBone.RightHand,
            HumanBone.Neck,
            at: Grips.InHand(held, HumanBone.RightHand) + new Vector3(0f, -0.02f, 0.07f),
            turn: (0f, 180f, 0f),
            height: 0.4f
        );

    private static VeskInteractionData Data(Finisher one) =>
        new()
        {
            Name = one.Title,
            Description = one.Text,
            Icon = one.Icon,
            Preview = TutorialPreviews.Showing(one.State, HeroTakes.Finisher(one.State)),
            SkillID = one.Skill,
            UnlockByDefault = one.Skill.Length == 0,
            AnimationName = one.State,
            CameraAnimation = Orbit(
                one.State,
                one.Good ? GoodSeconds : EvilSeconds,
                one.Shot.FromYaw,
                one.Shot.ToYaw,
                one.Shot.Distance
            ),
            BoneAnchorPreset = one.Anchor,
            GroundCrack = one.GroundCrack,
            UseGore = !one.Good,
            GoreType = one.Rip,
            GoreTime = one.GoreTime,
            GoreShake = one.Good ? null : Shakes.BigHit,
            UseLaser = one.LaserTime > 0f,
            LaserTime = one.LaserTime,
        };

    /// <summary>A slow arc past the pair, from degrees off his heading to others, drawing in a little.</summary>
    private static CameraAnimationData Orbit(string name, float seconds, float fromYaw, float toYaw, float distance) =>
        new()
        {
            Name = name,
            duration = seconds,
            yawCurve = Curve.EaseInOut(0f, fromYaw, 1f, toYaw),
            pitchCurve = Curve.EaseInOut(0f, 10f, 1f, 6f),
            distanceCurve = Curve.EaseInOut(0f, distance, 1f, distance * 0.85f),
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
        Sprite Icon,
        Shot Shot,
        Move Hero,
        Move Victim,
        HumanoidBoneAnchorPreset Anchor,
        float GoreTime = 0f,
        float LaserTime = 0f,
        bool GroundCrack = false,
        VeskInteractionData.RipType Rip = VeskInteractionData.RipType.Head
    );

    /// <summary>The camera's arc, in degrees from his heading, and its distance in metres: side on for a pair face to face.</summary>
    private sealed record Shot(float FromYaw, float ToYaw, float Distance);
}
