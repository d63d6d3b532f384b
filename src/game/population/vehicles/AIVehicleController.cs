namespace Brightmoor.Game;

/// <summary>
/// Drives a road vehicle round its traffic path: pushes and steers its body, brakes for what lies ahead and for sharp
/// corners, backs out when stuck, honks, lets the driver shout at the hero, and sets the engine's note.
/// </summary>
public sealed partial class AIVehicleController : WaypointFollower
{
    private const float LeastAimSquared = 1e-10f;
    private const float StandingSpeed = 0.1f;

    /// <summary>Speed up to which steering fades in, for cars and for motorbikes.</summary>
    private const float CarSteerSpeed = 2f;
    private const float BikeSteerSpeed = 0.1f;
    private const float CornerBrakeStart = 0.1f;
    private const float BikeCornerSlack = 0.5f;
    private const float BikeCornerBrake = 0.3f;
    private const float EngineFadeRate = 2f;

    /// <summary>
    /// Radians a second squared of the rear's swing while backing out. It is the steering's default rate, not the
    /// template's: a car tuned to take corners would otherwise swing its nose into the parked cars beside its lane.
    /// </summary>
    private const float ReverseSwing = 1f;

    /// <summary>
    /// Backing runs in a row while the way ahead stays blocked. After them, until it has driven off, a car backs out one
    /// run at a time, each after it has stood for the stuck threshold again. Each run swings its rear, so an endless
    /// chain of them would walk it off the street in a long jam.
    /// </summary>
    private const int MostReverseRuns = 3;

    /// <summary>Metres a second of driving ahead after which a car is out of its jam.</summary>
    private const float LeftTheJamSpeed = 2f;

    /// <summary>How many arrival distances behind it a car still counts a point as just passed.</summary>
    private const float OvershootReach = 2.5f;

    /// <summary>
    /// The share of the top speed beyond which reversing pushes no more. A backing run that follows another would
    /// otherwise add to its speed each time, and fling a jammed car backwards off the street.
    /// </summary>
    private const float ReverseSpeedShare = 0.3f;

    public AudioSelector hornSound = new("Vehicle", "Horn");
    public SoundSource? NPCVoiceSource;
    public PedestrianVoice? voiceData;
    public SoundSource? engineSound;
    public SoundSource? brakeSound;

    /// <summary>Engine pitch and volume at a standstill and at <see cref="maxSpeedForPitch"/>.</summary>
    public Vector2 pitchRange = new(0.8f, 2f);
    public Vector2 volumeRange = new(0.2f, 0.8f);
    public float maxSpeedForPitch = 20f;
    public float arrivalDistance = 3f;
    public bool isTwoWheeler;

    /// <summary>An acceleration, in metres a second squared, at a standstill with the target dead ahead.</summary>
    public float engineForce = 1500f;
    public float brakeStrength = 5f;
    public float maxSpeed = 20f;
    public float speedMultiplier = 0.8f;

    /// <summary>Radians a second of yaw asked for at full lock.</summary>
    public float turnSpeed = 1f;
    public float turnDamping = 5f;
    public LayerMask obstacleLayers;

    /// <summary>Full size of the box that looks ahead.</summary>
    public Vector3 boxSize = new(2f, 1f, 2f);
    public float boxHeight = 1f;
    public float detectionDistance = 10f;
    public float stuckThreshold = 3f;

    /// <summary>Seconds of one reversing run, least and most.</summary>
    public Vector2 reverseDuration = new(0.5f, 1f);

    private GenericVehicleVisual? VehicleVisual;
    private PhysicsBody? rb;
    private bool obstacleDetected;
    private bool obstacleDetectedOnce;
    private float stuckTimer;
    private bool isReversing;
    private float reverseTimer;
    private bool loseControl;
    private CastHit hit;
    private SoundSource? hrnLoop;
    private Routine? hrnRoutine;
    private bool _reverseToggle;
    private int reverseRuns;

    public bool isBraking { get; private set; }

