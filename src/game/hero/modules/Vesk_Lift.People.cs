/*
 * Carries a person from the first grip to the release. _LiftNPC and _UnliftNPC are routines that
 * spread a lift or a kill over time, while _GrabNPC and BlastCurrentLifting act at once.
 * WhenLifting is the frame step between them: it reads the input and the flight state and chooses
 * release, kill, ground smash or blast. They share CurrentLiftingPed, isGoodLifting and the State
 * flags, where isLiftingSomething means that his hands are full and isDoingAction that a timed
 * move must not be interrupted. A person can vanish during a wait, so the routines check again
 * after it.
 */
namespace Brightmoor.Game;

// People in his hands: the lift in the carry pose or by the neck, the carry, the drop, the kill, the grab in flight
// and the blast that tears the held one apart.
public sealed partial class Vesk_Lift
{
    private const float ShakeRadius = 50f;
    private const float FleeRadius = 120f;
    /// <summary>
    /// The zoom, the vignette and the wait before the death share this length, so they end
    /// together.
    /// </summary>
    private const float KillSeconds = 1.4f;
    private const float GrabCooldown = 1f;
    /// <summary>
    /// Where in the carry clip a caught person starts: they are already in his hands, so its
    /// beginning is skipped.
    /// </summary>
    private const float CarryStartPhase = 0.4f;
    /// <summary>
    /// Height of the blood above the person's own position when they are killed in the carry pose.
    /// </summary>
    private const float GoodPoseGoreHeight = 1.45f;
    /// <summary>
    /// Lift progress, from 0 to 1, past which the grip is heard; the vehicle lift uses it too.
    /// </summary>
    private const float GrabSoundAt = 0.8f;
    private const float SoundVolume = 0.75f;
    private const float SoundNear = 1f;
    private const float SoundFar = 75f;
    private const float ShockWaveSpeed = 5f;

    /// <summary>A city pedestrian's bump while it falls: he catches it.</summary>
    public void ForceGrabNPC(GenericPedestrian pedestrian)
    {
        // A catch must not replace someone already held or break into a timed move.
        if (State.isLiftingSomething || State.isDoingAction)
        {
            return;
        }

        // Must come before _GrabNPC, which takes its person from this field and does nothing when
        // it is null.
        CurrentLiftingPed = pedestrian;
        _GrabNPC(toHold: false);
        HeadLook.weight = 0f;
        LiftAeroIndicator.OrNull()?.Visible = false;
    }

    /// <summary>Tears apart whom he holds, by the head or the spine, or wrecks the vehicle in his hands.</summary>
    public void BlastCurrentLifting(bool head)
    {
        if (!State.isLiftingSomething)
        {
            return;
        }

        // A held person comes first; the vehicle is looked at only when there is none.
        if (IsHeld(CurrentLiftingPed))
        {
            var pedestrian = CurrentLiftingPed!;
            CountKill(pedestrian);
            if (head)
            {
                NPCUtils.CreateRagdollAndSquezeHead(pedestrian);
            }
            else
            {
                NPCUtils.CreateRagdollAndExplodeSpine(pedestrian);
            }

            // With this false, the next FilterNearest sees that the hold is over and ends a ground
            // smash still running.
            State.isLiftingSomething = false;
            ResetArmAnimations(NormalResetTime);
            State.isFlyGrab = false;
            ClearScratchBloodTrail();
        }
        else if (CurrentLiftingVehicle != null && CurrentLiftingVehicle.Owner.TryGet<GenericVehicleVisual>(out var car))
        {
            car.TriggerThrown();
            car.TakeDamage(9999f, car.Owner.Position, 0f, panic: true);
        }
    }

    /// <summary>Someone who leaves his hands dead or falling.</summary>
    public void HandleNpcDeath(GenericPedestrian pedestrian, bool good, bool kill)
    {
        // Counted whether or not kill is set, so someone dropped in the air counts as well.
        CountKill(pedestrian);
        if (!kill)
        {
            // The scream is kept for a fall: someone let go while he stands on the ground is
            // silent.
            NPCUtils.CreateRagdoll(pedestrian, scream: !State.isGrounded);
        }
        else if (!good)
        {
            NPCUtils.CreateRagdollAndSquezeHead(pedestrian);
        }
        else
        {
            // The carry pose sprays blood at a fixed height above the person, where the neck grab
            // crushes the head instead.
            var at = pedestrian.Owner.Position + Vector3.Up * GoodPoseGoreHeight;
            NPCUtils.CreateBloodSplash(pedestrian, at, hand_r: true, hand_l: false, leg_r: false, leg_l: true);
        }
    }

