/*
 * Casts a Normal or Freeze beam as a single ray and applies it to the first thing hit. CastRay
 * tries BurnVictim first, and only if that finds no victim does BurnSurroundings work on walls,
 * rooms and loose bodies. The point it returns becomes the place his head looks at. _LaserCooldown
 * spaces out the hits, and the breath beams use it too.
 */
namespace Brightmoor.Game;

// The beams that are a thin ray, and what they do to whatever they meet.
public sealed partial class Vesk_Laser
{
    private const float TickInterval = 0.5f;
    private const float TickDamage = 20f;
    private const float LimbBlastRadius = 2f;
    private const float LimbBlastForce = 200f;
    private const float ScareRadius = 50f;
    private const float WallBurnSpeed = 100f;
    private const float WallCenterThreshold = 0.25f;
    private const float RoomBurnSpeed = 55f;
    private const float RayPush = 6f;

    // All kinds of victim share one tick.
    private float _LaserCooldown;

    /// <summary>
    /// Asking also spends the tick: a true answer at time 10 with an interval of 0.5 refuses
    /// everyone until after 10.5. Call it last, once the victim is certain, or a hit is lost.
    /// </summary>
    private bool TryTick(float interval)
    {
        var isDue = Clock.Now > _LaserCooldown;
        if (isDue)
        {
            _LaserCooldown = Clock.Now + interval;
        }

        return isDue;
    }

    private Vector3 CastRay(ILaserInstance beam, Vector3 aim, Vector3 direction, float reach)
    {
        // On a miss the beam is drawn to the aim point, and the impact effect must be released or
        // it would linger from an earlier hit.
        if (!Casts.Ray(beam.Owner.Position, direction, out var hit, reach, _LayerMask.Mask))
        {
            beam.SetTarget(aim);
            beam.ReleaseImpactEffect();
            return aim;
        }

        if (!BurnVictim(hit, beam.LaserType))
        {
            BurnSurroundings(beam, hit);
        }

        beam.HandleImpactEffects(hit);
        beam.SetTarget(hit.Point);
        return hit.Point;
    }

    /// <summary>Returns whether the ray has met anything that takes harm of its own kind.</summary>
    private bool BurnVictim(in CastHit hit, VeskState.LaserType type)
    {
        // The order decides which harm applies when an object fits several kinds. Each match
        // returns true even while the tick isn't due, which keeps the surroundings from being
        // burnt between hits.
        if (VeskLaserTarget.TryGetTarget(hit.Collider, out var laserTarget))
        {
            if (TryTick(laserTarget.CooldownInterval))
            {
                laserTarget.TakeDamage(hit.Point, hit.Normal, type);
            }
        }
        else if (hit.Object.TryGet<AIPedestrianController>(out var pedestrian))
        {
            if (TryTick(TickInterval))
            {
                pedestrian.LaserImpact(hit.Point, type);
            }
        }
        else if (hit.Object.Tag == VeskConstants.RAGDOLL_TAG)
        {
            if (hit.Object.TryGet<PhysicsBody>(out var limb) && TryTick(TickInterval))
            {
                NPCUtils.RagdollLetLose(limb, hit.Point, LimbBlastRadius, LimbBlastForce);
                Vesk.ScareNPCs(ScareRadius);
            }
        }
        else if (hit.Object.TryGet<GenericVehicleVisual>(out var vehicle))
        {
            // Takes no tick, so a vehicle is burnt on every call.
            vehicle.LaserDamage(hit.Point, hit.Normal, type);
        }
        else if (VeskCombatTarget.TryGetTarget(hit.Collider, out var combatTarget))
        {
            if (TryTick(TickInterval))
            {
                combatTarget.TakeDamage(TickDamage, true);
            }
        }
        else
        {
            return false;
        }

        return true;
    }

    private void BurnSurroundings(ILaserInstance beam, in CastHit hit)
    {
        var surface = hit.Object;
        if (surface.Tag == VeskConstants.BUILDING_TAG && surface.TryGet<SingleBuilding>(out var building))
        {
            BurnWall(beam, building, hit);
        }

        // Not an alternative to the wall above: one surface may be building, room and body at
        // once, and each part acts.
        if (surface.TryGet<BuildingRoom>(out var room))
        {
            room.DestroyRoom(RoomBurnSpeed);
            // Holds back the next tick, so a victim that the ray meets just after the room waits
            // half a second.
            _LaserCooldown = Clock.Now + TickInterval;
        }

        if (surface.TryGet<PhysicsBody>(out var body))
        {
            // Pushes along the camera rig's line of sight, not along the ray from his head. A body
            // that can be pushed gets no burn trail.
            body.PushAt(Rig.Forward * RayPush, hit.Point);
        }
        else
        {
            beam.AddTrail(hit.Point, hit.Normal, surface);
        }
    }

    private void BurnWall(ILaserInstance beam, SingleBuilding building, in CastHit hit)
    {
        if (building.MakeHole_Gradually(hit.Point, hit.Normal, WallBurnSpeed, out var cell, WallCenterThreshold, true))
        {
            beam.ReleaseTrail(true);
            _LaserCooldown = Clock.Now + TickInterval;
        }

        // A zero cell means that there is none to aim at. This is checked whether or not the hole
        // was finished, so the camera can be drawn to a cell still burning.
        if (cell != Vector3.Zero)
        {
            Vesk.CameraController.AutoAim(cell);
        }
    }
}
