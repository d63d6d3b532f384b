namespace Brightmoor.Game;

// TODO: there are no vehicles yet; only what the hero's lift needs of a body is here.
/// <summary>A vehicle's body.</summary>
public sealed class GenericVehicleVisual : Component, ILiftTarget
{
    private const float SafeThrowSpeed = 5f;
    private const float SafeThrowLift = 0.2f;
    private const float AnchorArc = 2f;

    /// <summary>Metres that the camera stands further back while the hero holds it.</summary>
    public float LiftCameraDistance = 4f;

    /// <summary>Metres above the hero's chest at which he holds it.</summary>
    public float LiftOffset = 1f;

    public Vector3 UI_Point => Owner.Position + Vector3.Up * 2f;

    public float CameraDistance => LiftCameraDistance;

    public bool Thrown { get; private set; }

    public void TakeDamage(float damage, Vector3 source, float radius, bool panic) { }

    public void LaserDamage(Vector3 point, Vector3 direction, VeskState.LaserType type) { }

    public void ExplosionDamage(Vector3 position, float radius, bool skipExplosionForce) { }

    public void SetLights(bool value) { }

    public void StartSinking() { }

    public void TriggerThrown() => Thrown = true;

    /// <summary>False hands it to the hero: no physics, no colliders. True gives it back.</summary>
    public void LiftUnlift(bool unlift)
    {
        if (Owner.TryGet<PhysicsBody>(out var body))
        {
            body.IsKinematic = !unlift;
        }

        foreach (var collider in Owner.GetAllBelow<Collider>(includeInactive: true))
        {
            collider.Enabled = unlift;
        }

        if (unlift && Owner.TryGet<TransformBoneAnchor>(out var anchor))
        {
            anchor.Destroy();
        }
    }

    public TransformBoneAnchor Setup_LiftBoneAnchor(SceneObject? bone)
    {
        var anchor = Owner.Add<TransformBoneAnchor>();
        anchor.height = AnchorArc;
        anchor.positionOffset = Vector3.Up * LiftOffset;
        anchor.rotationOffset = new Vector3(0f, 90f, 0f);
        anchor.SetNewTarget(bone, initialWeight: 0f);
        return anchor;
    }

    public void ThrowThisCar_FromPlayer(bool safe)
    {
        var hero = GameManager.Instance.VeskController;
        if (!Owner.TryGet<PhysicsBody>(out var body) || hero == null)
        {
            return;
        }

        var vesk = hero.Owner;
        if (safe)
        {
            body.Push((vesk.Forward + Vector3.Up * SafeThrowLift) * SafeThrowSpeed, PushKind.VelocityChange);
            return;
        }

        Thrown = true;
        body.Push(vesk.Forward * 100f + Vector3.Up * 20f, PushKind.VelocityChange);
    }
}