    /// <summary>
    /// Only a pedestrian that is an AIPedestrianController is counted; for another kind the cast
    /// gives null and the call is skipped.
    /// </summary>
    private static void CountKill(GenericPedestrian pedestrian) =>
        (pedestrian as AIPedestrianController).OrNull()?.CountVeskKill();

    private static float SoundPitch(float from, float to) => Rng.Shared.Range(from, to);

    /// <summary>
    /// Draws a new pitch for each call, so that a repeated sound varies; by default it lies between
    /// 0.9 and 1.1.
    /// </summary>
    private void PlayHeroSound(string category, string id, int index, float pitchFrom = 0.9f, float pitchTo = 1.1f) =>
        AudioUtils.PlayAudio(
            category,
            id,
            index,
            Root,
            SoundVolume,
            SoundPitch(pitchFrom, pitchTo),
            SoundNear,
            SoundFar
        );

    /// <summary>
    /// Turns the person to the hero, pulls them onto his bones and leaves them struggling. Good
    /// uses the carry pose, evil the neck grab.
    /// </summary>
    private Steps _LiftNPC(bool good)
    {
        var pedestrian = CurrentLiftingPed;
        if (pedestrian == null)
        {
            ReturnToNormalState(NormalResetTime);
            yield break;
        }

        // Raised before the first wait, so the next frame goes to WhenLifting and not to a new
        // choice of target.
        State.isLiftingSomething = true;
        isGoodLifting = good;
        GameManager.CameraShake("Foley", "Miscs", 1);
        PlayHeroSound("Effects", "Telekinesis", 1);
        var clip = good ? VeskAnim.Lift_NPC_G : VeskAnim.Lift_NPC_E;
        GameManager.FOVModifier(25f, good ? 0.75f : 0.5f, "Telekinesis Zoom Out");
        // Keeps WhenLifting from taking a release or a kill until the anchor is done.
        State.isDoingAction = true;
        pedestrian.SetLift(true);
        var anchor = pedestrian.Owner.Add<HumanoidBoneAnchor>();
        Animator.CrossFade(clip, 0.1f);
        Animator.CrossFade(good ? VeskAnim.CarryAdd : VeskAnim.GrabAdd, 0.1f);
        GameManager.ShockWave(pedestrian.Owner.Position, ShockWaveSpeed, onlyWave: true);
        yield return Wait.For(Utilities.Coroutines.RotateRoutine(pedestrian.Owner, FacingHero(pedestrian), 0.15f));
        GameManager.RadialBlurModifier(1f, good ? 0.75f : 0.4f, VeskConstants.SmoothUCurve, "NPC Lift");
        // The turn took several frames, and either object may be gone by now.
        if (pedestrian == null || anchor == null)
        {
            ReturnToNormalState(NormalResetTime);
            yield break;
        }

        pedestrian.PlayInOverrideLayer(clip, 0.1f, 0f);
        pedestrian.PlayVoice(PedestrianVoice.Type.Grunt, overlap: true);
        var grabSFX = false;
        yield return Wait.For(
            anchor.ProcessAnchor(pedestrian.Animator, Animator, good ? p_Carry : p_NeckGrab, onProcess: progress =>
            {
                // His gaze leaves the person as the grip closes: at progress 0.25 the weight is
                // 0.75, at 1 it is 0.
                HeadLook.weight = Maths.Saturate(1f - progress);
                // The callback comes back with each new progress, so the flag lets the sound play
                // only the first time past 0.8.
                if (!grabSFX && progress > GrabSoundAt)
                {
                    grabSFX = true;
                    PlayHeroSound("Effects", "Telekinesis", 0);
                }
            })
        );
        if (!IsHeld(pedestrian))
        {
            ReturnToNormalState(NormalResetTime);
            yield break;
        }

        // From here on, lift and attack presses are answered.
        State.isDoingAction = false;
        if (!good)
        {
            Vesk.ScareNPCs(ShakeRadius);
        }

        pedestrian.PlayVoice(PedestrianVoice.Type.Struggle, overlap: true);
    }

