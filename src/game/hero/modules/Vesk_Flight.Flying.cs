namespace Brightmoor.Game;

// Flying: gathering speed, steering, turbo, U-turns, braking and touching down.
public sealed partial class Vesk_Flight
{
    /// <summary>A change of course of more degrees than this is flown as a U-turn.</summary>
    public const float HardTurnAngle = 140f;

    private const float HardTurnFade = 0.075f;
    private const float LongestTurnStep = 1f / 30f;
    private const float DiveCushion = 20f;
    private const float LeastCourseSquared = 0.05f;
    private const float LeastBrakingAcceleration = 0.01f;
    private const float TurboFactor = 2f;
    private const float CorridorFactor = 0.75f;
    private const float FlightAimRate = 15f;
    private const float BrakingTurnRate = 3f;
    private const float FlareRate = 6f;
    private const float TurboPoseRate = 8f;
    private const float SpeedLinesFrom = 0.5f;
    private const float SpeedLineGain = 2f;

    // Within 32° of straight down.
    private const float HeroLandingDive = 0.85f;

    /// <summary>In metres a second: at the start of a flight, and at full acceleration.</summary>
    public Vector2 FlightSpeed;

    /// <summary>The share of full acceleration that he gains or loses in a second.</summary>
    public float FlightAcceleration;

    /// <summary>How fast he comes round to the camera's course.</summary>
    public float FlightRotation;

    private float dontSuddenTurn;

    /// <summary>Whether, in this frame's flight, he aims steeply enough at the ground to make a hero landing there.</summary>
    public bool IsDivingToLand { get; private set; }

    /// <summary>From 0 to 1: where his speed lies within <see cref="FlightSpeed"/>.</summary>
    public float _currentAcceleration { get; private set; }

    public void SuddenFlightAcceleration() => _currentAcceleration = 1f;

    public void DontSuddenTurnFor(float seconds) => dontSuddenTurn = Clock.Now + seconds;

    private void Fly(bool isInside)
    {
        IsDivingToLand = false;
        if (NulliteManager.isInside || State.isNulliteState || State.isWallHitClipAbs)
        {
            State.state = VeskState.State.Hover;
            return;
        }

        var isBoosting = Vesk.Input.Boost;
        var stick = isBoosting ? Vector2.UnitY : Vector2.Zero;
        var aim = Vesk.DirectionalInput(stick, flattenY: false);
        IsDivingToLand = -aim.Y > HeroLandingDive;
        var course = Cushioned(aim, DiveCushion);
        var canSteer = course.LengthSquared() > LeastCourseSquared && !State.isTurn180Abs;
        var stroke = canSteer ? Steer(course, isInside) : Coast();
        _currentAcceleration = Maths.Saturate(_currentAcceleration);
        if (stroke.IsBraking)
        {
            course = Vesk.DirectionalInput(stick, flattenY: true);
            Brake(course);
            if (Vesk.Input.Hover && !isInside)
            {
                State.state = VeskState.State.Locomotion;
                return;
            }
        }
        else if (!isInside && State.isFlightClipAbs)
        {
            ScrapeWalls();
        }

        var isTurbo = Vesk.Input.Turbo && !State.isEnergyDrained;
        var speed = isTurbo ? stroke.Speed * TurboFactor : stroke.Speed;
        Vesk.Move((isInside ? course : Root.Forward) * (MathF.Max(speed, 0f) * Clock.Delta));
        AnimateFlight(stroke, isTurbo);
        if (!isBoosting && !stroke.IsFlying && !stroke.IsBraking)
        {
            _smoothHover = 0f;
            State.state = VeskState.State.Hover;
            return;
        }

        var pose = stroke.IsBraking ? PoseMode.HoveringOrBraking : PoseMode.Flying;
        Animator.SetInt(VeskAnim.Mode, isTurbo ? PoseMode.Turbo : pose);
        if (State.isGrounded && !isInside)
        {
            TouchDown(stroke.IsBraking, speed);
        }

        if (State.isFlightBoostAbs)
        {
            VeskState.EnergyConsumption.FlightBoost();
        }
    }

    private Stroke Steer(Vector3 course, bool isInside)
    {
        var speed = FlightSpeed.LerpValue(_currentAcceleration) * (isInside ? CorridorFactor : 1f);
        _currentAcceleration += FlightAcceleration * Clock.Delta;
        var rate = State.isLaserBlasting ? FlightAimRate : FlightRotation;

        // What is left to turn after this frame. A long frame alone would swing him too far for any U-turn.
        var degreesLeft = Root.Forward.AngleTo(course) * (1f - rate * MathF.Min(Clock.Delta, LongestTurnStep));
        TurnTowards(Quaternion.Facing(course), rate);
        var localCourse = Root.DirectionToLocal(course);
        if (Clock.Now > dontSuddenTurn && degreesLeft > HardTurnAngle)
        {
            var turn = localCourse.X >= 0f ? VeskAnim.Turn180_R : VeskAnim.Turn180_L;
            Animator.CrossFade(turn, HardTurnFade, VeskAnim.Layers.Air);
            Vesk.VeskAnimator.UpdateState();
        }

        return new Stroke(speed, IsFlying: true, IsBraking: false, localCourse.XY);
    }

    private Stroke Coast()
    {
        var (speed, loss) = (FlightSpeed.LerpValue(_currentAcceleration), FlightAcceleration * Clock.Delta);
        _currentAcceleration -= loss;
        speed *= _currentAcceleration;
        if (State.isTurn180)
        {
            _currentAcceleration -= loss;
            return new Stroke(speed, IsFlying: true, IsBraking: false);
        }

        return new Stroke(speed, IsFlying: false, IsBraking: _currentAcceleration > LeastBrakingAcceleration);
    }

    private void Brake(Vector3 levelCourse)
    {
        StopScraping();
        if (levelCourse != Vector3.Zero)
        {
            TurnTowards(Quaternion.Facing(levelCourse), _currentAcceleration * BrakingTurnRate);
        }
    }

    private void AnimateFlight(in Stroke stroke, bool isTurbo)
    {
        Animator.SetBool(VeskAnim.Flight, stroke.IsFlying);
        Animator.SetBool(VeskAnim.Brake, stroke.IsBraking);
        Animator.SetFloatMoveTowards(VeskAnim.BrakeVelocity, _currentAcceleration, FlareRate * Clock.Delta);
        Ease(VeskAnim.X, stroke.Lean.X, PoseRate);
        Ease(VeskAnim.Y, stroke.Lean.Y, PoseRate);
        Ease(VeskAnim.Yaw, isTurbo.O1(), TurboPoseRate);
        Ease(VeskAnim.Lean, 0f, PoseRate);
        State.FlightLean = Maths.Lerp(State.FlightLean, stroke.Lean, PoseRate * Clock.Delta);
        var gain = isTurbo ? SpeedLineGain * TurboFactor : SpeedLineGain;
        Vesk.Visuals.SpeedLineWeight = gain * (_currentAcceleration - SpeedLinesFrom);
    }

    private void TouchDown(bool isBraking, float speed)
    {
        if (IsDivingToLand)
        {
            State.state = VeskState.State.Locomotion;
            Vesk.Locomotion.RegisterHeroLand();
        }
        else if (isBraking)
        {
            State.state = VeskState.State.Locomotion;
            Vesk.Locomotion.RegisterCrashLand(speed);
        }
    }

    /// <summary>What he does in one frame of flight. With neither flag he has come to rest.</summary>
    private readonly record struct Stroke(float Speed, bool IsFlying, bool IsBraking, Vector2 Lean = default);
}
