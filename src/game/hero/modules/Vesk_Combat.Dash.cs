/*
 * Picks the target of a punch and carries the hero to it. TryMoveToTarget asks FindClosestTarget
 * and either lunges ahead or calls MoveToTarget, which runs two routines side by side: DashAcross
 * for the level way and DashToHeight for the climb. Both measure the way anew in each frame, so
 * they follow a target that moves. State.isMovingToTarget is raised at the start and falls as soon
 * as either routine arrives.
 */
namespace Brightmoor.Game;

// Choosing a target, and closing in on it.
public sealed partial class Vesk_Combat
{
    private const float LungeSpeed = 10f;
    private const float ChargedLungeSpeed = 25f;
    private const float DashSpeed = 80f;
    private const float DashTimeout = 1.5f;
    private const float DashTurnRate = 10f;
    private const float SurfaceArrivalRadius = 0.1f;
    private const float ArrivalMargin = 0.01f;
    private const float ArrivalHeight = 0.3f;
    private const float SmallClimb = 0.5f;
    private const float SmallClimbSpeed = 0.5f;
    private const float SightHeight = 1f;
    private const float ShortestSightLine = 0.01f;

    public ParticleEmitter TrailEffect = null!;

    /// <summary>Where targets are looked for.</summary>
    public LayerMask m_LayerMask;
    public float SnapRadius = 10f;

    private readonly List<Collider> nearby = [];
    private Routine? _MoveToTargetRoutine;
    private Routine? _MoveToTargetYRoutine;

    /// <summary>Dashes to the best target in view, or with none lunges at the air.</summary>
    public void TryMoveToTarget(bool charged)
    {
        var target = FindClosestTarget();
        if (target == null)
        {
            // With no target this is a single push and starts no routine, so isMovingToTarget and
            // LastCombatTarget stay as they were.
            Vesk.AddForce(Root.Forward * (charged ? ChargedLungeSpeed : LungeSpeed));
            Vesk.Locomotion.RotateForwardToCamera(0f);
            return;
        }

        MoveToTarget(target, DashSpeed, DashTimeout);
        State.LastCombatTarget = target;
    }

    public void MoveToTarget(VeskCombatTarget target, float speed, float timeout)
    {
        // The old pair must stop before a new one starts, or both pairs would move him in the same
        // frame.
        StopDashRoutines();
        State.isMovingToTarget = true;
        _MoveToTargetRoutine = Vesk.StartRoutine(DashAcross(target, speed, timeout));
        // The climb runs at half the speed, 40 for a punch's dash at 80, under the same timeout.
        _MoveToTargetYRoutine = Vesk.StartRoutine(DashToHeight(target, speed / 2f, timeout));
    }

    public void CancelMoveToTarget()
    {
        StopDashRoutines();
        // A stopped routine does not reach its own ending, so the flag and the trail are reset
        // here.
        EndDash();
    }

    /// <summary>Of the targets in reach and in plain view, the nearest of those with the highest priority.</summary>
    public VeskCombatTarget? FindClosestTarget()
    {
        VeskCombatTarget? best = null;
        var shortest = 0f;
        foreach (var collider in Volume.Sphere(Root.Position, SnapRadius).AllOverlaps(nearby, m_LayerMask))
        {
            if (!VeskCombatTarget.TryGetTarget(collider, out var target) || target.DontSnap)
            {
                continue;
            }

            // For a target that snaps to its surface, the nearest point of this collider is judged
            // in place of the target's position.
            var aim = target.SnapClosestPoint ? collider.ClosestPoint(Root.Position) : target.Owner.Position;
            var distance = Vector3.Distance(Root.Position, aim);
            // Priority goes before distance: priority 2 at 9 metres beats priority 1 at 2 metres.
            // While best is null, shortest has no meaning and is not read.
            var isBetter =
                best == null
                || target.Priority > best.Priority
                || (target.Priority == best.Priority && distance < shortest);
            // The sight tests come last, so the ray is cast only for a candidate that would win.
            // One that fails them leaves the best so far in place.
            if (isBetter && IsOnScreen(aim) && !IsObstructed(aim, collider))
            {
                (best, shortest) = (target, distance);
            }
        }

        return best;
    }

