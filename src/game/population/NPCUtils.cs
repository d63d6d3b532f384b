namespace Brightmoor.Game;

// TODO: there are no ragdolls yet.
/// <summary>What can be done to a pedestrian.</summary>
public static class NPCUtils
{
    public static void RagdollLetLose(PhysicsBody part, Vector3 point, float radius, float force) { }

    public static NPCRagdoll? CreateRagdoll(GenericPedestrian pedestrian, bool scream) => null;

    public enum Gender
    {
        Unknown,
        Male,
        Female,
        Police,
        Thug,
    }
}
