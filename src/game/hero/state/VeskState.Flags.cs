namespace Brightmoor.Game;

// What the modules and the animation bridge publish for each other. "Abs" marks the stricter or settled form of a flag.
public sealed partial class VeskState
{
    private const float LeastSuccessfulCharge = 0.75f;

    public static bool isChargeAttackSuccess => Instance.ChargeAttackWeight > LeastSuccessfulCharge;

    public VeskAnim.AnimState AnimatorState { get; } = new();

    /// <summary>On solid ground, or less than a metre above it.</summary>
    public bool isGrounded { get; set; } = true;

    public bool isWater { get; set; }

    public bool isLocomotionClip { get; set; }

    public bool isSprintStopClip { get; set; }

    public bool isLandBoost { get; set; }

    public bool isCrashLanding { get; set; }

    public bool isHeroLanding { get; set; }

    public bool isFlightClip { get; set; }

    /// <summary>Flying, or well into the take-off.</summary>
    public bool isFlightClipAbs { get; set; }

    /// <summary>The turbo pose is showing.</summary>
    public bool isFlightBoostAbs { get; set; }

    /// <summary>Braking in flight.</summary>
    public bool isBreakAbs { get; set; }

    public bool isTurn180 { get; set; }

    /// <summary>A U-turn is blending back into flight.</summary>
    public bool isTurn180Abs { get; set; }

    public bool isWallHitClipAbs { get; set; }

    /// <summary>The camera has a framing for it, but nothing sets it.</summary>
    public bool isFlightWallSlide { get; set; }

    /// <summary>Where he is steering, in his own space: sideways and up.</summary>
    public Vector2 FlightLean { get; set; }

    /// <summary>What is just ahead of him in flight.</summary>
    public SceneObject? FlightHitObstucle { get; set; }

    public bool isAttacking { get; set; }

    /// <summary>Winding up or releasing the charged punch.</summary>
    public bool isChargeAttacking { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float ChargeAttackWeight { get; set; }

    /// <summary>Dashing into a punch.</summary>
    public bool isMovingToTarget { get; set; }

    public VeskCombatTarget? LastCombatTarget { get; set; }

    /// <summary>Whether the camera should frame a fight.</summary>
    public bool CombatModeCamera { get; set; }

    public bool isHurting { get; set; }

    public bool isLaserBlasting { get; set; }

    /// <summary>A lift, a grab or a finisher is under way.</summary>
    public bool isDoingAction { get; set; }

    public bool isInteractionClipAbs { get; set; }

    public bool isLiftingSomething { get; set; }

    public bool isFlyGrab { get; set; }

    public bool isGroundSmash { get; set; }

    public bool isBothArmsNull { get; set; }
}
