/*
 * Answers the events in the hero's animation clips with sounds, camera effects, wind blasts and
 * calls into flight and combat, so the clips set the timing. Handlers also call one another: the
 * flight and sonic ones share BreakSoundBarrier, and sounds pass on to root.SFX. StartFlight
 * changes the state that IsOnFoot reads, which silences footsteps and slides from then on.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

// What the events in his clips do.
public sealed partial class Vesk_Animator
{
    private const float LeastFootstepWeight = 0.8f;
    private const float RunningPitch = 1.1f;
    private const float WallPushSpeed = 10f;
    private const float WindBlastLife = 2f;
    private const float SonicWaveSpeed = 5f;

    private static bool IsOnFoot => State.state == VeskState.State.Locomotion && State.isGrounded;

    /// <summary>After the crouch of a take-off from the ground, this alone lifts him into flight.</summary>
    [ClipEventHandler]
    public void StartFlight()
    {
        // Must be read before the state is set to Flight below. From locomotion the camera lags by
        // 2 and the blast starts at his own position; otherwise the values are 1 and 5 ahead.
        var isFromGround = State.state == VeskState.State.Locomotion;
        LoseCamera(isFromGround ? 2f : 1f);
        WindBlast(isFromGround ? 0f : 5f);
        State.state = VeskState.State.Flight;
        BreakSoundBarrier();
    }

    [ClipEventHandler]
    public void UTurnFlightForce()
    {
        root.Flight.SuddenFlightAcceleration();
        root.CameraController.SpringFromTurn();
        BreakSoundBarrier();
        root.Owner.Forward = root.View.Forward;
        WindBlast(2f);
    }

    [ClipEventHandler]
    public void Generic_SonicFX()
    {
        SFX_SonicBoom();
        BreakSoundBarrier();
    }

    [ClipEventHandler]
    public void SFX_SonicBoom() => root.SFX.Play_SonicBoom();

    /// <summary>
    /// Starts at the root's position but takes its direction and rotation from the animator's own
    /// object.
    /// </summary>
    [ClipEventHandler]
    public void WindBlast(float distance) =>
        PrefabExtensions.SpawnSelector(
            VeskPrefabs.WindBlast,
            root.Owner.Position + Owner.Forward * distance,
            Owner.Rotation,
            WindBlastLife
        );

    [ClipEventHandler]
    public void MoveToTarget()
    {
        root.Combat.TryMoveToTarget(charged: false);
        // The swing is heard whether or not the move finds a target.
        PlayOneShot(Vesk_SFX.Swing);
    }

    [ClipEventHandler]
    public void Hit(float window) => root.Combat.TryHit(window);

    /// <summary>Walking and running are blended, and only the gait that dominates is heard.</summary>
    [ClipEventHandler]
    public void Footstep(ClipEvent step)
    {
        // Blended clips each send their own events. At weights of 0.85 and 0.15 only the first is
        // heard; at 0.6 and 0.4 neither is.
        if (IsOnFoot && step.Weight >= LeastFootstepWeight)
        {
            root.SFX.Play_PlayerFootstep(delay: 0f, pitch: animator.GetFloat(VeskAnim.Y) > 1f ? RunningPitch : 1f);
        }
    }

    [ClipEventHandler]
    public void FootSlide()
    {
        if (IsOnFoot)
        {
            root.SFX.Play_PlayerSlide();
        }
    }

    /// <summary>
    /// The minus sign pushes him backwards, away from what he faces.
    /// </summary>
    [ClipEventHandler]
    public void WallHit_Push() => root.AddForceAbs(Owner.Forward * -WallPushSpeed);

    [ClipEventHandler]
    public void PlayOneShot(string clipName) => root.SFX.PlayOneShot(clipName);

    /// <summary>The camera falls behind for a moment, the longer for a larger value.</summary>
    [ClipEventHandler]
    public void LoseCamera(float value) => root.CameraController.SuddenSmooth(value);

    /// <summary>
    /// Gives the shake, shock wave, blur and cape sound, but not the boom, which Generic_SonicFX
    /// adds. The body must have a hips bone for the wave to start from.
    /// </summary>
    private void BreakSoundBarrier()
    {
        GameManager.CameraShake("Foley", "Sonic", 0);
        GameManager.ShockWave(animator.Bone(HumanBone.Hips)!.Position, SonicWaveSpeed, false);
        GameManager.BlurModifier(0.5f, 0.2f, VeskConstants.SmoothUCurve, "Shock Wave");
        PlayOneShot(Vesk_SFX.CapeRises);
    }
}
