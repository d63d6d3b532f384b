/*
 * Drives the hero frame by frame while his state is Locomotion. UpdateState turns the stick into a
 * gait and a direction relative to the camera, lets a sprint stop, a hover or a skid claim the
 * frame's input, and otherwise runs Travel, Turn and Animate in that order. Travel compares the
 * footing with _lastGrounded, which Animate stores at the end of the frame, to notice a
 * touch-down. In other states the fall speed and both timers are reset each frame, so he comes
 * back to his feet without an old fall or sprint.
 */
namespace Brightmoor.Game;

/// <summary>The hero on foot: walking, running, falling, landing, and the two ways of leaving the ground.</summary>
public sealed partial class Vesk_Locomotion : VeskModule
{
    private const float DeadZone = 0.1f;
    private const float RunTilt = 0.5f;
    private const float LeastDirectionSquared = 0.001f;
    private const float SteepestSlopeY = 0.5f;
    private const float TurnRate = 4f;
    private const float AimTurnRate = 6f;
    private const float GaitRate = 6f;
    private const float LeanRate = 4f;
    private const float LiftOffSpeed = 0.5f;
    private const float FastestFallStart = 10f;

    private const float SprintTime = 1.2f;
    private const float SprintStopPush = 12f;
    private const float SprintStopFade = 0.3f;
    private const float SprintStopSkip = 0.1f;

    /// <summary>Metres a second for each unit of the animator's <c>Y</c>, which is 1 at a walk.</summary>
    public float WalkSpeed;

    /// <summary>The same at a run, where <c>Y</c> is 2.</summary>
    public float RunSpeed;

    /// <summary>
    /// Counts up, not down: the seconds of unbroken running on the ground.
    /// </summary>
    private float _sprintStop_Cooldown;
    /// <summary>
    /// Seconds since he lost the ground; zero also tells ApplyGravity that a fall is just
    /// beginning.
    /// </summary>
    private float _air_Time;
    private bool _lastGrounded;
    private Routine? turnToCamera;

    /// <summary>In metres a second, upward.</summary>
    public float VelocityY { get; private set; }

    private Vector3 GroundNormal => Vesk.GroundCheck._hitNormal;

    /// <summary>
    /// When this fails he is treated as standing with no direction, but Travel still runs, so he
    /// keeps falling.
    /// </summary>
    private bool CanSteer =>
        State.isLocomotionClip && !State.isDoingAction && !State.isLaserBlasting && !State.isAttacking;

    private bool CanTakeOff =>
        !State.isNulliteState && !State.isHeroLanding && !State.isCooldown && !NulliteManager.isInside;

    public override void UpdateState(VeskState.State mode)
    {
        if (mode != VeskState.State.Locomotion)
        {
            LeaveGround();
            return;
        }

        var stick = Vesk.Input.LStick;
        var gait = GaitFor(stick.Length());
        // Takes the gait as the stick gives it, before a failed CanSteer turns it into Stand;
        // otherwise an action begun in mid-run would look like a released stick and set off the
        // sprint stop.
        WatchForSprintStop(gait);
        // A building or water makes him hover without the button, and even in the nullite state,
        // which blocks only the button.
        if ((Vesk.Input.Hover && !State.isNulliteState) || State.isInsideBuilding || State.isWater)
        {
            StartHovering();
            return;
        }

        var direction = CanSteer ? (View.Forward * stick.Y + View.Right * stick.X).Flat.Normalized : Vector3.Zero;
        if (State.isCrashLanding)
        {
            Skid(direction);
            return;
        }

        if (State.isLandBoost || !CanSteer)
        {
            (direction, gait) = (Vector3.Zero, Gait.Stand);
        }

        // From the ground this only begins the boost; isLandBoost then holds him still from the
        // next frame on.
        if (Vesk.Input.Boost && !State.isLandBoost && CanTakeOff)
        {
            TakeOff();
        }

        Travel(direction, gait);
        Turn(direction);
        Animate(direction, gait);
    }

    public override void SetCutsceneMode(bool on)
    {
        turnToCamera?.Stop();
        if (on)
        {
            LeaveGround();
            // Keeps a footing he already has from counting as a fresh touch-down when he next
            // walks.
            _lastGrounded = State.isGrounded;
        }
    }

    /// <summary>Turns him to the camera's heading, over so many seconds.</summary>
    public void RotateForwardToCamera(float duration)
    {
        // A turn still running would pull against the new one.
        turnToCamera?.Stop();
        var heading = Upright(View.Rotation);
        if (duration > 0f)
        {
            turnToCamera = Vesk.StartRoutine(Utilities.Coroutines.RotateRoutine(Root, heading, duration));
        }
        else
        {
            Vesk.SetRotationForced(heading);
        }
    }

    /// <summary>
    /// A tilt of 0.8 runs, or walks while left Control is held; exactly 0.5 still walks and exactly
    /// 0.1 stands. The gait's number is also the target for the animator's Y.
    /// </summary>
    private static Gait GaitFor(float tilt) =>
        tilt switch
        {
            > RunTilt when !Input.IsHeld(Key.LeftControl) => Gait.Run,
            > DeadZone => Gait.Walk,
            _ => Gait.Stand,
        };

