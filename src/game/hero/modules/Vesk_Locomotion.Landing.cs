/*
 * Turns a touch-down into its animation, effects and recovery. Travel calls Land on the frame the
 * ground comes back, and Land picks soft or heavy by the time spent in the air. RegisterCrashLand
 * only starts a skid: it stores the speed and sets State.isCrashLanding, after which UpdateState
 * hands the frames on foot to Skid until that flag drops.
 */
namespace Brightmoor.Game;

// The three landings: soft, heavy, and the skid out of fast flight.
public sealed partial class Vesk_Locomotion
{
    private const float LongestSoftFall = 2f;
    private const float SoftLandingWeight = 0.3f;
    private const float LandingFade = 0.1f;
    private const float LandingRecovery = 0.5f;
    private const float BlastRadius = 1.5f;
    private const float StumbleRadius = 15f;
    private const float SkidSteerRate = 0.5f;
    private const float SkidSettleRate = 5f;

    /// <summary>The speed that a skid loses in a second.</summary>
    public float CrashLandFriction = 0.2f;

    private float skidSpeed;
    private float skidStartSpeed;

    /// <summary>The heavy landing, after a long fall or a steep dive.</summary>
    public void RegisterHeroLand()
    {
        Animator.Play(State.isNulliteState ? VeskAnim.NulliteState : VeskAnim.HeroLand, VeskAnim.Layers.Base);
        State.isHeroLanding = true;
        Root.Rotation = Upright(Root.Rotation);
        Vesk.ResetForce();
        GameManager.CameraShake("Foley", "Land", 0);
        // Comes before the crack, which is placed at the ground probe's last hit point.
        Vesk.ForceCheckGroundStat();
        GameManager.CrackGround(Vesk.GroundCheck._hitPoint);
        if (!State.isNulliteState)
        {
            Vesk.CameraController.MakeCenter();
        }

        CityAliveManager.CreateBlastWave(Root.Position, BlastRadius, StumbleRadius);
        Vesk.Lifting.BlastCurrentLifting(false);
        FinishHardLanding();
    }

    /// <param name="currentAcceleration">His speed at touch-down, in metres a second.</param>
    public void RegisterCrashLand(float currentAcceleration)
    {
        Animator.CrossFade(VeskAnim.CrashLand, LandingFade, VeskAnim.Layers.Base);
        State.isCrashLanding = true;
        skidSpeed = skidStartSpeed = currentAcceleration;
        Vesk.Visuals.PlayFloorCrack(true);
        FinishHardLanding();
    }

    private void FinishHardLanding()
    {
        State.AddCooldown(LandingRecovery);
        Vesk.SFX.PlayOneShot(Vesk_SFX.Landing);
        InputManager.ForceUnlockInputs();
        Vesk.Visuals.LandReset();
        Vesk.Visuals.SettleCape();
    }

    private void Land()
    {
        // _air_Time still holds the whole fall here, because Travel lands him before ApplyGravity
        // clears it. A fall of 2.3 s is heavy, one of exactly 2 s still soft.
        if (_air_Time > LongestSoftFall)
        {
            RegisterHeroLand();
            return;
        }

        Vesk.PlayOneShotAdditive(VeskAnim.LandAdd, SoftLandingWeight, overwrite: true, LandingFade);
        Vesk.SFX.PlayOneShot(Vesk_SFX.Landing);
    }

    /// <summary>
    /// Runs in place of Travel, so no gravity is applied: he slides along the ground the way he
    /// faces, and the stick only turns him.
    /// </summary>
    private void Skid(Vector3 direction)
    {
        // Without a starting speed the ratio below would divide by zero.
        if (skidStartSpeed <= 0f)
        {
            State.isCrashLanding = false;
            Animator.SetBool(VeskAnim.Brake, false);
            return;
        }

        skidSpeed -= CrashLandFriction * Clock.Delta;
        // Losing the ground ends the skid as surely as running out of speed; the next frame on
        // foot then goes through Travel again.
        State.isCrashLanding = State.isGrounded && skidSpeed >= 0f;
        Animator.SetBool(VeskAnim.Brake, State.isCrashLanding);
        // Started at 20 and now at 5, the skid gives a brake value of 0.25.
        Ease(VeskAnim.BrakeVelocity, Maths.Saturate(skidSpeed / skidStartSpeed), SkidSettleRate);
        Ease(VeskAnim.Lean, Root.DirectionToLocal(direction).X, LeanRate);

        Vesk.Move(Root.Forward.OnPlane(GroundNormal) * (skidSpeed * Clock.Delta));
        if (direction.LengthSquared() > LeastDirectionSquared)
        {
            TurnTowards(Quaternion.Facing(direction), SkidSteerRate);
        }

        TurnTowards(Upright(Root.Rotation), SkidSettleRate);
        Ease(VeskAnim.X, 0f, SkidSettleRate);
        Ease(VeskAnim.Y, 0f, SkidSettleRate);
        Ease(VeskAnim.Yaw, 0f, SkidSettleRate);
        Animator.SetInt(VeskAnim.Mode, PoseMode.OnFoot);
    }
}
