/*
 * Applies an Air or Fire beam to everything in a capsule ahead of him. Project calls Breathe,
 * which collects the colliders into blown and passes them to BlowOnAll; that one deals with laser
 * targets itself and leaves other victims to BlowOn. Only laser targets wait for the tick shared
 * with the ray beams.
 */
namespace Brightmoor.Game;

// The beams that are a wide breath of air or fire.
public sealed partial class Vesk_Laser
{
    public const float AIR_BLOW_RADIUS = 3f;

    private const float GaleReachFactor = 2f;

    /// <summary>The push and the spin that a breath gives a ragdoll.</summary>
    public Vector2 _WindForce = new(20f, 500f);
    public Vector2 _FireForce = new(3f, 100f);

    private readonly List<Collider> blown = [];

    private void Breathe(ILaserInstance beam, Vector3 direction, float reach)
    {
        // Starting one radius ahead keeps the capsule's rounded end from reaching behind the
        // beam's origin. With a reach of 20, its axis runs from 3 to 23 along the direction.
        var start = beam.Owner.Position + direction * AIR_BLOW_RADIUS;
        Volume.Capsule(start, start + direction * reach, AIR_BLOW_RADIUS).AllOverlaps(blown, _LayerMask.Mask);
        BlowOnAll(start, direction, beam.LaserType);
        if (beam.LaserType == VeskState.LaserType.Air)
        {
            // Stays set until Rest calls ResetBlowWind, once he no longer fires.
            VeskShader.SetBlowWind(Root.Position, reach * GaleReachFactor);
        }

        beam.SetTarget(Root.Position);
    }

    /// <summary>The first laser target takes all that is left of the breath.</summary>
    private void BlowOnAll(Vector3 start, Vector3 direction, VeskState.LaserType type)
    {
        foreach (var collider in blown)
        {
            if (type == VeskState.LaserType.Air && collider.Owner.TryGet<BlowParticles>(out var particles))
            {
                particles.Play();
            }

            if (VeskLaserTarget.TryGetTarget(collider, out var target))
            {
                if (TryTick(target.CooldownInterval))
                {
                    target.TakeDamage(start, direction, type);
                }

                // Leaves the loop even when no tick was due, so colliders later in the list feel
                // nothing while a target is in the breath.
                return;
            }

            BlowOn(collider.Owner, direction, type);
        }
    }

    private void BlowOn(SceneObject victim, Vector3 direction, VeskState.LaserType type)
    {
        if (victim.TryGet<GenericVehicleVisual>(out var vehicle))
        {
            vehicle.LaserDamage(Root.Position, direction, type);
        }
        else if (victim.TryGet<AIPedestrianController>(out var pedestrian))
        {
            pedestrian.BlowImpact(Root.Position);
        }
        else if (victim.Tag == VeskConstants.RAGDOLL_TAG && victim.TryGet<PhysicsBody>(out var limb))
        {
            var isFire = type == VeskState.LaserType.Fire;
            var force = isFire ? _FireForce : _WindForce;
            // Adding Up lifts the limb as well: a level breath of air pushes at about 14 forwards
            // and 14 upwards.
            limb.Push((direction + Vector3.Up).Normalized * force.X, PushKind.Acceleration);
            limb.Twist(Root.Right * force.Y, PushKind.VelocityChange);
            if (isFire)
            {
                victim.GetAbove<NPCRagdoll>().OrNull()?.BodyFire();
            }
        }
    }
}
