using static Brightmoor.Content.VeskPoses;

namespace Brightmoor.Content;

/// <summary>
/// The hero's lifts, carries, kills, car lifts and finishers. Each move that touches a person has a victim clip of the
/// same name in <see cref="PedestrianVictimMoves"/>, timed with it.
/// </summary>
internal static class VeskLiftMoves
{
    /// <summary>The seconds at which a kill lands; the game waits this long before the body is torn.</summary>
    public const float KillLands = 1.4f;

    /// <summary>The seconds at which a thrown car leaves his hands.</summary>
    public const float ThrowLetsGo = 0.45f;

    /// <summary>The seconds of a car set down.</summary>
    public const float PutDownSeconds = 0.15f;

    private static readonly Pose Carrying = Proud with
    {
        Back = (-10f, 0f, 0f),
        Arms = new(Swing: 70f, Spread: 30f, Elbow: 70f, Fist: 0.2f, Twist: 30f),
    };

    private static readonly Pose NeckHold = Proud with
    {
        Back = (-6f, -10f, 0f),
        RightArm = new(Swing: 110f, Spread: 20f, Elbow: 10f, Fist: 0.7f, Twist: 20f),
    };

    private static readonly Pose Overhead = Proud with
    {
        Hips = (0f, -0.06f, 0f),
        Back = (-12f, 0f, 0f),
        Head = (-10f, 0f, 0f),
        Arms = new(Swing: 170f, Spread: 30f, Elbow: 20f, Fist: 0f, Wrist: -30f),
    };

    /// <summary>In the carry pose by two fifths of the way.</summary>
    public static Move LiftGood() =>
        new Move("Lift_NPC_G", Proud).To(0.4f, Carrying).To(1.2f, Carrying.Plus(back: (-4f, 0f, 0f)));

    public static Move LiftEvil() => new Move("Lift_NPC_E", Proud).Snap(0.35f, NeckHold).To(1.2f, NeckHold);

    public static Move Grab() => new Move("Lift_NPC_Grab", Hover).Snap(0.2f, NeckHold).To(0.8f, NeckHold);

    public static Move KillGood() =>
        new Move("Lift_NPC_G_Kill", Carrying)
            .To(1.1f, Carrying.Plus(hips: (0f, -0.1f, 0f), back: (-14f, 0f, 0f)))
            .Snap(KillLands, Carrying.Plus(back: (20f, 0f, 0f)))
            .To(KillLands + 0.5f, Proud);

    public static Move KillEvil() =>
        new Move("Lift_NPC_E_Kill", NeckHold)
            .To(1.1f, NeckHold.Plus(back: (-8f, -16f, 0f)))
            .Snap(KillLands, NeckHold with { RightArm = NeckHold.RightArm with { Fist = 1f } })
            .To(KillLands + 0.5f, Proud);

    public static Move CarryAdd() =>
        new Move("CarryAdd", Proud).To(0.4f, Proud.Plus(back: (-4f, 0f, 0f))).To(1f, Proud);

    public static Move GrabAdd() => new Move("GrabAdd", Proud).To(0.3f, Proud.Plus(back: (4f, -6f, 0f))).To(1f, Proud);

    public static Move CarLift() =>
        new Move("CarLift", Proud).To(0.25f, Crouch).Snap(0.7f, Overhead).To(1.2f, Overhead);

    public static Move CarLiftImpact() =>
        new Move("CarLift_Impact", Proud).Snap(0.1f, Proud.Plus(hips: (0f, -0.08f, 0f))).To(0.4f, Proud);

    public static Move CarLiftEnd() =>
        new Move("CarLift_End", Overhead)
            .To(0.3f, Overhead.Plus(back: (-20f, 0f, 0f)))
            .Snap(ThrowLetsGo, Proud with { Arms = new(Swing: 120f, Spread: 20f, Elbow: 5f, Fist: 0f) })
            .To(0.9f, Proud);

    public static Move CarUnlift() => new Move("CarUnlift", Overhead).To(PutDownSeconds, Crouch).To(0.6f, Proud);

    public static Move SmashGround() => new Move("SmashNPCGround", Proud).Snap(0.3f, Crouch).To(3.5f, Crouch);

    public static Move TurnInPlace() =>
        new Move("Turn_InPlace", Proud).To(0.15f, Proud.Plus(body: (0f, 20f, 0f))).To(0.3f, Proud);

    /// <summary>A finisher of so many seconds that goes from his stance to a pose and back.</summary>
    public static Move Finisher(string name, Pose peak, float seconds) =>
        new Move(name, Proud).To(seconds * 0.3f, peak).To(seconds * 0.75f, peak).To(seconds, Proud);
}
