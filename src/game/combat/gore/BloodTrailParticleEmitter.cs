/*
 * Moves a particle emitter over the ground beneath the object in Follow, so that its drops mark
 * the path. OnPhysicsStep acts once the interval has passed and the body has moved far enough,
 * then casts a ray down and places the emitter at the hit. A ray that finds no ground ends the
 * trail through Detatch, which clears Follow and so stops further steps.
 */
namespace Brightmoor.Game;

/// <summary>Blood on the ground behind a body that is dragged, laid where a ray from the body meets the ground.</summary>
public sealed class BloodTrailParticleEmitter : DispatchedComponent
{
    public ParticleEmitter? _particleSystem;
    public SceneObject? Follow;
    public float raycastDistance = 2f;
    public LayerSelector? Layer;
    public Vector3 rotationOffsetMin;
    public Vector3 rotationOffsetMax;
    public float heightOffset = 0.02f;
    public float updateDistance = 0.2f;
    public float updateInterval = 0.1f;

    private Vector3 lastPosition;
    private float nextUpdateTime;

    /// <summary>Ends the trail; the last drops finish before it goes.</summary>
    public void Detatch()
    {
        if (_particleSystem != null)
        {
            _particleSystem.EmissionOn = false;
            // Waits for the longest particle lifetime, so drops already emitted can finish.
            Owner.Destroy(_particleSystem.Lifetime.Max);
        }
        else
        {
            Owner.Destroy();
        }

        Follow = null;
    }

    protected override void OnStart()
    {
        if (_particleSystem == null)
        {
            _particleSystem = Owner.Get<ParticleEmitter>();
        }

        lastPosition = Owner.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (Follow == null || Clock.Now < nextUpdateTime)
        {
            return;
        }

        // Set before the distance test, so a body at rest is also measured just once per interval.
        nextUpdateTime = Clock.Now + updateInterval;
        var position = Follow.Position;
        if (Vector3.Distance(position, lastPosition) < updateDistance)
        {
            return;
        }

        lastPosition = position;
        // Starts 0.2 above the body so that a position level with the ground still hits; a
        // raycastDistance of 2 then reaches 1.8 below it.
        if (!Casts.Ray(position + Vector3.Up * 0.2f, Vector3.Down, out var hit, raycastDistance, Layer))
        {
            Detatch();
            return;
        }

        var yaw = Follow.Rotation.Euler.Y;
        var offset = new Vector3(
            yaw + Rng.Shared.Range(rotationOffsetMin.X, rotationOffsetMax.X),
            Rng.Shared.Range(rotationOffsetMin.Y, rotationOffsetMax.Y),
            Rng.Shared.Range(rotationOffsetMin.Z, rotationOffsetMax.Z)
        );
        var rotation = Quaternion.Facing(-hit.Normal, Follow.Forward) * Quaternion.FromEuler(offset);
        // The object itself stays unrotated; the surface's orientation goes to the particles
        // below.
        Owner.SetPose(hit.Point + hit.Normal * heightOffset, Quaternion.Identity);
        if (_particleSystem != null)
        {
            _particleSystem.Rotation = rotation.Euler;
            _particleSystem.EmissionOn = true;
        }
    }
}