    /// <summary>
    /// The release of a person: alive through LetGo, which needs no wait, or dead after the kill
    /// clip.
    /// </summary>
    private Steps _UnliftNPC(bool kill)
    {
        var pedestrian = CurrentLiftingPed;
        if (!State.isLiftingSomething || !IsHeld(pedestrian))
        {
            yield break;
        }

        GameManager.CameraShake("Foley", "Miscs", 1);
        State.isDoingAction = true;
        if (!kill)
        {
            LetGo(pedestrian!);
            yield break;
        }

        // Copied before the wait, so that the clip and the death that follows it belong to the
        // same pose.
        var good = isGoodLifting;
        var clip = good ? VeskAnim.Lift_NPC_G_Kill : VeskAnim.Lift_NPC_E_Kill;
        Animator.CrossFade(clip, 0.1f);
        pedestrian!.PlayInOverrideLayer(clip, 0.1f, 0f);
        GameManager.FOVModifier(-15f, KillSeconds, "Kill Zoom");
        GameManager.VignetteModifier(0.4f, KillSeconds, "Kill Effect");
        yield return Wait.Seconds(KillSeconds);
        // Someone lost during the clip is neither killed nor counted, and costs no reputation.
        if (!IsHeld(pedestrian))
        {
            ReturnToNormalState(NormalResetTime);
            yield break;
        }

        // Comes before the field is cleared and the crowd flees, while the person is still known
        // to be there.
        HandleNpcDeath(pedestrian, good, kill: true);
        State.isLiftingSomething = false;
        CurrentLiftingPed = null;
        CityAliveManager.ScareFlee(Root.Position, FleeRadius);
        Vesk.Face_TeachGrin();
        GameManager.FOVModifier(10f, 0.2f, "Kill Zoom Out");
        GameManager.CameraShake("Foley", "Miscs", 2);
        GameManager.ReputationLookup("Kill_Ped", showMessage: false);
        yield return Wait.Seconds(0.1f);
        ReturnToNormalState(ReleaseResetTime);
    }

    /// <summary>On the ground he sets them on their feet; in the air they fall.</summary>
    private void LetGo(GenericPedestrian pedestrian)
    {
        ResetArmAnimations(NormalResetTime);
        if (State.isGrounded)
        {
            // On the ground the person stays whole, so the anchor that ties them to his bones has
            // to go. In the air the ragdoll takes over instead.
            pedestrian.Owner.Get<HumanoidBoneAnchor>().Destroy();
            pedestrian.SetLift(false);
        }
        else
        {
            HandleNpcDeath(pedestrian, isGoodLifting, kill: false);
        }

        State.isLiftingSomething = false;
        CurrentLiftingPed = null;
        ReturnToNormalState(ReleaseResetTime);
    }

    /// <summary>False catches someone hit in flight; true turns that catch into the carry pose.</summary>
    private void _GrabNPC(bool toHold)
    {
        // Applies the anchor at full weight at once, with no pull-in as in _LiftNPC, because the
        // person is already at his hands.
        var pedestrian = CurrentLiftingPed;
        if (pedestrian == null)
        {
            return;
        }

        pedestrian.SetLift(true);
        if (toHold)
        {
            // The catch has already added an anchor, so it is reused with the carry preset.
            var held = pedestrian.Owner.GetOrAdd<HumanoidBoneAnchor>();
            isGoodLifting = true;
            Animator.CrossFade(VeskAnim.Lift_NPC_G, 0.3f);
            pedestrian.PlayInOverrideLayer(VeskAnim.Lift_NPC_G, 0.3f, CarryStartPhase);
            held.ApplyAnchor(pedestrian.Animator, Animator, p_Carry, weight: 1f);
            return;
        }

        // HoldFlyGrab waits for this moment to pass: a catch at 10 keeps its pose through 11, and
        // longer in a flight with isFlightClipAbs set.
        _grabCooldown = Clock.Now + GrabCooldown;
        AudioUtils.PlayAudio("Blood", "BodyFall", 0, Root, SoundVolume, SoundPitch(0.95f, 1f), SoundNear, 100f);
        isGoodLifting = false;
        (State.isFlyGrab, State.isLiftingSomething) = (true, true);
        if (p_FlyGrab != null)
        {
            GameManager.CameraShake(p_FlyGrab.shake);
        }

        var anchor = pedestrian.Owner.GetOrAdd<HumanoidBoneAnchor>();
        Animator.CrossFade(VeskAnim.Lift_NPC_Grab, 0.1f);
        pedestrian.PlayInOverrideLayer(VeskAnim.Lift_NPC_Grab, 0.1f, 0f);
        anchor.ApplyAnchor(pedestrian.Animator, Animator, p_FlyGrab, weight: 1f);
    }