    public bool ObstacleDetected => obstacleDetected;

    /// <summary>What the last probe met, if anything.</summary>
    public CastHit LastHit => hit;

    public bool IsReversing => isReversing;

    public bool LostControl => loseControl;

    public float StuckTimer => stuckTimer;

    public void LoseControl()
    {
        if (loseControl)
        {
            return;
        }

        loseControl = true;
        if (rb != null)
        {
            rb.LinearDamping = 0.01f;
            rb.AngularDamping = 0.05f;
            if (Owner.TryGet<Collider>(out var collider))
            {
                rb.CenterOfMass = Owner.PointToLocal(collider.Bounds.Center);
            }
        }

        if (engineSound != null && Owner.IsActive)
        {
            StartRoutine(FadeEngine(engineSound));
        }
    }

    public void OnPedestrian_Hit() => PlayHorn(0f, true);

    /// <summary>Drives off afresh, as a new copy of <paramref name="original"/> does; the path is set afterwards.</summary>
    public void WakeAsNew(AIVehicleController original)
    {
        (obstacleDetected, obstacleDetectedOnce, stuckTimer) = (false, false, 0f);
        (isReversing, reverseTimer, _reverseToggle, reverseRuns) = (false, 0f, false, 0);
        (hit, hrnRoutine, isBraking) = (default, null, false);
        speedMultiplier = original.speedMultiplier;
        if (engineSound != null && original.engineSound != null)
        {
            (engineSound.Volume, engineSound.Pitch) = (original.engineSound.Volume, original.engineSound.Pitch);
        }

        if (engineSound != null)
        {
            engineSound.Loops = true;
            engineSound.Play();
        }
    }

    protected override void OnCreate() => rb = Owner.Get<PhysicsBody>();

