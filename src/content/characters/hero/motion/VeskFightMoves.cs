/*
 * Builds the hero's attack and hit-reaction clips as timed keys between whole-body poses. The four
 * basic punches pass a wind-up and a strike to Punch, which gives them one shared timing, the same
 * events and an airborne form. The charged punch keeps its own timing: Charging loops around the
 * pose from which ChargeRelease starts. The strike poses are reused between punches, so changing
 * one also alters the others built on it.
 */
using static Brightmoor.Content.VeskPoses;

namespace Brightmoor.Content;

/// <summary>The hero's punches, and how he takes them. They suit the ground and the air alike.</summary>
internal static class VeskFightMoves
{
    private const float HitWindow = 0.15f;

    /// <summary>
    /// Plus adds turns to the guard, and the with then replaces the left arm outright. Body and
    /// back add 14 + 16 = 30 degrees of turn and the head takes back 28, so his gaze hardly leaves
    /// the target.
    /// </summary>
    private static readonly Pose Jabbing = Guard.Plus(
        hips: (0f, -0.03f, 0.14f),
        body: (6f, 14f, 0f),
        back: (4f, 16f, 0f),
        head: (-6f, -28f, 0f)
    ) with
    {
        LeftArm = new(Swing: 120f, Spread: 48f, Elbow: 2f, Fist: 1f, Twist: 70f),
    };

    /// <summary>
    /// Shared by Cross, Hook's wind-up, Uppercut and ChargeRelease. The torso turns -24 - 28 = -52
    /// degrees and the head 46 the other way.
    /// </summary>
    private static readonly Pose Crossing = Guard with
    {
        Hips = (0f, -0.16f, 0.2f),
        Body = (16f, -24f, 0f),
        Back = (8f, -28f, 4f),
        Head = (-20f, 46f, 0f),
        LeftArm = new(Swing: -26f, Spread: 22f, Elbow: 110f, Fist: 1f),
        RightArm = new(Swing: 110f, Spread: 46f, Elbow: 2f, Fist: 1f, Twist: 70f),
        RightLeg = Leg.On(0.16f, -0.32f, point: 50f, toesOut: 0f),
    };

    /// <summary>
    /// Wound up the opposite way to Crossing: 46 + 28 = 74 degrees of turn, with the head
    /// countering by 66.
    /// </summary>
    private static readonly Pose Drawn = Guard with
    {
        Hips = (0.03f, -0.22f, -0.12f),
        Body = (6f, 46f, 0f),
        Back = (0f, 28f, -6f),
        Head = (-4f, -66f, 0f),
        LeftArm = new(Swing: 76f, Spread: 58f, Elbow: 22f, Fist: 0.1f, Wrist: -35f),
        RightArm = new(Swing: -46f, Spread: 42f, Elbow: 116f, Fist: 1f),
    };

    public static Move Jab(bool aloft = false) =>
        Punch("Jab", windUp: Guard.Plus(hips: (0f, 0f, -0.05f), back: (0f, -16f, 0f)), Jabbing, aloft);

    /// <summary>
    /// Winds up only 60% of the way to Drawn, which leaves the full pose to the charged punch.
    /// </summary>
    public static Move Cross(bool aloft = false) =>
        Punch("Cross", windUp: Pose.Between(Guard, Drawn, 0.6f), Crossing, aloft);

    /// <summary>
    /// Starts from the twist in which Crossing ends, with the left arm cocked, then swings the
    /// torso the other way.
    /// </summary>
    public static Move Hook(bool aloft = false) =>
        Punch(
            "Hook",
            windUp: Crossing with
            {
                LeftArm = new(Swing: -10f, Spread: 68f, Elbow: 84f, Fist: 1f),
                RightArm = Guard.RightArm,
            },
            Jabbing.Plus(back: (0f, 18f, -8f)) with
            {
                LeftArm = new(Swing: 88f, Spread: 50f, Elbow: 74f, Fist: 1f, Twist: 86f),
            },
            aloft
        );

    /// <summary>
    /// On the ground the hips climb from -0.22 - 0.14 = -0.36 to -0.16 + 0.15 = -0.01 while the
    /// back uncurls from 22 to -10 degrees. Aloft the hips are zeroed, so the uncurling and the arm
    /// carry the blow.
    /// </summary>
    public static Move Uppercut(bool aloft = false) =>
        Punch(
            "Uppercut",
            windUp: Drawn.Plus(hips: (0f, -0.14f, 0.08f), back: (22f, -14f, -8f)) with
            {
                RightArm = new(Swing: -28f, Spread: 16f, Elbow: 84f, Fist: 1f),
            },
            Crossing.Plus(hips: (0f, 0.15f, -0.04f), body: (-18f, 0f, 0f), back: (-18f, 0f, 8f)) with
            {
                RightArm = new(Swing: 132f, Spread: 26f, Elbow: 44f, Fist: 1f),
            },
            aloft
        );

