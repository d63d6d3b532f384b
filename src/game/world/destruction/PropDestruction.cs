namespace Brightmoor.Game;

// TODO: nothing breaks yet.
/// <summary>A prop that can be broken.</summary>
public sealed class PropDestruction : Component
{
    public void TouchDamage(Vector3 point) { }

    public bool DamageStaticRenderer(Vector3 position, Quaternion rotation, float damage) => false;

    public void DestroyPropInstant(Vector3 from) { }

    public void DestroyProp(Vector3 position, bool useCooldown) { }

    public static void ClearStaticHealth() { }
}
