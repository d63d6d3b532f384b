namespace Brightmoor.Game;

// TODO: nothing is a target yet.
/// <summary>Something that the hero can punch.</summary>
public sealed class VeskCombatTarget : Component
{
    public int Priority;
    public bool DontSnap;
    public bool SnapClosestPoint;
    public Vector2 SnapRadiusOffset;

    public static bool TryGetTarget(Collider collider, out VeskCombatTarget target)
    {
        target = null!;
        return false;
    }

    public Vector3 GetTarget(Vector3 from, float radius) => Owner.Position;

    public void TakeDamage(float damage, bool playSound) { }
}
