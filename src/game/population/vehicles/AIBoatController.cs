/*
 * Drives a boat with forces and torques, and keeps the engine's sound in step with its speed. In
 * each physics step Sail sets a course for the current point, lets a swerve replace it when
 * something is in the way, then steers, rocks, damps, thrusts, caps the speed and floats the boat.
 * The swerve lasts over many steps through isAvoiding, evasionTimer and _evadeToggle.
 * ObstucleCheck leaves what it found in hit, for the code that follows to read. A boat whose
 * WaterWheeler takes the steering away still floats and rocks, while loseControl stops all of
 * Sail.
 */
namespace Brightmoor.Game;

/// <summary>
/// Sails a boat along its waterway: floats it on the swell, rocks it, steers it past each corner, and swerves round
/// what lies ahead.
/// </summary>
public sealed class AIBoatController : WaypointFollower
{
    /// <summary>
    /// One part forward and 0.8 parts sideways make a course about 39 degrees off the bow.
    /// </summary>
    private const float SwerveSide = 0.8f;
    private const float SwerveThrust = 0.8f;
    private const float RollRate = 0.8f;
    private const float VerticalDamping = 0.1f;

    public PhysicsBody? rb;
    public Vector3 COM;
    public float arrivalDistance = 10f;
    public float smoothCornerRadius = 30f;
    public float forwardForce = 15f;
    public float maxSpeed = 20f;
    public float turnSpeed = 10f;
    public LayerMask obstacleLayers;
    public Vector3 boxSize = new(4f, 2f, 4f);
    public float boxHeight = 1f;
    public float detectionDistance = 25f;

    /// <summary>Seconds of one swerve.</summary>
    public float evasionTime = 2.5f;
    public SoundSource? EngineSource;
    public Vector2 EnginePitchLimit = new(0.8f, 1f);
    public Vector2 EngineVolumeLimit = new(0.6f, 1f);

    /// <summary>Metres above the water at which the boat floats.</summary>
    public float yOffset;
    public float waveHeight = 0.5f;

    /// <summary>Radians a second.</summary>
    public float waveFrequency = 1.5f;
    public float floatStrength = 15f;

    /// <summary>Degrees of rocking.</summary>
    public float swayPitchAngle = 5f;
    public float swayRollAngle = 8f;
    public float swayFrequency = 1.2f;
    public float uprightForce = 15f;
    public float angularDamping = 6f;
    public bool loseControl;

    private WaterWheeler? waterWheeler;
    /// <summary>
    /// Overwritten by each ObstucleCheck, so ApplyDynamicBrake has to come right after a check that
    /// found something.
    /// </summary>
    private CastHit hit;
    private bool isAvoiding;
    private float evasionTimer;
    /// <summary>
    /// True swerves to the right, false to the left.
    /// </summary>
    private bool _evadeToggle;

    public bool obstacleDetected { get; private set; }

    public bool IsAvoiding => isAvoiding;

    /// <summary>
    /// A boat without a WaterWheeler counts as steered.
    /// </summary>
    public bool IsSteered => waterWheeler == null || !(waterWheeler.ManualBreak || waterWheeler.NoController);

