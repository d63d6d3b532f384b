using static Brightmoor.Content.VeskPoses;

namespace Brightmoor.Content;

/// <summary>
/// The hero's lifts, carries, kills and car lifts. Each move that touches a person has a victim clip of the same name in
/// <see cref="PedestrianVictimMoves"/>, timed with it, and a hold in <see cref="HeroLifting"/> worked out from the pose
/// in which he holds them, so that his hands are where the body is. The arm clips play on masked layers, over his
/// stance; the additive ones carry the body's share of the effort.
/// </summary>
internal static class VeskLiftMoves
{
    /// <summary>The seconds at which a kill lands; the game waits this long before the body is torn.</summary>
    public const float KillLands = 1.4f;

    /// <summary>The seconds at which a thrown car leaves his hands.</summary>
    public const float ThrowLetsGo = 0.45f;

    /// <summary>The seconds of a car set down.</summary>
    public const float PutDownSeconds = 0.15f;

    /// <summary>The seconds at which a lift has the person in its pose: two fifths of the way.</summary>
    public const float LiftHolds = 0.48f;

    public const float LiftSeconds = 1.2f;

    private const float KillSeconds = 1.9f;

    /// <summary>Both forearms out, palms up, as under someone lying across them.</summary>
    public static readonly Pose Carrying = Proud with
    {
        LeftArm = new(Swing: 14f, Spread: 14f, Elbow: 86f, Fist: 0.25f, Twist: -14f, Wrist: 10f),
        RightArm = new(Swing: 8f, Spread: 12f, Elbow: 92f, Fist: 0.3f, Twist: -20f, Wrist: 10f),
    };

    /// <summary>The right arm up and out, the hand closed round a throat.</summary>
    public static readonly Pose NeckHold = Proud with
    {
        RightArm = new(Swing: 118f, Spread: 14f, Elbow: 18f, Fist: 0.65f, Twist: 8f, Wrist: -20f),
    };

    /// <summary>Both arms overhead, palms up under a car.</summary>
    public static readonly Pose Overhead = Proud with
    {
        Hips = (0f, -0.05f, 0f),
        Back = (-10f, 0f, 0f),
        Head = (-14f, 0f, 0f),
        Arms = new(Swing: 168f, Spread: 26f, Elbow: 24f, Fist: 0.1f, Twist: -30f, Wrist: -40f),
    };

    private static readonly Pose Gathering = Proud with
    {
        Arms = new(Swing: -22f, Spread: 26f, Elbow: 78f, Fist: 0f, Twist: -30f, Wrist: 20f),
    };

    private static readonly Pose Hailing = Proud with
    {
        Arms = new(Swing: 96f, Spread: 30f, Elbow: 20f, Fist: 0f, Twist: -30f, Wrist: -25f),
    };

    /// <summary>In the carry pose by two fifths of the way, after drawing the hands back to scoop.</summary>
    public static Move LiftGood() =>
        new Move("Lift_NPC_G", Proud)
            .To(0.18f, Gathering)
            .Whip(LiftHolds, Carrying)
            .To(0.8f, Carrying.Plus(back: (2f, 0f, 0f)) with { RightArm = Carrying.RightArm with { Elbow = 76f } })
            .To(LiftSeconds, Carrying);

    /// <summary>The arm drawn back, flung out to the throat, and dragged down a little by the weight.</summary>
    public static Move LiftEvil() =>
        new Move("Lift_NPC_E", Proud)
            .To(0.15f, Proud with { RightArm = new(Swing: -34f, Spread: 24f, Elbow: 86f, Fist: 0f, Twist: 20f) })
            .Whip(0.38f, NeckHold with { RightArm = NeckHold.RightArm with { Fist = 0f, Elbow = 6f } })
            .Snap(0.5f, NeckHold.Plus() with { RightArm = NeckHold.RightArm with { Swing = 110f, Fist = 0.8f } })
            .To(0.85f, NeckHold.Plus() with { RightArm = NeckHold.RightArm with { Swing = 122f } })
            .To(LiftSeconds, NeckHold);

