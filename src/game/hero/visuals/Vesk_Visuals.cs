namespace Brightmoor.Game;

// TODO: it shows nothing yet.
/// <summary>The hero's effects, and the wind in his cape.</summary>
public sealed class Vesk_Visuals : Component
{
    public float SpeedLineWeight { get; set; }

    public void UpdateCapeWind(VeskState.State mode) { }

    public void OnAnimatorChange(Animator animator) { }

    public void PlayWallCrack(bool play, Vector3 point, Vector3 normal) { }

    public void PlayFloorCrack(bool play) { }

    public void LandReset() { }

    public ValuePulseModifier RadialBlueModifier { get; } = new();
}