    private void LeaveGround()
    {
        (VelocityY, _sprintStop_Cooldown, _air_Time) = (VeskConstants.IDLE_GRAVITY, 0f, 0f);
        State.isCrashLanding = false;
    }

    /// <summary>
    /// The stop needs more than 1.2 s of running followed directly by a standing frame. A single
    /// frame at walking tilt resets the timer, so easing the stick back slowly gives no stop.
    /// </summary>
    private void WatchForSprintStop(Gait gait)
    {
        if (gait == Gait.Run && State.isGrounded && State.isLocomotionClip)
        {
            _sprintStop_Cooldown += Clock.Delta;
            return;
        }

        if (gait == Gait.Stand && State.isGrounded && !State.isLiftingSomething && _sprintStop_Cooldown > SprintTime)
        {
            GameManager.CameraShake("Foley", "Miscs", 3);
            // Normalized after the projection, so that a slope does not weaken the push.
            Vesk.AddForce(Root.Forward.OnPlane(GroundNormal).Normalized * SprintStopPush);
            Animator.CrossFade(VeskAnim.Sprint_Stop, SprintStopFade, VeskAnim.Layers.Base, SprintStopSkip);
        }

        _sprintStop_Cooldown = 0f;
    }

    private void StartHovering()
    {
        Vesk.Flight.AutoHoverLevatate(LiftOffSpeed);
        Animator.Play(VeskAnim.Hover, VeskAnim.Layers.Air);
        Animator.SetFloat(VeskAnim.BrakeVelocity, 0f);
        State.state = VeskState.State.Hover;
        if (State.isWater)
        {
            WaterManager.CreateWaterSplash(Root.Position, false);
        }

        Vesk.SFX.PlayOneShot(Vesk_SFX.CapeRises);
        State.SetNulliteState(false, forceClear: true);
    }

    /// <summary>
    /// On the ground the state stays Locomotion while the boost clip plays; in the air he goes
    /// straight into Flight.
    /// </summary>
    private void TakeOff()
    {
        if (State.isGrounded)
        {
            State.isLandBoost = true;
            Animator.Play(VeskAnim.LandBoost, VeskAnim.Layers.Air);
        }
        else
        {
            State.state = VeskState.State.Flight;
            Animator.Play(VeskAnim.FlyStart, VeskAnim.Layers.Air);
        }
    }

    private void Travel(Vector3 direction, Gait gait)
    {
        // A normal whose Y is 0.5 belongs to a slope of 60 degrees; on anything steeper the course
        // stays level instead of following the surface.
        var isOnSlope = State.isGrounded && GroundNormal.Y > SteepestSlopeY;
        var course = isOnSlope ? direction.OnPlane(GroundNormal) : direction;

        // Speed follows the animation's own blend, which keeps a planted foot in its place.
        var speed = (gait == Gait.Run ? RunSpeed : WalkSpeed) * Animator.GetFloat(VeskAnim.Y);
        // Must come before ApplyGravity, which clears the air time that Land judges the fall by.
        if (State.isGrounded && !_lastGrounded)
        {
            Land();
        }

        ApplyGravity();
        Vesk.Move((course * speed + Vector3.Up * VelocityY) * Clock.Delta);
    }

    private void ApplyGravity()
    {
        if (!State.isGrounded)
        {
            // True only as a fall begins: a downward speed of 15 is cut to 10, while one of 4 is
            // kept.
            if (_air_Time == 0f)
            {
                // The press that kept him on the ground grows with the frame's length, which a fall must not.
                VelocityY = MathF.Max(VelocityY, -FastestFallStart);
            }

            _air_Time += Clock.Delta;
            VelocityY = VeskConstants.APPLY_GRAVITY(VelocityY);
            if (State.isMovingToTarget)
            {
                State.state = VeskState.State.Hover;
            }
        }
        else if (VelocityY <= 0f)
        {
            (_air_Time, VelocityY) = (0f, VeskConstants.IDLE_GRAVITY);
        }
    }

    /// <summary>
    /// Without a direction he keeps his heading and is only brought upright.
    /// </summary>
    private void Turn(Vector3 direction)
    {
        var isSteered = direction.LengthSquared() > LeastDirectionSquared;
        TurnTowards(isSteered ? Quaternion.Facing(direction) : Upright(Root.Rotation), TurnRate);
        // CanSteer fails during the laser, so the turn above merely straightens him and this one
        // brings him round to the camera.
        if (State.isLaserBlasting)
        {
            TurnTowards(Upright(View.Rotation), AimTurnRate);
        }
    }

    private void Animate(Vector3 direction, Gait gait)
    {
        _lastGrounded = State.isGrounded;
        // Travel reads this eased value on the next frame, so his speed builds up with the blend.
        Ease(VeskAnim.Y, (int)gait, GaitRate);
        Ease(VeskAnim.Lean, Root.DirectionToLocal(direction).X, LeanRate);
        Animator.SetInt(VeskAnim.Mode, PoseMode.OnFoot);
        Animator.SetBool(VeskAnim.Grounded, State.isGrounded);
        Animator.SetBool(VeskAnim.NulliteState, State.isGrounded && State.isNulliteState);
    }
}