    public static Move Charging() =>
        Move.Loop("Charge", seconds: 0.6f, lap =>
            Adrift(Drawn, lap, degrees: 1.2f, waves: 6).Plus(hips: (0f, 0.01f * Move.Wave(lap), 0f))
        );

    public static Move ChargeRelease()
    {
        var through = Crossing.Plus(hips: (0f, -0.1f, 0.14f), body: (12f, -8f, 0f), head: (-10f, 0f, 0f)) with
        {
            LeftArm = new(Swing: -54f, Spread: 34f, Elbow: 24f, Fist: 1f),
        };
        // The first key must stay Drawn to join on from Charging.
        return new Move("Charge release", Drawn)
            .To(0.07f, Drawn.Plus(back: (-6f, 10f, 0f)))
            .Whip(0.22f, through)
            .To(0.55f, through.Plus(back: (4f, -4f, 0f)))
            .To(0.85f, Guard)
            .Event(0.14f, "Hit", HitWindow);
    }

    /// <summary>
    /// The added pitch keeps falling, 0, -150, -330, -360, to make one full backward turn. The last
    /// key matches plain Hover in attitude; written as 0, it would ask for 330 degrees forward
    /// instead of 30 more backward.
    /// </summary>
    public static Move HitFly() =>
        new Move("Hit in flight", Reeling)
            .Snap(0.3f, Reeling.Plus(body: (-150f, 0f, 0f)))
            .To(0.7f, Flaring.Plus(body: (-330f, 0f, 0f)))
            .To(1f, Hover.Plus(body: (-360f, 0f, 0f)));

    public static Move PushedBackInTheAir() =>
        new Move("Pushed back in the air", Hover).Snap(0.14f, Reeling).To(0.5f, Flaring).To(0.85f, Hover);

    /// <summary>Thrown back on his heels: chest and head snapped back, arms flung forward, a foot stepping back to catch him.</summary>
    public static Move PushedBackOnTheGround()
    {
        var thrown = new Pose
        {
            Hips = (0f, -0.06f, 0.08f),
            Body = (-18f, 10f, 4f),
            Back = (-20f, 6f, 0f),
            Head = (-16f, -8f, 4f),
            LeftArm = new(Swing: 18f, Spread: 54f, Elbow: 44f, Fist: 0.2f, Wrist: -20f),
            RightArm = new(Swing: 2f, Spread: 62f, Elbow: 34f, Fist: 0.2f, Wrist: -20f),
            LeftLeg = Leg.On(0.16f, 0.24f, toesOut: 6f),
            RightLeg = Leg.On(0.2f, -0.36f, point: 42f, toesOut: 18f),
        };
        // The right foot stays near where it stepped, -0.3 against -0.36, while the rest of him
        // recovers.
        var caught = Pose.Between(Proud, Crouch, 0.35f) with
        {
            RightLeg = Leg.On(0.2f, -0.3f, point: 30f, toesOut: 18f),
        };
        return new Move("Pushed back on the ground", Proud)
            .Snap(0.08f, thrown)
            .To(0.34f, thrown.Plus(body: (-6f, 4f, 0f), head: (-6f, 0f, 0f)))
            .To(0.6f, caught)
            .To(0.9f, Proud);
    }

    /// <summary>Aloft, his legs hang as they do in hover, and his hips neither drop nor lunge: nothing stands under them.</summary>
    private static Move Punch(string name, Pose windUp, Pose strike, bool aloft)
    {
        // Every key must pass through this, or his hips and legs would shift between standing and
        // hovering in mid-punch.
        Pose Posed(Pose pose) =>
            aloft ? pose with { Hips = default, LeftLeg = Hover.LeftLeg, RightLeg = Hover.RightLeg } : pose;
        // Hit comes at 0.2, during the whip from 0.12 to 0.27, before the arm is fully out; the
        // strike is then held until 0.36.
        return new Move(aloft ? name + " aloft" : name, Posed(Guard))
            .Snap(0.12f, Posed(windUp))
            .Whip(0.27f, Posed(strike))
            .To(0.36f, Posed(strike))
            .To(0.56f, Posed(Guard))
            .Event(0.05f, "MoveToTarget")
            .Event(0.2f, "Hit", HitWindow);
    }
}
