using static Brightmoor.Content.VeskPoses;

namespace Brightmoor.Content;

/// <summary>What the hero does on his feet, and on his way down to them.</summary>
internal static class VeskGroundMoves
{
    /// <summary>Longer than the longest beam: a full bar lasts ten seconds at the least thirsty one's net cost.</summary>
    private const float BraceSeconds = 12f;

    private static readonly Gait Walking = new(Speed: 1.8f, Seconds: 0.92f, Vigour: 0f);
    private static readonly Gait Running = new(Speed: 8f, Seconds: 0.58f, Vigour: 1f);

    private static readonly Pose Skidding = new()
    {
        Hips = (0f, -0.3f, -0.16f),
        Body = (-8f, 34f, 0f),
        Back = (20f, -10f, 0f),
        Head = (-4f, -24f, 0f),
        LeftArm = new(Swing: 44f, Spread: 44f, Elbow: 40f, Fist: 0.2f),
        RightArm = new(Swing: -34f, Spread: 48f, Elbow: 24f, Fist: 0.2f),
        LeftLeg = Leg.On(0.1f, 0.48f, point: -14f, toesOut: -25f),
        RightLeg = Leg.On(0.2f, -0.28f, point: 20f, toesOut: 45f),
    };

    private static readonly Pose Plummeting = new()
    {
        Body = (10f, 0f, 0f),
        Back = (6f, 0f, 0f),
        Head = (14f, 0f, 0f),
        Arms = new(Swing: -12f, Spread: 104f, Elbow: 40f, Fist: 0.1f),
        LeftLeg = new(Swing: 48f, Knee: 76f, Point: 24f, Spread: 16f),
        RightLeg = new(Swing: 14f, Knee: 46f, Point: 30f, Spread: 16f),
    };

    private static readonly Pose Weakened = Kneel with
    {
        Head = (22f, 0f, 0f),
        LeftArm = new(Swing: 30f, Spread: 20f, Elbow: 118f, Fist: 0.6f, Twist: 62f),
    };

    public static Move Idle() =>
        Move.Loop("Idle", seconds: 3.6f, lap =>
            Adrift(Proud, lap, degrees: 1f)
                .Plus(
                    hips: (0.008f * Move.Wave(lap, lag: 0.2f), 0.004f * Move.Wave(lap), 0f),
                    back: (-1.6f * Move.Wave(lap), 0f, 0f),
                    head: (1.2f * Move.Wave(lap, lag: 0.1f), 0f, 0f)
                )
        );

    /// <param name="lean">From -1 to 1, into a turn to the right.</param>
    public static Move Walk(float lean) =>
        Walking.ToMove("Walk", pose =>
            pose.Plus(body: (0f, 0f, -4f * lean), back: (-4f, 0f, 0f), head: (3f, 16f * lean, 0f))
        );

    /// <inheritdoc cref="Walk"/>
    public static Move Run(float lean) =>
        Running.ToMove("Run", pose =>
            pose.Plus(
                hips: (0.14f * lean, -0.03f * MathF.Abs(lean), 0f),
                body: (0f, 0f, -18f * lean),
                head: (0f, 20f * lean, 8f * lean)
            )
        );

    public static Move Fall() =>
        Move.Loop("Fall", seconds: 0.9f, lap =>
            Adrift(Plummeting, lap, degrees: 7f).Plus(body: (0f, 0f, 2f * Move.Wave(lap)))
        );

    public static Move SprintStop() =>
        new Move("Sprint stop", Skidding.Plus(hips: (0f, 0.2f, 0.1f)))
            .Snap(0.16f, Skidding)
            .To(0.36f, Skidding.Plus(hips: (0f, -0.03f, 0.1f), back: (10f, 0f, 0f)))
            .To(0.7f, Proud)
            .Event(0.04f, "FootSlide");

    /// <summary>He meets the ground on his feet, legs giving, arms flung out, and the blow drives him down onto one knee and his fist.</summary>
    public static Move HeroLand() =>
        new Move("Hero landing", Touchdown)
            .Snap(0.1f, Kneel.Plus(hips: (0f, -0.03f, 0f), back: (6f, 0f, 0f), head: (14f, 0f, 0f)))
            .To(0.45f, Kneel)
            .To(0.7f, Kneel.Plus(head: (-40f, 0f, 0f)))
            .To(1.25f, Proud);

    private static readonly Pose Touchdown = new()
    {
        Hips = (0f, -0.14f, 0f),
        Body = (14f, -4f, 0f),
        Back = (4f, 0f, 0f),
        Head = (-16f, 0f, 0f),
        LeftArm = new(Swing: 20f, Spread: 70f, Elbow: 24f, Fist: 0.4f),
        RightArm = new(Swing: 30f, Spread: 55f, Elbow: 20f, Fist: 1f),
        LeftLeg = Leg.On(0.2f, 0.16f, toesOut: 16f),
        RightLeg = Leg.On(0.16f, -0.14f, toesOut: 8f),
    };

