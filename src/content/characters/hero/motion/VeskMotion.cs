using static Brightmoor.Content.VeskAirMoves;
using static Brightmoor.Content.VeskFightMoves;
using static Brightmoor.Content.VeskGroundMoves;

namespace Brightmoor.Content;

/// <summary>The hero's animator. The game's code knows its layers by number, and its states, tags and parameters by name.</summary>
public sealed partial class VeskMotion
{
    private const int OnFoot = 0;
    private const int InHover = 1;

    /// <summary>The sideways steering of a brisk turn; 1 would be a right angle.</summary>
    private const float FullBank = 0.35f;

    private readonly Skeleton skeleton;

    private readonly MotionGraph graph = new MotionGraph("Vesk")
        .Floats("X", "Y", "Yaw", "Lean", "BrakeVelocity")
        .Ints("Mode")
        .Bools("Grounded", "Flight", "Brake", "NulliteState", "GroundSmash")
        .Triggers("Attack");

    private VeskMotion(Skeleton skeleton) => this.skeleton = skeleton;

    public static MotionGraph Graph => field ??= new VeskMotion(HumanRig.Standard).Build();

    private static Blend Leaning(Func<float, Motion> motion) =>
        Blend.Along("Lean", (-1f, motion(-1f)), (0f, motion(0f)), (1f, motion(1f)));

    private static Blend Steered(Func<float, float, Motion> motion, float fullSideways = 1f) =>
        Blend.Across(
            "X",
            "Y",
            (0f, 0f, motion(0f, 0f)),
            (-fullSideways, 0f, motion(-1f, 0f)),
            (fullSideways, 0f, motion(1f, 0f)),
            (0f, -1f, motion(0f, -1f)),
            (0f, 1f, motion(0f, 1f))
        );

    private MotionClip Clip(Move move) => move.Bake(skeleton);

    private MotionGraph Build()
    {
        AddBase(graph.Layer("Base"));
        AddAir(graph.Layer("Air", weight: 0f));
        AddAttacks(graph.Layer("Attack"));
        var rightArm = graph.Layer("RightArm", mask: new BoneMask().With(HumanBone.RightShoulder));
        rightArm.State("Null");
        AddRightArmLifts(rightArm);
        var bothArms = graph.Layer(
            "BothArms",
            mask: new BoneMask().With(HumanBone.RightShoulder).With(HumanBone.LeftShoulder)
        );
        bothArms.State("Null");
        AddBothArmsLifts(bothArms);
        AddLiftAdditives(graph.Layer("LiftAdditive", additive: true));
        foreach (var spare in (string[])["Spare 6", "Spare 7"])
        {
            graph.Layer(spare).State("Null");
        }

        var jolts = graph.Layer("OneShotAdditive", additive: true);
        AddJolts(jolts);
        AddLiftJolts(jolts);
        var dead = graph.Layer("Dead");
        dead.State("Null");
        dead.State("LoseControl", Clip(LoseControl()));
        return graph;
    }

    private void AddBase(MotionLayer layer)
    {
        var gaits = Blend.Along(
            "Y",
            (0f, Clip(Idle())),
            (1f, Leaning(lean => Clip(Walk(lean)))),
            (2f, Leaning(lean => Clip(Run(lean))))
        );
        layer
            .State("Locomotion", gaits)
            .Tagged("Locomotion")
            .To("Fall", fade: 0.25f, When.Off("Grounded"))
            .To("NulliteState", fade: 0.3f, When.On("NulliteState"));
        // The ground probe reaches past his soles, so "Grounded" is set some way above the ground and he touches down
        // a few frames later: the fall gives way to standing over longer than that, or he drops the last of it upright.
        layer.State("Fall", Clip(Fall())).Tagged("Locomotion").To("Locomotion", fade: 0.25f, When.On("Grounded"));

        // The landings ignore "Grounded", which is stale after a flight.
        layer.State("Sprint_Stop", Clip(SprintStop())).Then("Locomotion", fade: 0.2f);
        layer.State("HeroLand", Clip(HeroLand())).Then("Locomotion", fade: 0.25f);
        layer
            .State("CrashLand", Clip(CrashLand()))
            .To("Locomotion", fade: 0.35f, When.Off("Brake"))
            .To("Locomotion", fade: 0.35f, When.Lasted(4f));
        layer.State("NulliteState", Clip(Nullite())).To("Locomotion", fade: 0.4f, When.Off("NulliteState"));
        AddTurnInPlace(layer);
    }

