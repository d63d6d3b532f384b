namespace Brightmoor.Game;

// TODO: he lifts nothing yet.
/// <summary>Lifts, carries and throws people and vehicles.</summary>
public sealed class Vesk_Lift : VeskModule
{
    public PhysicsBody? CurrentLiftingVehicle { get; private set; }

    public GenericPedestrian? CurrentLiftingPed { get; private set; }

    public override void UpdateState(VeskState.State mode) { }

    public override void SetCutsceneMode(bool on) { }

    public void BlastCurrentLifting(bool head) { }

    public void Cleanup() { }
}
