using static Brightmoor.Content.VeskPoses;

namespace Brightmoor.Content;

/// <summary>
/// The moves that the previews film the hero doing, one state for each, in the hero's own clips where he has one, and
/// his side of each finisher by its own state's name; the previews pose him by hand, so no state leads to another.
/// </summary>
internal static class VeskTutorialMotion
{
    /// <summary>Head and chest thrown forward into the beam that pours from his eyes.</summary>
    private static readonly Pose Beaming = VeskPoses.Hover.Plus(
        body: (8f, 0f, 0f),
        back: (4f, 0f, 0f),
        head: (-6f, 0f, 0f)
    ) with
    {
        Arms = new(Swing: -26f, Spread: 30f, Elbow: 64f, Fist: 1f, Twist: 20f),
    };

    /// <summary>A friendly wave, the palm open at head height.</summary>
    private static readonly Pose Hailing = Proud with
    {
        RightArm = new(Swing: 150f, Spread: 34f, Elbow: 40f, Fist: 0f, Twist: -40f, Wrist: -20f),
    };

    /// <summary>The crowd's favourite: chest out, one fist raised.</summary>
    private static readonly Pose Cheered = Proud.Plus(back: (-4f, 0f, 0f), head: (-8f, 0f, 0f)) with
    {
        RightArm = new(Swing: 168f, Spread: 12f, Elbow: 8f, Fist: 1f),
    };

    public static MotionGraph Graph => field ??= Build();

    /// <summary>A state's clip length, in seconds.</summary>
    public static float Length(string state) => Graph.Layers[0].Find(state)!.Motion!.Clips.Max(clip => clip.Length);

    private static MotionGraph Build()
    {
        var graph = new MotionGraph("Vesk tutorials");
        var layer = graph.Layer("Base");
        foreach (var (state, move) in Moves().Concat(HeroFinishers.Moves()))
        {
            layer.State(state, move.Bake(HumanRig.Standard));
        }

        return graph;
    }

    public const string Run = "Run";
    public const string Hover = "Hover";
    public const string Jab = "Jab";
    public const string Cross = "Cross";
    public const string Hook = "Hook";
    public const string Uppercut = "Uppercut";
    public const string Charge = "Charge";
    public const string ChargeRelease = "ChargeRelease";
    public const string Fly = "Fly";
    public const string Turbo = "Turbo";
    public const string Lift = "Lift";
    public const string Weakened = "Weakened";
    public const string Beam = "Beam";
    public const string Wave = "Wave";
    public const string Cheer = "Cheer";

    private static IEnumerable<(string State, Move Move)> Moves() =>
        [
            (Run, VeskGroundMoves.Run(0f)),
            (Hover, VeskAirMoves.Hovering(0f, 0f, rise: 0f, lean: 0f)),
            (Jab, VeskFightMoves.Jab()),
            (Cross, VeskFightMoves.Cross()),
            (Hook, VeskFightMoves.Hook()),
            (Uppercut, VeskFightMoves.Uppercut()),
            (Charge, VeskFightMoves.Charging()),
            (ChargeRelease, VeskFightMoves.ChargeRelease()),
            (Fly, VeskAirMoves.Flying(isTurbo: false, right: 0f, up: 0.1f)),
            (Turbo, VeskAirMoves.Flying(isTurbo: true, right: 0f, up: 0.1f)),
            (Lift, VeskLiftMoves.LiftGood()),
            (Weakened, VeskGroundMoves.Nullite()),
            (Beam, Held("Beam", Beaming, 0.8f)),
            (Wave, Waving()),
            (Cheer, Held("Cheer", Cheered, 1.2f)),
        ];

    /// <summary>A pose that breathes, for a move that is all in what he holds or gives off.</summary>
    private static Move Held(string name, Pose pose, float seconds) =>
        Move.Loop(name, seconds, lap => Adrift(pose, lap, degrees: 1.5f, waves: 2));

    private static Move Waving() =>
        Move.Loop("Wave", seconds: 1.2f, lap =>
            Hailing with
            {
                RightArm = Hailing.RightArm with
                {
                    Spread = 34f + 18f * Move.Wave(lap, 2),
                    Wrist = -20f + 24f * Move.Wave(lap, 2),
                },
            }
        );
}
