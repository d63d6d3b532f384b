namespace Brightmoor.Game;

// TODO: there are no ragdolls yet.
/// <summary>A pedestrian's limp body.</summary>
public sealed class NPCRagdoll : Component
{
    public void BodyFire() { }

    public void AddExplosionForce(float force, Vector3 position, float radius, float upward, float torque) { }

    public bool isInsideWater { get; set; }
}
