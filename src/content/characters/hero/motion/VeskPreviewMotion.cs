using static Brightmoor.Content.VeskPoses;

namespace Brightmoor.Content;

/// <summary>The animator of the hero in the pause menu: a pose for each of its views, and the power-up that a purchase plays.</summary>
internal static class VeskPreviewMotion
{
    public const string Rest = "Rest";
    public const string Skills = "Skills";
    public const string Suits = "Suits";

    /// <summary>Fists at his hips and chin up, as a suit is shown off.</summary>
    private static readonly Pose Showing = Proud with
    {
        Head = (-4f, 8f, 0f),
        Arms = new(Swing: -8f, Spread: 38f, Elbow: 96f, Fist: 1f, Twist: 70f),
    };

    /// <summary>Arms flung wide and head thrown back, as the power goes through him.</summary>
    private static readonly Pose Burst = new()
    {
        Hips = (0f, 0.04f, 0f),
        Body = (-6f, 0f, 0f),
        Back = (-16f, 0f, 0f),
        Head = (-22f, 0f, 0f),
        Arms = new(Swing: 30f, Spread: 118f, Elbow: 12f, Fist: 0f, Wrist: -20f),
        LeftLeg = Leg.On(0.22f, 0.02f, toesOut: 14f),
        RightLeg = Leg.On(0.22f, -0.02f, toesOut: 14f),
    };

    public static MotionGraph Graph => field ??= Build();

    private static MotionGraph Build()
    {
        var graph = new MotionGraph("Vesk preview");
        var layer = graph.Layer("Base");
        layer.State(Rest, Bake(VeskGroundMoves.Idle()));
        layer.State(Skills, Bake(VeskAirMoves.Hovering(0f, 0f, rise: 0f, lean: 0f)));
        layer.State(Suits, Bake(Posing()));
        layer.State(Game.SuitCustomRenderer.PowerUpState, Bake(PowerUp())).Then(Skills, fade: 0.4f);
        return graph;
    }

    private static MotionClip Bake(Move move) => move.Bake(HumanRig.Standard);

    private static Move Posing() =>
        Move.Loop("Posing", seconds: 4f, lap =>
            Adrift(Showing, lap, degrees: 1.2f)
                .Plus(hips: (0f, 0.005f * Move.Wave(lap), 0f), head: (1.5f * Move.Wave(lap, lag: 0.2f), 0f, 0f))
        );

    /// <summary>He gathers himself, bursts open, holds it, and settles into his hover.</summary>
    private static Move PowerUp() =>
        new Move("Power up", Hover)
            .To(0.45f, Crouch.Plus(hips: (0f, 0.3f, 0f)))
            .To(0.7f, Crouch.Plus(hips: (0f, 0.26f, 0f), back: (6f, 0f, 0f)))
            .Snap(0.9f, Burst)
            .To(1.9f, Burst.Plus(head: (-6f, 0f, 0f), back: (-4f, 0f, 0f)))
            .To(2.6f, Hover);
}
