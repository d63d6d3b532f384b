using static Brightmoor.Content.VeskLiftMoves;

namespace Brightmoor.Content;

// Where the lifts, carries and finishers go in the hero's graph. Every state that the lift module plays returns to
// "Null" by itself, or he never acts again.
public sealed partial class VeskMotion
{
    private void AddRightArmLifts(MotionLayer layer)
    {
        layer.State("Lift_NPC_E", Clip(LiftEvil()));
        layer.State("Lift_NPC_E_Kill", Clip(KillEvil())).Then("Null", fade: 0.2f);
        layer.State("Lift_NPC_Grab", Clip(Grab()));
    }

    private void AddBothArmsLifts(MotionLayer layer)
    {
        layer.State("Lift_NPC_G", Clip(LiftGood()));
        layer.State("Lift_NPC_G_Kill", Clip(KillGood())).Then("Null", fade: 0.2f);
        layer.State("CarLift", Clip(CarLift()));
        layer.State("CarLift_End", Clip(CarLiftEnd())).Then("Null", fade: 0.2f);
        layer.State("CarUnlift", Clip(CarUnlift())).Then("Null", fade: 0.2f);
    }

    /// <summary>They start with the lift clip, so they need a layer of their own.</summary>
    private void AddLiftAdditives(MotionLayer layer)
    {
        layer.State("Null");
        layer.State("CarryAdd", Clip(CarryAdd())).Then("Null", fade: 0.1f);
        layer.State("GrabAdd", Clip(GrabAdd())).Then("Null", fade: 0.1f);
    }

    private void AddLiftJolts(MotionLayer layer)
    {
        layer.State("CarLift", Clip(CarLift())).Then("Null", fade: 0.1f);
        layer.State("CarLift_Impact", Clip(CarLiftImpact())).Then("Null", fade: 0.05f);
        layer.State("CarLift_End", Clip(CarLiftEnd())).Then("Null", fade: 0.1f);
        layer.State("SmashNPCGround", Clip(SmashGround())).To("Null", fade: 0.15f, When.Off("GroundSmash"));
    }

    private void AddFinishers(MotionLayer layer)
    {
        foreach (var (name, move) in HeroFinishers.Moves())
        {
            layer.State(name, Clip(move)).Tagged("Interaction").Then("Null", fade: 0.25f);
        }
    }

    private void AddTurnInPlace(MotionLayer layer) =>
        layer.State("Turn_InPlace", Clip(TurnInPlace())).Tagged("Locomotion").Then("Locomotion", fade: 0.15f);
}
