using static Brightmoor.Content.PedestrianMoves;
using static Brightmoor.Content.PedestrianOverrides;
using static Brightmoor.Content.PedestrianReactions;
using static Brightmoor.Content.PedestrianUpperBody;

namespace Brightmoor.Content;

/// <summary>
/// The animator that every townsperson shares. The game knows its layers by number (0 the gaits and reactions, 1 the
/// aim, 2 the held prop, 3 the bumps, 4 the overrides, 5 the shots, 6 the blow) and its states and parameters by name.
/// "Speed", the metres a second that the body really moves, picks the pace of the walk; until it is set, the walk is a
/// stroll.
/// </summary>
public sealed class PedestrianMotion
{
    public const string Reaction = "Reaction";

    private const int Standing = 0;
    private const int Walking = 1;
    private const int Running = 2;

    /// <summary>The run modes above this are crawls, after the legs are lost.</summary>
    private const float Legless = 2.5f;

    private static readonly (string Name, When[] Conditions)[] Gaits =
    [
        ("Idle", [When.Is("State", Standing), When.Below("RunMode", Legless)]),
        ("Walk", [When.Is("State", Walking), When.Below("RunMode", Legless)]),
        ("Run", [When.Is("State", Running), When.Is("RunMode", 0)]),
        ("Flee", [When.Is("State", Running), When.Is("RunMode", 1)]),
        ("Crawl_Front", [When.Is("RunMode", 3)]),
        ("Crawl_Back", [When.Is("RunMode", 4)]),
    ];

    private static readonly (string Name, float From, bool Hard)[] Bumps =
    [
        ("Bump_H_Front", 0f, true),
        ("Bump_H_Back", 180f, true),
        ("Bump_H_Left", 90f, true),
        ("Bump_H_Right", -90f, true),
        ("Bump_S_Front", 0f, false),
        ("Bump_S_Back", 180f, false),
        ("Bump_S_Left", 90f, false),
        ("Bump_S_Right", -90f, false),
    ];

    private static readonly string[] UpperBody = ["Spine"];

    private readonly Skeleton skeleton = HumanRig.Standard;

    private readonly MotionGraph graph = new MotionGraph("Pedestrian")
        .Ints("State", "RunMode", "LayerMode")
        .Floats("AimOffset")
        .Parameter("Speed", ParameterKind.Float, StrollSpeed);

    private PedestrianMotion() { }

    public static MotionGraph Graph => field ??= new PedestrianMotion().Build();

    /// <summary>How fast someone of a height plays the graph, so that their shorter or longer strides keep pace.</summary>
    public static float PaceFor(Physique physique) => TypicalHeight / physique.Height;

    private MotionClip Clip(Move move) => move.Bake(skeleton);

    private MotionGraph Build()
    {
        AddBase(graph.Layer("Base"));
        AddAim(graph.Layer("Aim", weight: 0f, mask: new BoneMask().With(HumanBone.Spine)));
        AddHolds(graph.Layer("Hold", weight: 0f, mask: new BoneMask().With(HumanBone.RightShoulder)));
        AddBumps(graph.Layer("Bumps"));
        AddOverrides(graph.Layer("Override"));
        var shots = graph.Layer("Shoot", weight: 0f, mask: new BoneMask().With(HumanBone.Spine), additive: true);
        shots.State("Null");
        shots.State("Shoot", Clip(Recoil())).Then("Null", fade: 0.04f);
        graph.Layer("Blow", weight: 0f).State("Brace", Clip(Brace()));
        return graph;
    }

    private void AddBase(MotionLayer layer)
    {
        var walk = Blend.Along(
            "Speed",
            (1f, Clip(Amble())),
            (StrollSpeed, Clip(Walk())),
            (HurrySpeed, Clip(Hurried()))
        );
        Gaited(layer.State("Idle", Clip(Idle())), "Idle", 0.3f);
        Gaited(layer.State("Walk", walk), "Walk", 0.3f);
        Gaited(layer.State("Run", Clip(Run())), "Run", 0.25f);
        Gaited(layer.State("Flee", Clip(Flee())), "Flee", 0.25f);
        Gaited(layer.State("Crawl_Front", Clip(CrawlFront())), "Crawl_Front", 0.3f);
        Gaited(layer.State("Crawl_Back", Clip(CrawlBack())), "Crawl_Back", 0.3f);

        Reacting(layer, Clip(Photo()));
        Reacting(layer, Clip(Throw()));
        Reacting(layer, Clip(Jerk()));
        foreach (var variant in (int[])[1, 2, 3])
        {
            Reacting(layer, Clip(Boo(variant)));
            Reacting(layer, Clip(Cheer(variant)));
        }

        Reacting(layer, Clip(Terrified1()));
        Reacting(layer, Clip(Terrified2()));
        Reacting(layer, Clip(Stumble(1)));
        Reacting(layer, Clip(Stumble(2)));
        Reacting(layer, Clip(LegsGoneFront()));
        Reacting(layer, Clip(LegsGoneBack()));
    }

    /// <summary>Moves to whichever gait the parameters call for.</summary>
    private static void Gaited(MotionState state, string own, float fade)
    {
        foreach (var (name, conditions) in Gaits.Where(gait => gait.Name != own))
        {
            state.To(name, fade, conditions);
        }
    }

    /// <summary>A reaction is named as its clip, and at its end goes back to the gait that the parameters call for.</summary>
    private static void Reacting(MotionLayer layer, MotionClip clip)
    {
        var state = layer.State(clip.Name, clip).Tagged(Reaction);
        foreach (var (name, conditions) in Gaits)
        {
            state.To(name, fade: 0.3f, [When.Ended, .. conditions]);
        }

        state.Then("Idle", fade: 0.3f);
    }

    private void AddAim(MotionLayer layer) =>
        layer.State("Aim", Blend.Along("AimOffset", (-1f, Clip(Aim(-1f))), (0f, Clip(Aim(0f))), (1f, Clip(Aim(1f)))));

    private void AddHolds(MotionLayer layer)
    {
        (string Name, int Mode, Move Move)[] holds = [("Briefcase", 1, CarryCase()), ("CoffeeCup", 2, CarryCup())];
        layer.State("Null");
        foreach (var (name, mode, move) in holds)
        {
            layer.State(name, Clip(move));
            layer.FromAny(name, fade: 0.2f, When.Is("LayerMode", mode));
        }
    }

    private void AddBumps(MotionLayer layer)
    {
        layer.State("Null");
        foreach (var (name, from, hard) in Bumps)
        {
            layer.State(name, Clip(Bump(name, from, hard))).Then("Null", fade: 0.2f);
        }
    }

    private void AddOverrides(MotionLayer layer)
    {
        layer.State("Null");
        foreach (
            var move in (Move[])
                [RagdollFall(), Jetski(), Drive(), Sit(), Ride(), Stuck(), StruggleSwim(), StandFacing()]
        )
        {
            var clip = Clip(move);
            layer.State(clip.Name, clip);
        }

        layer.State("WalkTo", Clip(Walk()));
        foreach (var move in PedestrianVictimMoves.Holds())
        {
            var clip = Clip(move);
            layer.State(clip.Name, clip);
        }

        foreach (var move in PedestrianVictimMoves.OneShots())
        {
            var clip = Clip(move);
            layer.State(clip.Name, clip).Then("Null", fade: 0.25f);
        }
    }
}