    protected override void OnStart()
    {
        rb = Owner.Get<PhysicsBody>();
        waterWheeler = Owner.Get<WaterWheeler>();
        smoothCornerRadius = SetUpFreeBody(rb, COM, arrivalDistance, smoothCornerRadius);

        if (EngineSource != null && EngineSource.Sound != null)
        {
            EngineSource.Loops = true;
            EngineSource.Pitch = EnginePitchLimit.X;
            EngineSource.Volume = EngineVolumeLimit.X;
            // An engine that already sounds isn't started over.
            if (!EngineSource.IsPlaying)
            {
                EngineSource.Play();
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        // Runs even without a path or control, so the sound follows the speed that the hull really
        // has.
        UpdateEngine();
        if (!loseControl && path != null && path.isValid)
        {
            Sail(path);
        }
    }

    private void UpdateEngine()
    {
        if (EngineSource == null || rb == null)
        {
            return;
        }

        var velocity = rb.Velocity;
        // The square of the share of top speed: at half speed it is 0.25, and the pitch is 0.8 +
        // 0.2 × 0.25 = 0.85. A maxSpeed of zero gives 0 and not a division by zero.
        var amount = maxSpeed > 0f ? MathF.Min(velocity.Flat.LengthSquared() / (maxSpeed * maxSpeed), 1f) : 0f;
        EngineSource.Pitch = Maths.Lerp(EnginePitchLimit.X, EnginePitchLimit.Y, amount);
        EngineSource.Volume = Maths.Lerp(EngineVolumeLimit.X, EngineVolumeLimit.Y, amount);
    }

    private void Sail(KaloWaypoint waypoint)
    {
        if (rb == null)
        {
            return;
        }

        var steered = IsSteered;
        var position = Owner.Position;
        // The point is brought to the boat's own height, so the course is level and Float alone
        // sees to the height.
        var target = AtOwnHeight(CurrentPoint(waypoint), position);
        var distance = (target - position).Flat.Length();
        if (distance < arrivalDistance)
        {
            target = AtOwnHeight(MoveOn(waypoint), position);
            distance = (target - position).Flat.Length();
        }

        // The remainder leads from the last point back to the first.
        var next = AtOwnHeight(waypoint.GetPath((CurrentPointIndex + 1) % waypoint.TotalWaypoints), position);
        var aim = TrafficAvoidance.RoundCorner(target, next, distance, arrivalDistance, smoothCornerRadius);
        var forward = Flattened(Owner.Forward);
        var right = Flattened(Owner.Right);
        var direction = Flattened(aim - position);
        var thrust = forwardForce;
        if (isAvoiding)
        {
            evasionTimer -= Clock.PhysicsStep;
            if (evasionTimer <= 0f)
            {
                // The step that ends a swerve already heads for the point again, and the one after
                // it looks ahead afresh.
                isAvoiding = false;
            }
            else
            {
                var swerve = (forward + right * (_evadeToggle ? SwerveSide : -SwerveSide)).Normalized;
                // Looks along the swerve and not along the bow, since that is where the boat is
                // about to go.
                obstacleDetected = ObstucleCheck(swerve);
                if (obstacleDetected)
                {
                    // This side is blocked, so the other is tried in the next step, and until then
                    // the boat brakes without thrust. The timer isn't wound up again, so changing
                    // sides doesn't lengthen the swerve.
                    _evadeToggle = !_evadeToggle;
                    ApplyDynamicBrake();
                    thrust = 0f;
                }
                else
                {
                    direction = swerve;
                    thrust = SwerveThrust * forwardForce;
                }
            }
        }
        else
        {
            obstacleDetected = ObstucleCheck(forward);
            if (obstacleDetected)
            {
                // The swerve itself begins with the next step; this one keeps its course and
                // thrust, with the brake on top.
                isAvoiding = true;
                evasionTimer = evasionTime;
                _evadeToggle = Vector3.Dot(right, hit.Normal) < 0f;
                ApplyDynamicBrake();
            }
        }

        if (steered)
        {
            // Both directions are level, so their cross product is vertical, and this torque turns
            // the boat without tipping it.
            rb.Twist(Vector3.Cross(forward, direction) * turnSpeed, PushKind.Acceleration);
        }

        Rock();
        rb.Twist(-rb.AngularVelocity * angularDamping, PushKind.Acceleration);
        if (steered && thrust > 0f)
        {
            rb.Push(Owner.Forward * thrust, PushKind.Acceleration);
        }

        var velocity = rb.Velocity;
        if (velocity.Flat.LengthSquared() > maxSpeed * maxSpeed)
        {
            var flat = velocity.Flat.Normalized * maxSpeed;
            // The cap is on the flat speed, and Y is put back as it was, so it doesn't hinder the
            // rise and fall on the swell.
            rb.Velocity = new Vector3(flat.X, velocity.Y, flat.Z);
        }

        Float();
    }

    private void Rock()
    {
        // Pitch swings at 1.2 radians a second, about 5.2 seconds a cycle, and roll at 0.8 × 1.2 =
        // 0.96, about 6.5 seconds, so the two drift in and out of step.
        var phase = Clock.Now * swayFrequency;
        var rolled = Quaternion.AboutAxis(Owner.Forward, swayRollAngle * MathF.Cos(RollRate * phase)) * Vector3.Up;
        var wantedUp = Quaternion.AboutAxis(Owner.Right, swayPitchAngle * MathF.Sin(phase)) * rolled;
        // A pull towards the wanted up, which fades to nothing as the boat reaches it.
        rb!.Twist(Vector3.Cross(Owner.Up, wantedUp) * uprightForce, PushKind.Acceleration);
    }

    private void Float()
    {
        var swell = WaterManager.WATER_LEVEL + waveHeight * MathF.Sin(Clock.Now * waveFrequency);
        // Works like a spring: 0.5 metres below the wanted height gives a push of 0.5 × 15 = 7.5
        // upwards, and above it the push is downwards.
        rb!.Push(Vector3.Up * ((swell - Owner.Position.Y + yOffset) * floatStrength), PushKind.Acceleration);
        // Works against the vertical speed, or the spring would keep the boat bobbing.
        rb.Push(Vector3.Up * (-rb.Velocity.Y * VerticalDamping * floatStrength), PushKind.Acceleration);
    }

    private bool ObstucleCheck(Vector3 direction) =>
        SweepBox(direction, boxSize, boxHeight, detectionDistance, obstacleLayers, rb, out hit);

    private void ApplyDynamicBrake()
    {
        // Squared below, so the brake is gentle far off and hard close by: something at 5 of 25
        // metres gives 0.8, and the push is 0.5 × 15 × 0.64 = 4.8 times the velocity, backwards.
        var closeness = 1f - hit.Distance / detectionDistance;
        rb!.Push(-rb.Velocity * 0.5f * forwardForce * closeness * closeness, PushKind.Acceleration);
    }

    private static Vector3 AtOwnHeight(Vector3 point, Vector3 position) => new(point.X, position.Y, point.Z);

    private static Vector3 Flattened(Vector3 direction)
    {
        var flat = direction.Flat;
        // A direction straight up or down has no level part; zero then makes the steering torque
        // vanish, where normalizing would divide by zero.
        return flat.LengthSquared() > 0f ? flat.Normalized : Vector3.Zero;
    }
}
