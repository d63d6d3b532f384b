using static Brightmoor.Content.PedestrianPoses;

namespace Brightmoor.Content;

/// <summary>
/// How the people stand, walk, run and crawl. Clips are authored on the model's skeleton, whose strides are longer than
/// a townsperson's, so each gait is given the speed that someone of <see cref="TypicalHeight"/> makes of it.
/// </summary>
internal static class PedestrianMoves
{
    /// <summary>The height whose strides match the gaits' speeds. Others play their clips at their own pace to keep pace.</summary>
    public const float TypicalHeight = 1.75f;

    /// <summary>The speeds in metres a second at which the game moves people: strolling, after a fright, and fleeing.</summary>
    public const float StrollSpeed = 1.6f;
    public const float HurrySpeed = 3f;
    public const float RunSpeed = 5f;

    private static readonly Gait Ambling = Stride(1f, seconds: 1.3f, vigour: 0f);
    private static readonly Gait Strolling = Stride(StrollSpeed, seconds: 1.08f, vigour: 0.05f);
    private static readonly Gait Hurrying = Stride(HurrySpeed, seconds: 0.8f, vigour: 0.45f);
    private static readonly Gait Sprinting = Stride(RunSpeed, seconds: 0.68f, vigour: 0.85f);
    private static readonly Gait Dashing = Stride(RunSpeed, seconds: 0.62f, vigour: 1f);

    public static Move Idle() => Move.Loop("Idle", seconds: 4.8f, lap =>
        {
            // The weight drifts onto one leg and back, and the head looks about.
            var lean = Move.Wave(lap);
            return Adrift(AtEase, lap, degrees: 1.2f)
                .Plus(
                    hips: (0.018f * lean, 0.004f * Move.Wave(lap, 3), 0f),
                    body: (0f, 0f, -1.5f * lean),
                    back: (-1.2f * Move.Wave(lap, 2), 0f, 1.5f * lean),
                    head: (
                        0f,
                        14f
                            * Maths.Smooth(Maths.InverseLerp(0.55f, 0.7f, lap))
                            * Maths.Smooth(Maths.InverseLerp(0.95f, 0.8f, lap)),
                        0f
                    )
                );
        });

    public static Move Amble() => Ambling.ToMove("Amble", pose => pose.Plus(back: (3f, 0f, 0f), head: (4f, 0f, 0f)));

    public static Move Walk() => Strolling.ToMove("Walk", pose => pose.Plus(back: (-2f, 0f, 0f)));

    public static Move Hurried() => Hurrying.ToMove("Hurry", pose => pose.Plus(body: (4f, 0f, 0f)));

    public static Move Run() => Sprinting.ToMove("Run", pose => pose);

    /// <summary>
    /// A panicked run: flat out, the body thrown forward into it, the arms pumping high and wide with the hands open, and
    /// the head up, looking where to go.
    /// </summary>
    public static Move Flee() =>
        Dashing.ToMove("Flee", pose =>
            pose.Plus(body: (13f, 0f, 0f), back: (5f, 0f, 0f), head: (-14f, 0f, 0f)) with
            {
                LeftArm = pose.LeftArm with
                {
                    Spread = pose.LeftArm.Spread + 12f,
                    Elbow = pose.LeftArm.Elbow + 10f,
                    Swing = pose.LeftArm.Swing * 1.2f + 8f,
                    Fist = 0f,
                },
                RightArm = pose.RightArm with
                {
                    Spread = pose.RightArm.Spread + 12f,
                    Elbow = pose.RightArm.Elbow + 10f,
                    Swing = pose.RightArm.Swing * 1.2f + 8f,
                    Fist = 0f,
                },
            }
        );

    /// <summary>On the belly, hauling the body along with one arm and then the other.</summary>
    public static Move CrawlFront() => Move.Loop("Crawl front", seconds: 1.4f, lap =>
        {
            var reach = Move.Wave(lap);
            return Sprawled.Plus(hips: (0f, 0.05f, 0f), head: (-30f, -50f, 0f)) with
            {
                Back = (-14f, 6f * reach, 4f * reach),
                LeftArm = new(Swing: 120f + 50f * reach, Spread: 30f, Elbow: 40f - 30f * reach, Fist: 0.6f),
                RightArm = new(Swing: 120f - 50f * reach, Spread: 30f, Elbow: 40f + 30f * reach, Fist: 0.6f),
            };
        });

    /// <summary>On the back, pushing away on the elbows.</summary>
    public static Move CrawlBack() => Move.Loop("Crawl back", seconds: 1.2f, lap =>
        {
            var push = Move.Wave(lap);
            return new Pose
            {
                Hips = (0f, -0.84f, -0.2f),
                Body = (-70f, 0f, 3f * push),
                Back = (34f + 4f * push, 4f * push, 0f),
                Head = (24f, 0f, 0f),
                LeftArm = new(Swing: -40f + 14f * push, Spread: 26f, Elbow: 90f, Fist: 0.4f),
                RightArm = new(Swing: -40f - 14f * push, Spread: 26f, Elbow: 90f, Fist: 0.4f),
                Legs = new(Swing: 10f, Knee: 10f, Point: 30f, Spread: 10f),
            };
        });

    private static Gait Stride(float speed, float seconds, float vigour) =>
        new(speed * Physique.ModelHeight / TypicalHeight, seconds, vigour);
}