    /// <summary>The step of every frame in which he holds something.</summary>
    private void WhenLifting(bool isLiftPressed)
    {
        // The order of these checks matters: the building comes before everything, and a flight
        // catch is handled before the isDoingAction test.
        if (CurrentLiftingVehicle != null && State.isInsideBuilding)
        {
            DestroyLiftedVehicleInsideBuilding();
            return;
        }

        // A ground smash also sets isFlyGrab, so it is excluded here to reach the smash steps
        // below.
        if (State.isFlyGrab && !State.isGroundSmash)
        {
            HoldFlyGrab();
            return;
        }

        if (State.isDoingAction)
        {
            return;
        }

        var attack = Vesk.Input.Attack;
        if (isLiftPressed)
        {
            OnLiftAction(Release);
        }

        if (attack == AttackCode.Tapped)
        {
            OnLiftAction(KillOrThrow);
        }

        // The smash cannot go on without someone to drag.
        if (State.isGroundSmash && !IsHeld(CurrentLiftingPed))
        {
            InitiateGroundSmash(start: false);
            return;
        }

        // Flight impacts and the smash are for the neck grab; a good carry or a vehicle stops
        // here.
        if (isGoodLifting || !IsHeld(CurrentLiftingPed))
        {
            return;
        }

        // In flight, a building or the ground tears the person apart. Another obstacle does not,
        // but it still skips the smash step for this frame.
        if (State.state == VeskState.State.Flight && State.FlightHitObstucle != null)
        {
            if (GameManager.isBuildingOrGround(State.FlightHitObstucle))
            {
                BlastCurrentLifting(head: false);
            }

            return;
        }

        // Called every frame with the wanted state; InitiateGroundSmash returns when nothing
        // changes. With isFlightClipAbs set, a height of 2.9 starts or keeps the smash, and 3 ends
        // it.
        InitiateGroundSmash(start: State.isFlightClipAbs && Vesk.GroundCheck.height < GroundSmashHeight);
        // State 0 is the lowering, so the scraping waits for the impact at 1 and goes on until
        // DragAlongGround meets 2.
        if (State.isGroundSmash && _npcGroundSmashState >= 1)
        {
            DragAlongGround();
        }
    }

    /// <summary>
    /// Keeps the flight pose until he slows down and the cooldown has passed, then turns it into
    /// the carry. Hitting a building or the ground first tears the person apart.
    /// </summary>
    private void HoldFlyGrab()
    {
        var obstacle = State.FlightHitObstucle;
        if (State.state == VeskState.State.Flight && obstacle != null && GameManager.isBuildingOrGround(obstacle))
        {
            BlastCurrentLifting(head: false);
            return;
        }

        if (State.isFlightClipAbs || Clock.Now <= _grabCooldown)
        {
            return;
        }

        // Cleared first, so that later frames take the ordinary path through WhenLifting.
        State.isFlyGrab = false;
        _GrabNPC(toHold: true);
    }

    /// <summary>
    /// Flattened, so the person turns upright even when the hero is higher or lower.
    /// </summary>
    private Quaternion FacingHero(GenericPedestrian pedestrian) =>
        Quaternion.Facing((Root.Position - pedestrian.Owner.Position).Flat);
}
