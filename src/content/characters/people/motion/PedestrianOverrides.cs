using static Brightmoor.Content.PedestrianPoses;

namespace Brightmoor.Content;

/// <summary>Whole-body moves that the game plays over everything else: falling, riding, swimming and being stuck.</summary>
internal static class PedestrianOverrides
{
    /// <summary>Dropped from a height: arms windmilling and legs kicking.</summary>
    public static Move RagdollFall() => Move.Loop("RagdollFall", seconds: 0.8f, lap => new Pose
        {
            Body = (-12f, 10f * Move.Wave(lap), 4f * Move.Wave(lap, 2)),
            Back = (-14f, 0f, 0f),
            Head = (-26f + 6f * Move.Wave(lap, lag: 0.2f), 0f, 0f),
            LeftArm = new(Swing: 120f + 60f * Move.Wave(lap), Spread: 60f, Elbow: 30f, Fist: 0f),
            RightArm = new(Swing: 120f - 60f * Move.Wave(lap), Spread: 60f, Elbow: 30f, Fist: 0f),
            LeftLeg = new(Swing: 30f + 30f * Move.Wave(lap, lag: 0.25f), Knee: 60f, Point: 30f, Spread: 10f),
            RightLeg = new(Swing: 30f - 30f * Move.Wave(lap, lag: 0.25f), Knee: 60f, Point: 30f, Spread: 10f),
        });

    /// <summary>Astride a jet ski, leaning over the bars.</summary>
    public static Move Jetski() =>
        Held(
            "Jetski",
            Seated with
            {
                Hips = (0f, -0.36f, 0f),
                Body = (22f, 0f, 0f),
                Arms = new(Swing: 64f, Spread: 20f, Elbow: 34f, Fist: 1f, Twist: 10f),
                Legs = new(Swing: 60f, Knee: 100f, Point: 20f, Spread: 22f),
            }
        );

    /// <summary>At a car's wheel.</summary>
    public static Move Drive() =>
        Held("Drive", Seated with { Arms = new(Swing: 62f, Spread: 12f, Elbow: 50f, Fist: 0.9f, Twist: 30f) });

    /// <summary>In a seat with the hands on the knees.</summary>
    public static Move Sit() => Held("Sit", Seated);

    /// <summary>Astride a motorbike, low over the tank with the hands on the bars and the feet on the pegs.</summary>
    public static Pose Riding { get; } =
        Seated with
        {
            Hips = (0f, -0.3f, 0f),
            Body = (34f, 0f, 0f),
            Head = (-24f, 0f, 0f),
            Arms = new(Swing: 66f, Spread: 12f, Elbow: 30f, Fist: 1f),
            Legs = new(Swing: 92f, Knee: 104f, Point: 10f, Spread: 18f),
        };

    /// <summary>Astride a motorbike, low over the tank.</summary>
    public static Move Ride() => Held("Ride", Riding);

    /// <summary>Caught by the legs, tugging to get free.</summary>
    public static Move Stuck() =>
        Move.Loop("Stuck", seconds: 1.6f, lap =>
            Ducking.Plus(
                hips: (0f, 0.2f, 0f),
                body: (-10f + 8f * Move.Wave(lap), 6f * Move.Wave(lap, lag: 0.2f), 0f),
                head: (-30f, 0f, 0f)
            ) with
            {
                Arms = new(Swing: 60f + 20f * Move.Wave(lap), Spread: 40f, Elbow: 50f, Fist: 0.8f),
            }
        );

    /// <summary>Treading water, chin up and arms sculling.</summary>
    public static Move StruggleSwim() => Move.Loop("StruggleSwim", seconds: 1.1f, lap => new Pose
        {
            Hips = (0f, 0f, 0f),
            Body = (14f, 0f, 0f),
            Head = (-30f, 0f, 0f),
            LeftArm = new(Swing: 60f + 30f * Move.Wave(lap), Spread: 50f, Elbow: 40f, Fist: 0f),
            RightArm = new(Swing: 60f - 30f * Move.Wave(lap), Spread: 50f, Elbow: 40f, Fist: 0f),
            LeftLeg = new(Swing: 20f + 30f * Move.Wave(lap, lag: 0.3f), Knee: 50f, Point: 40f, Spread: 8f),
            RightLeg = new(Swing: 20f - 30f * Move.Wave(lap, lag: 0.3f), Knee: 50f, Point: 40f, Spread: 8f),
        });

    /// <summary>Standing to face someone, as for a cutscene or a finisher.</summary>
    public static Move StandFacing() => Move.Loop("StandF", seconds: 4f, lap => Adrift(AtEase, lap, degrees: 1f));

    private static Move Held(string name, Pose pose) =>
        Move.Loop(name, seconds: 3f, lap => Adrift(pose, lap, degrees: 1.2f));
}
