namespace Brightmoor.Game;

// TODO: there are no vehicles yet.
/// <summary>A vehicle's body.</summary>
public sealed class GenericVehicleVisual : Component
{
    public void TakeDamage(float damage, Vector3 source, float radius, bool panic) { }

    public void LaserDamage(Vector3 point, Vector3 direction, VeskState.LaserType type) { }

    public void ExplosionDamage(Vector3 position, float radius, bool skipExplosionForce) { }

    public void SetLights(bool value) { }

    public void StartSinking() { }
}