    private void AddAir(MotionLayer layer)
    {
        var hover = Leaning(lean =>
            Blend.Along(
                "Yaw",
                (-2f, Clip(Hovering(0f, 0f, rise: -1f, lean))),
                (0f, Steered((right, ahead) => Clip(Hovering(right, ahead, rise: 0f, lean)))),
                (2f, Clip(Hovering(0f, 0f, rise: 1f, lean)))
            )
        );
        var flight = Blend.Along(
            "Yaw",
            (0f, Steered((right, up) => Clip(Flying(isTurbo: false, right, up)), FullBank)),
            (1f, Steered((right, up) => Clip(Flying(isTurbo: true, right, up)), FullBank))
        );
        var flare = Blend.Along(
            "Yaw",
            (0f, Steered((right, up) => Clip(FlaringUp(isTurbo: false, right, up)), FullBank)),
            (1f, Steered((right, up) => Clip(FlaringUp(isTurbo: true, right, up)), FullBank))
        );
        var brake = Blend.Along("BrakeVelocity", (0f, Clip(Braking(0f))), (1f, Clip(Braking(1f))));
        var unflare = Blend.Along(
            "Yaw",
            (0f, Steered((right, up) => Clip(Unflaring(isTurbo: false, right, up)), FullBank)),
            (1f, Steered((right, up) => Clip(Unflaring(isTurbo: true, right, up)), FullBank))
        );

        layer.State("Hover", hover).To("FlyStart", fade: 0.06f, When.On("Flight"), When.Above("Mode", InHover));
        layer.State("FlyStart", Clip(FlyStart())).Tagged("Flight").Then("Flight");
        layer.State("LandBoost", Clip(LandBoost())).Then("Flight");
        layer.State("WallHit", Clip(WallHit())).Then("Hover");
        // He rears up from lying along his course to the flare over half a second, and lies down along it again as
        // slowly. Any quicker, and his chest turns faster than his cape can follow, which is then turned along with him
        // and throws its tails at the camera. The flare starts from the pose of flight and draws his knees up first: a
        // plain fade would show his legs straight, end on, until it was half done.
        EndingInHover(layer.State("Flight", flight).Tagged("Flight")).To("Flare", fade: 0.08f, When.On("Brake"));
        // Out of a brake he lies down along his course again with his knees still drawn up, as the flare came in.
        EndingInHover(layer.State("Flare", flare).Tagged("Brake"))
            .To("Unflare", fade: 0.1f, When.Off("Brake"))
            .Then("Brake", fade: 0.12f);
        EndingInHover(layer.State("Brake", brake).Tagged("Brake")).To("Unflare", fade: 0.1f, When.Off("Brake"));
        EndingInHover(layer.State("Unflare", unflare).Tagged("Flight"))
            .To("Flare", fade: 0.08f, When.On("Brake"))
            .Then("Flight", fade: 0.1f);

        // He brakes for as long as a U-turn blends into flight, so that blend is over before it can lead to the brake.
        layer.State("Turn180_L", Clip(UTurn(side: -1f))).Tagged("Turn180").Then("Flight", fade: 0f);
        layer.State("Turn180_R", Clip(UTurn(side: 1f))).Tagged("Turn180").Then("Flight", fade: 0f);

        static MotionState EndingInHover(MotionState state) =>
            state
                .To("Hover", fade: 0.15f, When.Is("Mode", OnFoot))
                .To("Hover", fade: 0.35f, When.Is("Mode", InHover), When.Off("Brake"));
    }

    private void AddAttacks(MotionLayer layer)
    {
        Func<bool, Move>[] combo = [Jab, Cross, Hook, Uppercut];
        layer.State("Null").To("Punch1", fade: 0.06f, When.Triggered("Attack"));
        foreach (var (index, punch) in combo.Index())
        {
            // This layer covers his legs, so in the air the punches are thrown with them hanging as in hover.
            var thrown = Blend.Along("Mode", (OnFoot, Clip(punch(false))), (InHover, Clip(punch(true))));
            layer
                .State($"Punch{index + 1}", thrown)
                .To($"Punch{(index + 1) % combo.Length + 1}", fade: 0.06f, When.Triggered("Attack"), When.Past(0.62f))
                .Then("Null", fade: 0.12f);
        }

        layer
            .State("ChargePunch", Clip(Charging()))
            .Tagged("ChargePunch")
            .To("ChargeRelease", fade: 0.04f, When.Triggered("Attack"))
            .To("Null", fade: 0.15f, When.Above("Mode", InHover));
        layer.State("ChargeRelease", Clip(ChargeRelease())).Tagged("ChargePunch").Then("Null", fade: 0.2f);
        layer.State("HitFly", Clip(HitFly())).Tagged("Hurt").Then("Null");
        layer.State("Push_Back_Ground", Clip(PushedBackOnTheGround())).Tagged("Hurt").Then("Null");
        layer.State("Push_Back_Air", Clip(PushedBackInTheAir())).Tagged("Hurt").Then("Null");
        AddFinishers(layer);
    }

    private void AddJolts(MotionLayer layer)
    {
        layer.State("Null");
        layer.State("PropHit", Clip(Flinch())).Then("Null", fade: 0.05f);
        layer
            .State("LandAdd", Clip(Jolt("Landing", hips: (0f, -0.2f, -0.03f), back: (18f, 0f, 0f), seconds: 0.45f)))
            .Then("Null", fade: 0.05f);
        layer.State("LaserStart", Clip(Bracing())).Then("Null", fade: 0.05f);
    }
}
