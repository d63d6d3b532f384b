namespace Brightmoor.Game;

// TODO: nothing is a target yet.
/// <summary>Something that the hero's beams can harm.</summary>
public sealed class VeskLaserTarget : Component
{
    public float CooldownInterval;

    public static bool TryGetTarget(Collider collider, out VeskLaserTarget target)
    {
        target = null!;
        return false;
    }

    public void TakeDamage(Vector3 point, Vector3 direction, VeskState.LaserType type) { }
}
