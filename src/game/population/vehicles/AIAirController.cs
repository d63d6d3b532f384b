/*
 * Steers a physics body from waypoint to waypoint by torque and thrust, with a cap on its speed.
 * In each physics step Fly takes the current point, moves on when it is near, rounds the corner
 * and mixes in the push from CalculateTrafficAvoidance. Aircraft find each other through the
 * static list ActiveAirVehicles, which OnEnable and OnDisable keep up to date. OnStart fetches the
 * body; without one Fly does nothing and other aircraft pass this one over.
 */
namespace Brightmoor.Game;

/// <summary>
/// Flies an aircraft along its airway without gravity: it aims past each corner, banks into turns, pushes along its
/// nose and keeps clear of the other aircraft.
/// </summary>
public sealed class AIAirController : WaypointFollower
{
    public static readonly List<AIAirController> ActiveAirVehicles = [];

    public PhysicsBody? rb;
    public Vector3 COM;

    /// <summary>A point counts as reached inside this flat distance, in metres.</summary>
    public float arrivalDistance = 10f;
    public float smoothCornerRadius = 30f;
    public float forwardForce = 20f;
    public float maxSpeed = 30f;
    public float turnSpeed = 15f;
    public float avoidanceDetectionRadius = 50f;
    public float minimumSeparation = 15f;

    /// <summary>Seconds ahead that a closest approach is foreseen, at most.</summary>
    public float avoidanceLookAhead = 3f;
    public float avoidanceStrength = 1.5f;
    public float followingThrustMultiplier = 0.25f;

    /// <summary>Degrees of bank at full steering.</summary>
    public float maxBankAngle = 60f;
    public float uprightForce = 15f;
    public float angularDamping = 6f;
    public bool loseControl;
    public bool worldSpaceWaypoint;

    private AirWheeler? visual;
    /// <summary>
    /// Guards against a second entry in the list, because Remove in OnDisable would take out just
    /// one of the two.
    /// </summary>
    private bool joined;

    /// <summary>The way round the aircraft near this one, and how much thrust to give while following one ahead.</summary>
    public Vector3 CalculateTrafficAvoidance(out float thrustMultiplier)
    {
        thrustMultiplier = 1f;
        var away = Vector3.Zero;
        if (rb == null)
        {
            return away;
        }

        var position = Owner.Position;
        // Walks backwards so that removing an entry whose object is gone doesn't make the loop
        // skip its neighbour.
        for (var index = ActiveAirVehicles.Count - 1; index >= 0; index--)
        {
            var other = ActiveAirVehicles[index];
            if (other == null)
            {
                ActiveAirVehicles.RemoveAt(index);
                continue;
            }

            if (other == this || !other.Enabled || !other.Owner.IsActive || other.rb == null)
            {
                continue;
            }

            // Both are seen from this aircraft: apart points to the other one, and closing is the
            // rate at which that offset changes, so a dot product below zero means that they draw
            // nearer.
            var apart = other.Owner.Position - position;
            var closing = other.rb.Velocity - rb.Velocity;
            var miss = TrafficAvoidance.Closest(
                apart,
                closing,
                avoidanceDetectionRadius,
                minimumSeparation,
                avoidanceLookAhead,
                0.01f
            );
            if (miss is not { } predicted)
            {
                continue;
            }

            var strength = TrafficAvoidance.Strength(predicted, avoidanceDetectionRadius, minimumSeparation);
            var flat = (-predicted).Flat;
            // Pushes level, away from the predicted offset. Under 0.1 in length (0.01 squared)
            // that offset gives no useful direction, and the aircraft gives way to its own right,
            // so two that meet head-on part.
            away += (flat.LengthSquared() < 0.01f ? Owner.Right : flat.Normalized) * strength;
            // Above 0.5 the two headings lie within 60 degrees of each other.
            var sameWay = Vector3.Dot(Owner.Forward, other.Owner.Forward) > 0.5f;
            if (Vector3.Dot(apart, closing) < 0f && sameWay && Vector3.Dot(apart, Owner.Forward) > 0f)
            {
                // Slows the one behind, when the other is ahead, on a like heading and coming
                // nearer. A multiplier of 0.25 and a strength of 0.5 give 1 − 0.75 × 0.5 = 0.625,
                // and the lowest result among the neighbours counts.
                thrustMultiplier = MathF.Min(
                    thrustMultiplier,
                    1f + (followingThrustMultiplier - 1f) * Maths.Saturate(strength)
                );
            }
        }

        // Several neighbours can add up to more than 1; the cap makes avoidanceStrength the upper
        // limit of the swerve.
        return away.Limited(1f);
    }

    protected override void OnStart()
    {
        rb = Owner.Get<PhysicsBody>();
        visual = Owner.Get<AirWheeler>();
        smoothCornerRadius = SetUpFreeBody(rb, COM, arrivalDistance, smoothCornerRadius);
    }

    protected override void OnEnable()
    {
        if (!joined)
        {
            ActiveAirVehicles.Add(this);
            joined = true;
        }
    }

    protected override void OnDisable()
    {
        ActiveAirVehicles.Remove(this);
        joined = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!loseControl && path != null && path.isValid)
        {
            Fly(path);
        }
    }

    private void Fly(KaloWaypoint waypoint)
    {
        // An aircraft on its way down gets no more steering or thrust from here.
        if (rb == null || (visual != null && visual.IsGoingDown))
        {
            return;
        }

        var position = Owner.Position;
        var target = CurrentPoint(waypoint);
        // Height is left out, so passing above or below a point counts as reaching it.
        var distance = (target - position).Flat.Length();
        if (distance < arrivalDistance)
        {
            target = MoveOn(waypoint);
            distance = Vector3.Distance(target, position);
        }

        var aim = TrafficAvoidance.RoundCorner(
            waypoint,
            CurrentPointIndex,
            target,
            distance,
            arrivalDistance,
            smoothCornerRadius
        );
        var direction = (aim - position).Normalized;
        var avoid = CalculateTrafficAvoidance(out var thrust);
        if (avoid.LengthSquared() > 1e-4f)
        {
            direction = (direction + avoid * avoidanceStrength).Normalized;
        }

        var forward = Owner.Forward;
        var up = Owner.Up;
        // The cross product is the axis to turn about, and its length is the sine of the angle: 1
        // at 90 degrees off course and 0 on it, so the torque fades as the nose comes round.
        var steer = Vector3.Cross(forward, direction);
        rb.Twist(steer * turnSpeed, PushKind.Acceleration);
        // Only the part of the turn about the aircraft's own up axis banks it, so a plain climb
        // doesn't. At 0.5 the bank is 0.5 × 60 = 30 degrees.
        var bank = -Vector3.Dot(steer, up) * maxBankAngle;
        var wantedUp = Quaternion.AboutAxis(forward, bank) * Vector3.Up;
        rb.Twist(Vector3.Cross(up, wantedUp) * uprightForce, PushKind.Acceleration);
        // Takes away spin in proportion to its rate; without it the two torques above would swing
        // past their goals.
        rb.Twist(-rb.AngularVelocity * angularDamping, PushKind.Acceleration);
        rb.Push(forward * forwardForce * thrust, PushKind.Acceleration);
        if (rb.Velocity.Length() > maxSpeed)
        {
            rb.Velocity = rb.Velocity.Normalized * maxSpeed;
        }
    }
}