    /// <summary>Snatched in passing: the arm swept forward and the grip closed at once.</summary>
    public static Move Grab() =>
        new Move("Lift_NPC_Grab", Hover)
            .Snap(0.12f, Hover with { RightArm = new(Swing: 140f, Spread: 10f, Elbow: 4f, Fist: 0f) })
            .Whip(0.3f, NeckHold)
            .To(0.8f, NeckHold);

    /// <summary>Hoisted high in both hands, held a beat, and brought down hard across a knee.</summary>
    public static Move KillGood()
    {
        var hoisted = Carrying with
        {
            Arms = new(Swing: 150f, Spread: 24f, Elbow: 40f, Fist: 0.5f, Twist: -20f, Wrist: -20f),
        };
        var broken = Carrying with { Arms = new(Swing: 28f, Spread: 16f, Elbow: 40f, Fist: 0.9f, Twist: -10f) };
        return new Move("Lift_NPC_G_Kill", Carrying)
            .To(0.35f, Carrying with { Arms = Carrying.RightArm with { Swing = 36f, Elbow = 80f } })
            .Whip(0.9f, hoisted)
            .To(1.15f, hoisted with { Arms = hoisted.RightArm with { Swing = 160f } })
            .Snap(KillLands, broken)
            .To(1.6f, broken with { Arms = broken.RightArm with { Swing = 20f, Fist = 0.5f } })
            .To(KillSeconds, Proud);
    }

    /// <summary>Raised higher, shaken, and the grip closed for good; the arm then drops.</summary>
    public static Move KillEvil()
    {
        var higher = NeckHold with { RightArm = NeckHold.RightArm with { Swing = 140f, Elbow = 8f } };
        return new Move("Lift_NPC_E_Kill", NeckHold)
            .To(0.3f, NeckHold with { RightArm = NeckHold.RightArm with { Swing = 110f, Elbow = 34f } })
            .Whip(0.8f, higher)
            .To(1.0f, higher with { RightArm = higher.RightArm with { Swing = 134f, Wrist = -30f } })
            .To(1.2f, higher with { RightArm = higher.RightArm with { Swing = 142f } })
            .Snap(KillLands, higher with { RightArm = higher.RightArm with { Fist = 1f, Elbow = 30f, Swing = 126f } })
            .To(1.6f, NeckHold with { RightArm = NeckHold.RightArm with { Swing = 90f, Fist = 0.4f } })
            .To(KillSeconds, Proud);
    }

    /// <summary>The body's share of a carry: a dip to take the weight, a rise and a lean back under it.</summary>
    public static Move CarryAdd() =>
        new Move("CarryAdd", Proud)
            .To(0.2f, Proud.Plus(hips: (0f, -0.06f, 0f), back: (8f, 0f, 0f), head: (6f, 0f, 0f)))
            .Whip(0.5f, Proud.Plus(hips: (0f, 0.01f, -0.02f), back: (-9f, 0f, 0f), head: (-4f, 0f, 0f)))
            .To(0.85f, Proud.Plus(hips: (0f, -0.02f, 0f), back: (-4f, 0f, 0f)))
            .To(LiftSeconds, Proud);

    /// <summary>The body's share of a neck grab: a lunge, then a lean back against the weight.</summary>
    public static Move GrabAdd() =>
        new Move("GrabAdd", Proud)
            .To(0.15f, Proud.Plus(hips: (0f, -0.03f, -0.03f), back: (4f, 12f, 0f)))
            .Whip(0.4f, Proud.Plus(hips: (0f, 0f, 0.04f), back: (8f, -14f, 2f), head: (-6f, 8f, 0f)))
            .To(0.8f, Proud.Plus(back: (-6f, -4f, 0f), head: (-8f, 0f, 0f)))
            .To(LiftSeconds, Proud);