    protected override void OnStart()
    {
        VehicleVisual = Owner.Get<GenericVehicleVisual>();
        if (engineSound != null)
        {
            engineSound.Loops = true;
            engineSound.Play();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (
            loseControl
            || rb == null
            || VehicleVisual == null
            || !VehicleVisual.isGrounded
            || path == null
            || !path.isValid
        )
        {
            return;
        }

        Drive(VehicleVisual, rb, path);
        UpdateEngineSound(rb);
    }

    private void Drive(GenericVehicleVisual body, PhysicsBody body_rb, KaloWaypoint waypoint)
    {
        var position = Owner.Position;
        var target = CurrentPoint(waypoint);
        if (Vector3.Distance(position, target) < arrivalDistance || HasJustPassed(target))
        {
            target = MoveOn(waypoint);
        }

        var offset = target - position;
        var toTarget = offset.LengthSquared() < LeastAimSquared ? Vector3.Zero : offset.Normalized;
        var local = Owner.PointToLocal(target);
        if (isReversing && !body.ManualBreak)
        {
            ExecuteReverseManeuver(body, body_rb);
            return;
        }

        obstacleDetected = ObstucleCheck(Owner.Forward);
        var length = local.Length();
        body.SteerValue = length > 0f ? Math.Clamp(local.X / length, -1f, 1f) : 0f;
        var velocity = body_rb.Velocity;
        var forward = Owner.Forward;
        var speed = Vector3.Dot(velocity, forward);
        var yawRate = body_rb.AngularVelocity.Y;
        if (obstacleDetected)
        {
            isBraking = true;
            Steer(body, body_rb, speed, yawRate);
            ApplyDynamicBrake(body, body_rb);
            if (!obstacleDetectedOnce)
            {
                obstacleDetectedOnce = true;
                ReactToObstacle();
            }
        }
        else if (body.ManualBreak)
        {
            isBraking = true;
            ApplyBrake(body, body_rb, 1f);
        }
        else
        {
            Steer(body, body_rb, speed, yawRate);
            obstacleDetectedOnce = false;
            if (speed > LeftTheJamSpeed)
            {
                reverseRuns = 0;
            }

            var alignment = Maths.Saturate(Vector3.Dot(toTarget, forward));
            if (speed < maxSpeed)
            {
                var throttle = (1f - Maths.Saturate(speed / maxSpeed)) * alignment * alignment;
                var force = throttle * engineForce * speedMultiplier * (body.PanicMode ? 2f : 1f);
                body_rb.Push(forward * force, PushKind.Acceleration);
            }

            var corner = 1f - alignment;
            if (isTwoWheeler)
            {
                corner = Maths.Saturate(corner - BikeCornerSlack);
            }

            isBraking = corner > CornerBrakeStart;
            if (isBraking)
            {
                var strength = brakeStrength * corner * (isTwoWheeler ? BikeCornerBrake : 1f);
                body_rb.Push(-forward * speed * strength, PushKind.Acceleration);
            }
        }

        // A car that stands with its target square beside it brakes for the corner and can't steer without speed;
        // counting that as stuck too lets it back out and try again, where it would otherwise stand for ever.
        if (velocity.Length() < StandingSpeed && !body.ManualBreak)
        {
            stuckTimer += Clock.PhysicsStep;
        }
        else
        {
            stuckTimer = 0f;
        }

        if (stuckTimer > stuckThreshold && !isReversing)
        {
            // A car turned away from its way can't steer round at a standstill, and would stand there for good; it
            // backs out with its nose swinging towards the point it makes for, as a driver turns in three moves.
            _reverseToggle = local.X < 0f;
            SetReverse(true);
        }
    }

    /// <summary>
    /// Drives the yaw rate towards the one that the steering asks for, which fades in with speed, so that a car at a
    /// standstill holds its heading.
    /// </summary>
    /// <remarks>
    /// It steers while it brakes for something ahead too. A car that stopped steering then would come to rest still
    /// turned as it was in mid-corner, with its probe on a car parked beside its lane, and stand there for good.
    /// </remarks>
    private void Steer(GenericVehicleVisual body, PhysicsBody body_rb, float speed, float yawRate)
    {
        var fade = MathF.Min(MathF.Abs(speed) / (isTwoWheeler ? BikeSteerSpeed : CarSteerSpeed), 1f);
        var yawTorque = turnDamping * (fade * body.SteerValue * turnSpeed - yawRate);
        body_rb.Twist(Owner.Up * yawTorque, PushKind.Acceleration);
    }

    /// <summary>
    /// A point that the car has run past by a little, as when it braked in mid-turn for something in its way. Turning
    /// back for it would take the car across the street and the traffic, so it is counted as reached.
    /// </summary>
    private bool HasJustPassed(Vector3 target)
    {
        var local = Owner.PointToLocal(target);
        return local.Z < 0f && local.Length() < OvershootReach * arrivalDistance;
    }

    private void ReactToObstacle()
    {
        var other = hit.Collider != null ? hit.Object : null;
        if (other != null)
        {
            var otherDriver = other.GetAbove<AIVehicleController>();
            if (otherDriver == null)
            {
                PlayBrake();
                TryShoutAtHero(other);
            }
            else if (otherDriver.isBraking)
            {
                PlayBrake();
            }
        }

        PlayHorn(Rng.Shared.Range(1.5f, 3f), true);
    }

    private void PlayBrake()
    {
        if (brakeSound != null)
        {
            brakeSound.Play();
        }
    }

    private void TryShoutAtHero(SceneObject other)
    {
        if (
            NPCVoiceSource == null
            || NPCVoiceSource.IsPlaying
            || voiceData == null
            || other.Tag != Tags.Player
            || Rng.Shared.Value() <= 0.5f
            || !NPCUtils.BEHAVIOR_TRACKER.CAN_SPEAK
        )
        {
            return;
        }

        var line = voiceData.Driving;
        if (line == null)
        {
            return;
        }

        if (SubtitlePlayer.Instance != null)
        {
            SubtitlePlayer.Instance.Add(line, NPCVoiceSource, DriverName, 0);
        }
        else
        {
            NPCVoiceSource.PlayOnce(line.audioClip);
        }
    }

    private static string DriverName =>
        VeskResource.Data.DriverName != null
            ? VeskResource.Data.DriverName.TextOrEnglish(SubtitlePlayer.LoadLanguage()) ?? ""
            : "";

    /// <summary>
    /// Whether something stands in the way. A truck's own trailer never does: jackknifed across the cab's path, it
    /// would hold the truck for good, since a truck that sees something in its way brakes and drives no further.
    /// </summary>
    private bool ObstucleCheck(Vector3 direction) =>
        SweepBox(direction, boxSize, boxHeight, detectionDistance, obstacleLayers, rb, out hit, TowedBody)
        && !(VehicleVisual != null && VehicleVisual.PanicMode && hit.Object.Tag == Tags.Pedestrians);

    private PhysicsBody? TowedBody =>
        VehicleVisual != null && VehicleVisual.AttatchedTrailer != null ? VehicleVisual.AttatchedTrailer.joint : null;

    private void ExecuteReverseManeuver(GenericVehicleVisual body, PhysicsBody body_rb)
    {
        reverseTimer -= Clock.PhysicsStep;
        if (reverseTimer <= 0f)
        {
            if (ObstucleCheck(Owner.Forward) && ++reverseRuns < MostReverseRuns)
            {
                reverseTimer = Rng.Shared.Range(reverseDuration.X, reverseDuration.Y);
            }
            else
            {
                SetReverse(false);
            }
        }

        var forward = Owner.Forward;
        var side = _reverseToggle ? 0.2f : -0.2f;
        body.SetAttachmentCollider(false);
        var blocked = ObstucleCheck(Owner.Right * side - forward);
        body.SetAttachmentCollider(true);
        if (blocked)
        {
            _reverseToggle = !_reverseToggle;
            ApplyDynamicBrake(body, body_rb);
            return;
        }

        isBraking = false;
        body.SteerValue = _reverseToggle ? 1f : -1f;
        if (-Vector3.Dot(body_rb.Velocity, forward) < ReverseSpeedShare * maxSpeed)
        {
            body_rb.Push(-forward * engineForce * 0.5f, PushKind.Acceleration);
        }

        body_rb.Twist(Owner.Up * ((_reverseToggle ? -1f : 1f) * ReverseSwing), PushKind.Acceleration);
    }

    private void SetReverse(bool reverse)
    {
        isReversing = reverse;
        if (reverse)
        {
            reverseTimer = Rng.Shared.Range(reverseDuration.X, reverseDuration.Y);
        }
        else
        {
            stuckTimer = 0f;
        }
    }

    private void ApplyBrake(GenericVehicleVisual body, PhysicsBody body_rb, float weight)
    {
        body_rb.Push(-body_rb.Velocity * brakeStrength * weight, PushKind.Acceleration);
        body.ApplyAttachmentBrake(brakeStrength * weight);
    }

    private void ApplyDynamicBrake(GenericVehicleVisual body, PhysicsBody body_rb)
    {
        var closeness = 1f - hit.Distance / detectionDistance;
        ApplyBrake(body, body_rb, closeness * closeness);
    }

    private void UpdateEngineSound(PhysicsBody body_rb)
    {
        if (engineSound == null)
        {
            return;
        }

        var amount = Maths.Saturate(body_rb.Velocity.Length() / maxSpeedForPitch);
        engineSound.Pitch = Maths.Lerp(pitchRange.X, pitchRange.Y, amount);
        engineSound.Volume = Maths.Lerp(volumeRange.X, volumeRange.Y, amount);
    }

    private Steps FadeEngine(SoundSource engine)
    {
        var start = engine.Volume;
        for (var left = 1f; left > 0f; left -= EngineFadeRate * Clock.Delta)
        {
            engine.Volume = start * left;
            yield return Wait.Frame;
        }

        engine.Stop();
    }
}
