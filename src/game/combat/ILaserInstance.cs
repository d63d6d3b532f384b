namespace Brightmoor.Game;

// TODO: it shows nothing yet.
/// <summary>The effect of one of the hero's beams.</summary>
public class ILaserInstance : Component
{
    public VeskState.LaserType LaserType;
    public float Distance;
    public bool EyeVeinEffect;

    public virtual void AddTrail(Vector3 point, Vector3 normal, SceneObject surface) { }

    public virtual void ReleaseTrail(bool instant) { }

    public virtual void SetTarget(Vector3 point) { }

    public virtual void ReleaseImpactEffect() { }

    public virtual void ReleaseEffect() { }

    public virtual void HandleImpactEffects(CastHit hit) { }

    public virtual void ManualUpdate() { }
}
