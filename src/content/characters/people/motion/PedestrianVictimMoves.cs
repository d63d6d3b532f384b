using static Brightmoor.Content.PedestrianPoses;

namespace Brightmoor.Content;

/// <summary>
/// What a person does in the hero's hands. Each clip has the name of the hero's clip that it is played with, and keeps
/// its timing, so that his hands meet the body where it is.
/// </summary>
internal static class PedestrianVictimMoves
{
    /// <summary>Lying back across his forearms, one arm round his shoulders, the knees over his other arm.</summary>
    public static readonly Pose Cradled = new()
    {
        Body = (-74f, 0f, 0f),
        Back = (14f, 10f, 0f),
        Head = (20f, 36f, 0f),
        LeftArm = new(Swing: 40f, Spread: 10f, Elbow: 96f, Fist: 0.3f, Twist: 50f),
        RightArm = new(Swing: 128f, Spread: 30f, Elbow: 84f, Fist: 0.2f, Twist: 10f),
        LeftLeg = new(Swing: 38f, Knee: 86f, Point: 24f, Spread: 4f),
        RightLeg = new(Swing: 30f, Knee: 70f, Point: 30f, Spread: 8f),
    };

    /// <summary>Hung by the throat: both hands at his wrist, toes reaching for the ground.</summary>
    public static readonly Pose Dangling = new()
    {
        Hips = (0f, 0f, 0.02f),
        Body = (-6f, 0f, 0f),
        Back = (6f, 0f, 0f),
        Head = (-22f, 0f, 0f),
        // The elbows low and out, so that the hands close on his wrist under the chin and leave the face clear.
        LeftArm = new(Swing: 50f, Spread: 5f, Elbow: 128f, Fist: 0.75f, Twist: 70f),
        RightArm = new(Swing: 56f, Spread: 10f, Elbow: 128f, Fist: 0.7f, Twist: 60f),
        LeftLeg = new(Swing: 14f, Knee: 30f, Point: 46f, Spread: 6f),
        RightLeg = new(Swing: -4f, Knee: 14f, Point: 40f, Spread: 4f),
    };

    private static readonly Pose Startled = AtEase.Plus(
        hips: (0f, -0.06f, -0.04f),
        back: (-8f, 0f, 0f),
        head: (-12f, 0f, 0f)
    ) with
    {
        Arms = new(Swing: 40f, Spread: 40f, Elbow: 60f, Fist: 0f, Twist: -10f),
    };

    /// <summary>Gone slack: the arms hang and the head drops.</summary>
    private static readonly Pose Limp = new()
    {
        Body = (4f, 0f, 6f),
        Back = (14f, 0f, 4f),
        Head = (46f, 10f, 8f),
        Arms = new(Swing: 8f, Spread: 10f, Elbow: 10f, Fist: 0.1f),
        LeftLeg = new(Swing: 4f, Knee: 12f, Point: 50f, Spread: 4f),
        RightLeg = new(Swing: -2f, Knee: 6f, Point: 50f, Spread: 2f),
    };

    /// <summary>Held for as long as he holds them.</summary>
    public static IEnumerable<Move> Holds()
    {
        yield return new Move("Lift_NPC_G", AtEase)
            .To(0.18f, Startled)
            .Whip(VeskLiftMoves.LiftHolds, Cradled)
            .To(0.8f, Cradled.Plus(body: (-6f, 0f, 0f), head: (-6f, 0f, 0f)))
            .To(VeskLiftMoves.LiftSeconds, Cradled);
        yield return Struggling("Lift_NPC_E", grabbed: 0.38f);
        yield return Struggling("Lift_NPC_Grab", grabbed: 0.3f);
    }

    /// <summary>Played once, returning to the empty state.</summary>
    public static IEnumerable<Move> OneShots()
    {
        var flailing = Cradled.Plus(body: (8f, 0f, 0f), head: (-30f, -30f, 0f)) with
        {
            Arms = new(Swing: 120f, Spread: 60f, Elbow: 30f, Fist: 0f),
            LeftLeg = new(Swing: 50f, Knee: 30f, Point: 30f, Spread: 10f),
            RightLeg = new(Swing: 10f, Knee: 70f, Point: 30f, Spread: 10f),
        };
        yield return new Move("Lift_NPC_G_Kill", Cradled)
            .To(
                0.35f,
                Cradled.Plus(head: (-26f, -20f, 0f)) with
                {
                    RightArm = new(Swing: 90f, Spread: 50f, Elbow: 40f),
                }
            )
            .Whip(0.9f, flailing)
            .To(1.15f, flailing with { LeftLeg = flailing.RightLeg, RightLeg = flailing.LeftLeg })
            .Snap(
                VeskLiftMoves.KillLands,
                Cradled.Plus(body: (-40f, 0f, 0f), back: (-30f, 0f, 0f), head: (-30f, 0f, 0f))
            )
            .To(1.9f, Limp);
        var thrashing = Dangling with
        {
            Head = (-34f, 12f, 0f),
            LeftLeg = new(Swing: 46f, Knee: 60f, Point: 30f, Spread: 8f),
            RightLeg = new(Swing: -18f, Knee: 20f, Point: 50f, Spread: 4f),
        };
        yield return new Move("Lift_NPC_E_Kill", Dangling)
            .To(0.3f, thrashing)
            .To(
                0.6f,
                thrashing with
                {
                    LeftLeg = thrashing.RightLeg,
                    RightLeg = thrashing.LeftLeg,
                    Head = (-30f, -12f, 0f),
                }
            )
            .To(0.9f, thrashing)
            .To(
                1.2f,
                thrashing.Plus(head: (-10f, 0f, 0f)) with
                {
                    Arms = Dangling.LeftArm with { Fist = 1f, Elbow = 90f },
                }
            )
            .Snap(VeskLiftMoves.KillLands, Limp)
            .To(1.9f, Limp.Plus(head: (6f, 0f, 0f)));
        foreach (var move in HeroFinishers.VictimMoves())
        {
            yield return move;
        }
    }

    /// <summary>
    /// How far a carried body moves, in its own space, when his hands go from the carry to another pose. It lies across
    /// his arms facing his right, so his forward is its left.
    /// </summary>
    private static Vector3 CarriedBy(Pose hands)
    {
        var change = Grips.BetweenHands(hands) - Grips.BetweenHands(VeskLiftMoves.Carrying);
        return new Vector3(-change.Z, change.Y, change.X);
    }

    /// <summary>Flinches, is snatched up, and kicks: one leg and then the other.</summary>
    private static Move Struggling(string name, float grabbed) =>
        new Move(name, AtEase)
            .To(grabbed * 0.4f, Startled)
            .Snap(grabbed, Dangling.Plus(body: (8f, 0f, 0f), head: (10f, 0f, 0f)))
            .To(grabbed + 0.25f, Dangling with { LeftLeg = new(Swing: 40f, Knee: 70f, Point: 30f, Spread: 8f) })
            .To(
                grabbed + 0.5f,
                Dangling.Plus(body: (0f, 0f, 6f)) with
                {
                    RightLeg = new(Swing: 36f, Knee: 66f, Point: 30f, Spread: 6f),
                }
            )
            .To(MathF.Max(grabbed + 0.8f, VeskLiftMoves.LiftSeconds), Dangling);
}
