/*
 * Moves, turns and poses him while the state is Hover. UpdateState calls Hover, which either drops
 * him into Locomotion and stops there, or gets a direction from Drift, moves him along it, lets
 * FaceDrift turn him and hands both results to AnimateHover. The shared _smoothHover scales the
 * movement and, unless he is aiming, the turn, so that a hover starts gently.
 */
namespace Brightmoor.Game;

// Hovering: a slow drift in any direction, as the camera sees it.
public sealed partial class Vesk_Flight
{
    private const float HoverCushion = 10f;
    private const float NulliteSink = -100f;
    private const float LeastDriftSquared = 0.1f;
    private const float HoverTurnRate = 3.5f;
    private const float HoverAimRate = 8f;
    private const float UprightRate = 3f;
    private const float LeanPerDegree = 0.015f;
    private const float ForwardPoseRate = 3.5f;
    private const float RisePoseGain = 2f;
    private const float FlareFade = 4f;

    /// <summary>In metres a second.</summary>
    public float HoverSpeed;

    // Rises from 0 to 1 in the first second after a flight.
    private float _smoothHover;
    private float _levatateValue;

    /// <summary>Gives him a rise, as a share of <see cref="HoverSpeed"/>, that dies away by 1 a second.</summary>
    public void AutoHoverLevatate(float value) => _levatateValue = value;

    private void Hover(bool isInside)
    {
        var wantsToDrop = Vesk.Input.Hover && !State.isChargeAttacking;
        if ((wantsToDrop || State.isNulliteState) && !isInside)
        {
            State.state = VeskState.State.Locomotion;
            Vesk.SFX.PlayOneShot(Vesk_SFX.CapeFalls);
            InputManager.ForceUnlockInputs();
            return;
        }

        var (isStunned, isWeakened) = (State.isWallHitClipAbs, NulliteManager.isInside);
        if (Vesk.Input.Boost && !isStunned && !isWeakened && !State.isAttacking)
        {
            // Without a return here, the rest of this update still hovers; Flight takes over once
            // UpdateState is called with it.
            State.state = VeskState.State.Flight;
        }

        _smoothHover = MathF.Min(_smoothHover + Clock.Delta, 1f);
        var drift = Drift(isStunned ? Vector2.Zero : Vesk.Input.LStick, isWeakened) * _smoothHover;
        Vesk.Move(drift * (HoverSpeed * Clock.Delta));
        var lean = FaceDrift(drift, isInside);
        TurnTowards(Upright(Root.Rotation), UprightRate);
        AnimateHover(Root.DirectionToLocal(drift), lean);
    }

    private Vector3 Drift(Vector2 stick, bool isWeakened)
    {
        var drift = Vesk.DirectionalInput(stick, flattenY: false);
        if (_levatateValue > 0f)
        {
            drift.Y += _levatateValue;
            _levatateValue -= Clock.Delta;
        }

        if (isWeakened)
        {
            drift.Y = State.isGrounded ? 0f : NulliteSink * Clock.Delta;
        }

        // An attack holds him still, though the lift has already been run down above. Otherwise
        // only a descent is slowed: at a ground height of 6, (6 − 1) / 10 halves it, and from 3
        // downwards it stays at a fifth.
        return State.isAttacking ? Vector3.Zero : Cushioned(drift, HoverCushion);
    }

    /// <summary>Returns how far he leans into the turn, from −1 to 1.</summary>
    private float FaceDrift(Vector3 drift, bool isInside)
    {
        var isAiming = State.isLaserBlasting;
        if (drift.LengthSquared() <= LeastDriftSquared && !isAiming)
        {
            return 0f;
        }

        // While he aims, the drift may be zero and give no direction to face, so the heading then
        // comes from the view, even indoors.
        var heading = Upright(isInside && !isAiming ? Quaternion.Facing(drift) : View.Rotation);
        var degreesLeft = Maths.ShortestTurn(Root.Euler.Y, heading.Euler.Y);
        TurnTowards(heading, isAiming ? HoverAimRate : _smoothHover * HoverTurnRate);
        // The angle was taken before this update's turn: 40 degrees give a lean of 0.6, and from
        // about 67 it is held at 1.
        return Maths.Clamp(degreesLeft * LeanPerDegree, -1f, 1f);
    }

    /// <summary>
    /// The animator's names don't follow the axes: forward drift drives Y, and vertical drift,
    /// doubled, drives Yaw.
    /// </summary>
    private void AnimateHover(Vector3 localDrift, float lean)
    {
        Ease(VeskAnim.Lean, lean, PoseRate);
        Ease(VeskAnim.X, localDrift.X, PoseRate);
        Ease(VeskAnim.Y, localDrift.Z, ForwardPoseRate);
        Ease(VeskAnim.Yaw, localDrift.Y * RisePoseGain, PoseRate);
        Animator.SetFloatMoveTowards(VeskAnim.BrakeVelocity, 0f, FlareFade * Clock.Delta);
        Animator.SetInt(VeskAnim.Mode, PoseMode.HoveringOrBraking);
        Animator.SetBool(VeskAnim.Flight, false);
        Animator.SetBool(VeskAnim.Brake, false);
    }
}