    public static Move CrashLand() =>
        Move.Loop("Crash landing", seconds: 0.5f, lap =>
            Pose.Between(Skidding, Kneel, 0.45f)
                .Plus(
                    hips: (0f, 0.012f * Move.Wave(lap, 4), 0f),
                    body: (0f, 3f * Move.Wave(lap), 0f),
                    head: (-18f, 0f, 0f)
                )
        );

    public static Move Nullite() =>
        Move.Loop("Nullite", seconds: 1.3f, lap =>
            Weakened.Plus(
                back: (5f * Move.Wave(lap), 0f, 0.8f * Move.Wave(lap, 9)),
                head: (-6f * Move.Wave(lap, lag: 0.15f), 0f, 0f)
            )
        );

    /// <summary>He staggers, sinks to his knees and falls on his face.</summary>
    public static Move LoseControl()
    {
        // Face down and gone limp, rolled a little onto his side: one arm flung up by his head, the other left along his
        // side, one knee drawn up and out, and his cheek on the ground.
        var fallen = new Pose
        {
            Hips = (0f, -0.84f, 0.25f),
            Body = (86f, 4f, 14f),
            Back = (6f, -8f, 6f),
            Head = (-8f, 70f, 10f),
            LeftArm = new(Swing: 140f, Spread: 34f, Elbow: 96f, Fist: 0.3f, Twist: 30f),
            RightArm = new(Swing: -8f, Spread: 10f, Elbow: 30f, Fist: 0.2f, Twist: 50f),
            LeftLeg = new(Swing: -2f, Knee: 8f, Point: 58f, Spread: 0f),
            RightLeg = new(Swing: 16f, Knee: 42f, Point: 50f, Spread: 12f),
        };
        var onKnees = new Pose
        {
            Hips = (0f, -0.44f, 0f),
            Body = (12f, 0f, 0f),
            Back = (18f, 0f, 0f),
            Head = (30f, 0f, 0f),
            Legs = new(Swing: 14f, Knee: 96f, Point: 50f, Spread: 6f),
        };
        return new Move("Lose control", Proud)
            .Snap(
                0.25f,
                Proud.Plus(back: (-22f, 0f, 0f), head: (-28f, 0f, 0f)) with
                {
                    Arms = new(Swing: -16f, Spread: 42f, Elbow: 30f, Fist: 0f),
                }
            )
            .To(0.85f, onKnees)
            .To(1.1f, onKnees.Plus(body: (10f, 0f, 0f)))
            .To(1.6f, fallen);
    }

    /// <summary>
    /// Laid over any other move while a beam fires: he braces his feet apart, sinks and leans his chest and head into
    /// the ray, and holds it until the beam stops, which clears it; a beam that outlasts a full bar never comes.
    /// </summary>
    public static Move Bracing()
    {
        var braced = Proud.Plus(hips: (0f, -0.13f, -0.06f), back: (24f, 0f, 0f), head: (6f, 0f, 0f)) with
        {
            Arms = new(Swing: 6f, Spread: 40f, Elbow: 58f, Fist: 1f, Twist: 26f),
            LeftLeg = Leg.On(0.28f, 0.2f, toesOut: 16f),
            RightLeg = Leg.On(0.26f, -0.3f, point: 20f, toesOut: 26f),
        };
        return new Move("Bracing", Proud)
            .Snap(0.12f, braced.Plus(back: (-8f, 0f, 0f)))
            .To(0.4f, braced)
            .To(BraceSeconds, braced.Plus(back: (3f, 0f, 0f)))
            .To(BraceSeconds + 0.5f, Proud);
    }

    /// <summary>A jolt to lay over any other move: it is the change from its first pose that counts.</summary>
    public static Move Jolt(string name, Xyz hips, Xyz back, float seconds) =>
        new Move(name, Proud)
            .Snap(seconds * 0.25f, Proud.Plus(hips, back: back, head: back.Value * 0.4f))
            .To(seconds, Proud);

    /// <summary>
    /// A flinch from a light blow, as changes from standing: he hunches and turns his face away behind a raised forearm.
    /// Played at half weight, so it is drawn twice as large as it should read.
    /// </summary>
    public static Move Flinch()
    {
        var flinched = Proud.Plus(hips: (0f, -0.1f, -0.05f), back: (30f, 44f, 20f), head: (24f, -50f, 16f)) with
        {
            RightArm = new(Swing: 136f, Spread: 44f, Elbow: 124f, Fist: 1f, Twist: 40f),
            LeftArm = new(Swing: 50f, Spread: 44f, Elbow: 90f, Fist: 1f),
        };
        return new Move("Flinch", Proud).Snap(0.06f, flinched).To(0.2f, flinched).To(0.5f, Proud);
    }
}