    /// <summary>
    /// Z above 0 is needed because a point behind the camera can also project into the 0 to 1
    /// range.
    /// </summary>
    private bool IsOnScreen(Vector3 point) =>
        Vesk.MainCamera.WorldToViewport(point) is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: > 0f };

    private bool IsObstructed(Vector3 aim, Collider own)
    {
        // The line ends 1 above the aim point. A hit on the candidate's own collider does not
        // block it, and a line of 0.01 or less counts as clear.
        var sightEnd = aim + Vector3.Up * SightHeight;
        return Vector3.Distance(Root.Position, sightEnd) > ShortestSightLine
            && Casts.Line(Root.Position, sightEnd, out var hit, VeskPrefabs.GroundMask.Mask, hitTriggers: false)
            && hit.Collider != own;
    }

    private Vector3 WayTo(VeskCombatTarget target) =>
        target.GetTarget(Root.Position, Vesk.Mover.Radius) - Root.Position;

    private Steps DashAcross(VeskCombatTarget target, float speed, float timeout)
    {
        TrailEffect.Play();
        Vesk.CameraController.SuddenSmooth(1f);
        // How near counts as arrived: 0.1 from a surface point, otherwise the target's own offset.
        var arrivalRadius = target.SnapClosestPoint ? SurfaceArrivalRadius : target.SnapRadiusOffset.X;
        for (var elapsed = 0f; elapsed < timeout && target != null; elapsed += Clock.Delta)
        {
            var way = WayTo(target).Flat;
            // Height is left out, as DashToHeight sees to it. With 3 metres of level way and a
            // radius of 0.1, 2.9 remain; inside the radius the value is negative and the dash ends
            // at once.
            var remaining = way.Length() - arrivalRadius;
            if (remaining <= ArrivalMargin)
            {
                break;
            }

            // A whole step is metres long, and would carry him past the goal and back again.
            Vesk.Move(way.Normalized * MathF.Min(speed * Clock.Delta, remaining));
            TurnTowards(Quaternion.Facing(way), DashTurnRate);
            yield return Wait.Frame;
        }

        EndDash();
    }

    private Steps DashToHeight(VeskCombatTarget target, float speed, float timeout)
    {
        // Decided once, at the start. A climb of 0.4 is slowed to 0.5 a second and has 0.1 to go
        // before the arrival height of 0.3, which takes about 0.2 seconds.
        if (MathF.Abs(WayTo(target).Y) < SmallClimb)
        {
            speed = MathF.Min(speed, SmallClimbSpeed);
        }

        for (var elapsed = 0f; elapsed < timeout && target != null; elapsed += Clock.Delta)
        {
            var climb = WayTo(target).Y;
            if (MathF.Abs(climb) <= ArrivalHeight)
            {
                // Only arrival lowers the flag here; after a timeout that is left to EndDash in
                // DashAcross.
                State.isMovingToTarget = false;
                break;
            }

            // MoveTowards from 0 gives a signed step that cannot pass the goal: a climb of -2 at
            // speed 40 and a frame of 0.02 gives -0.8.
            Vesk.Move(Vector3.Up * Maths.MoveTowards(0f, climb, speed * Clock.Delta));
            yield return Wait.Frame;
        }
    }

    private void StopDashRoutines()
    {
        _MoveToTargetRoutine?.Stop();
        _MoveToTargetYRoutine?.Stop();
    }

    /// <summary>
    /// Ends the level dash and its trail but stops no routine, so CancelMoveToTarget has to stop
    /// them first.
    /// </summary>
    private void EndDash()
    {
        State.isMovingToTarget = false;
        TrailEffect.StopEmitting();
    }
}
