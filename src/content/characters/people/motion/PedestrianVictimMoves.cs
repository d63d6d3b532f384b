using static Brightmoor.Content.PedestrianPoses;

namespace Brightmoor.Content;

/// <summary>
/// What a person does in the hero's hands. Each clip has the name of the hero's clip that it is played with, and keeps
/// its timing, so that his hands meet the body where it is.
/// </summary>
internal static class PedestrianVictimMoves
{
    private static readonly Pose Cradled = AtEase with
    {
        Hips = (0f, -0.2f, 0f),
        Body = (-40f, 0f, 0f),
        Arms = new(Swing: 40f, Spread: 30f, Elbow: 60f, Fist: 0.2f),
        Legs = new(Swing: 70f, Knee: 80f, Point: 20f, Spread: 6f),
    };

    private static readonly Pose Dangling = Cowering with
    {
        Head = (-20f, 0f, 0f),
        Arms = new(Swing: 150f, Spread: 20f, Elbow: 40f, Fist: 0.8f, Twist: 40f),
        Legs = new(Swing: 10f, Knee: 30f, Point: 40f, Spread: 8f),
    };

    /// <summary>Held for as long as he holds them.</summary>
    public static IEnumerable<Move> Holds()
    {
        yield return new Move("Lift_NPC_G", AtEase).To(0.4f, Cradled).To(1.2f, Cradled);
        yield return Struggling("Lift_NPC_E", 0.35f);
        yield return Struggling("Lift_NPC_Grab", 0.2f);
    }

    /// <summary>Played once, returning to the empty state.</summary>
    public static IEnumerable<Move> OneShots()
    {
        yield return new Move("Lift_NPC_G_Kill", Cradled)
            .To(1.1f, Cradled.Plus(body: (-10f, 0f, 0f)))
            .Snap(VeskLiftMoves.KillLands, Cradled.Plus(body: (20f, 0f, 0f)));
        yield return new Move("Lift_NPC_E_Kill", Dangling)
            .To(1.1f, Dangling.Plus(head: (-10f, 0f, 0f)))
            .Snap(VeskLiftMoves.KillLands, Dangling with { Arms = new(Swing: 20f, Spread: 20f, Elbow: 10f) });
        foreach (var move in HeroFinishers.VictimMoves())
        {
            yield return move;
        }
    }

    private static Move Struggling(string name, float grabbed) =>
        new Move(name, AtEase)
            .Snap(grabbed, Dangling)
            .To(grabbed + 0.4f, Dangling.Plus(body: (0f, 0f, 8f)))
            .To(grabbed + 0.8f, Dangling.Plus(body: (0f, 0f, -8f)))
            .To(grabbed + 1.2f, Dangling);
}