    /// <summary>A crouch to gather, the arms thrust up, and the car held overhead.</summary>
    public static Move CarLift() =>
        new Move("CarLift", Proud)
            .To(0.25f, Crouch with { Arms = Gathering.LeftArm })
            .Whip(0.65f, Overhead with { Arms = Overhead.LeftArm with { Swing = 176f } })
            .To(1.2f, Overhead);

    /// <summary>The car's weight arriving: the knees give and come back.</summary>
    public static Move CarLiftImpact() =>
        new Move("CarLift_Impact", Proud)
            .Snap(0.1f, Proud.Plus(hips: (0f, -0.12f, 0f), back: (10f, 0f, 0f), head: (8f, 0f, 0f)))
            .Whip(0.3f, Proud.Plus(hips: (0f, 0.02f, 0f), back: (-3f, 0f, 0f)))
            .To(0.5f, Proud);

    /// <summary>Drawn back over his head, flung forward to let go, and followed through low.</summary>
    public static Move CarLiftEnd()
    {
        var drawn = Overhead.Plus(hips: (0f, -0.03f, -0.06f), back: (-16f, 0f, 0f), head: (-6f, 0f, 0f)) with
        {
            Arms = Overhead.LeftArm with { Swing = 196f, Elbow = 40f },
        };
        var flung = Proud.Plus(hips: (0f, -0.06f, 0.1f), back: (22f, 0f, 0f), head: (-10f, 0f, 0f)) with
        {
            Arms = new(Swing: 110f, Spread: 22f, Elbow: 6f, Fist: 0f, Twist: -20f, Wrist: -30f),
        };
        return new Move("CarLift_End", Overhead)
            .To(0.3f, drawn)
            .Whip(ThrowLetsGo, flung)
            .To(0.65f, flung.Plus(back: (8f, 0f, 0f)) with { Arms = flung.LeftArm with { Swing = 70f } })
            .To(1.0f, Proud);
    }

    /// <summary>Lowered in front of him and let go, then the arms come home.</summary>
    public static Move CarUnlift() =>
        new Move("CarUnlift", Overhead)
            .To(PutDownSeconds, Hailing)
            .To(0.35f, Hailing with { Arms = Hailing.LeftArm with { Swing = 70f, Elbow = 30f } })
            .To(0.65f, Proud);

    /// <summary>
    /// Over a flight, a dive towards the ground with the held arm pressed down to drag. It adds to the arm that holds, so
    /// its arm is a change from his stance: far back, which brings the raised arm down.
    /// </summary>
    public static Move SmashGround()
    {
        var dragging = Proud.Plus(body: (28f, 0f, 0f), back: (10f, 0f, 0f), head: (-20f, 0f, 0f)) with
        {
            RightArm = Proud.RightArm with { Swing = -75f, Elbow = 10f, Fist = 1f },
        };
        return new Move("SmashNPCGround", Proud)
            .To(0.15f, Proud.Plus(body: (-10f, 0f, 0f), back: (-8f, 0f, 0f)))
            .Whip(0.45f, dragging)
            .To(0.6f, dragging.Plus(body: (6f, 0f, 0f)))
            .To(3.5f, dragging.Plus(body: (-4f, 0f, 0f)));
    }

    /// <summary>A shuffle to face someone: the weight shifts, one foot steps round and the other follows.</summary>
    public static Move TurnInPlace() =>
        new Move("Turn_InPlace", Proud)
            .To(0.1f, Proud.Plus(hips: (0.03f, -0.04f, 0f), body: (0f, -6f, 0f)))
            .To(
                0.22f,
                Proud.Plus(hips: (-0.02f, -0.02f, 0f), body: (0f, 14f, 0f)) with
                {
                    RightLeg = Leg.On(0.2f, 0.08f, toesOut: 30f, lift: 0.08f),
                }
            )
            .To(0.34f, Proud.Plus(body: (0f, 4f, 0f)) with { LeftLeg = Leg.On(0.14f, 0f, toesOut: 10f, lift: 0.05f) })
            .To(0.45f, Proud);
}
