/*
 * Runs a finisher as a routine of steps stored in _interactionRoutine. InteractWithPed checks that
 * one may start, picks the good or evil data and starts the matching routine; both routines open
 * with OpenInteraction and then wait for TurnToEachOther. While a finisher runs,
 * isLiftingSomething and isDoingAction are true, which turns away a second finisher or a catch.
 * The good one gives the person back unharmed, while the evil one runs a timer that fires the
 * laser and the gore. StopInteraction cuts either of them short.
 */
namespace Brightmoor.Game;

// The finishers: a scripted moment with someone near, kind in good mode and deadly in evil mode.
public sealed partial class Vesk_Lift
{
    /// <summary>
    /// A share of Interaction_Radius.X: with a radius of 2, the person plays the walk-in clip only
    /// from more than 0.7 away.
    /// </summary>
    private const float WalkInShare = 0.35f;
    private const float TurnInPlaceDegrees = 35f;
    private const float FacingSeconds = 0.15f;
    /// <summary>
    /// The evil loop cannot end before this, even if isAttacking is false from its first frame.
    /// </summary>
    private const float LeastEvilSeconds = 0.5f;
    private const float GoodHoldSeconds = 0.5f;

    /// <summary>Starts the finisher of his good or evil mode with this pedestrian.</summary>
    public void InteractWithPed(SceneObject? candidate)
    {
        var data = VeskResource.Data;
        // HasUnlockedInteraction is asked for the current mode, so a finisher unlocked in one mode
        // does not open the other.
        if (candidate == null || State.isDoingAction || data == null || !data.HasUnlockedInteraction(State.GoodMode))
        {
            return;
        }

        ShowIndicators(lift: false, interaction: false);
        CurrentLiftingPed = candidate.Get<GenericPedestrian>();
        // Set before the routine starts, because both routines take their person from this field
        // in their first step.
        if (CurrentLiftingPed == null)
        {
            return;
        }

        var finisher = State.GoodMode ? data.GetGoodInteraction : data.GetEvilInteraction;
        if (finisher == null)
        {
            CurrentLiftingPed = null;
            return;
        }

        _interactionRoutine = Vesk.StartRoutine(
            State.GoodMode ? _GOOD_Interaction_NPC(finisher) : _EVIL_Interaction_NPC(finisher)
        );
    }

    /// <summary>Twice the arc cosine of the rotations' dot product; 0 for all but identical ones.</summary>
    public static float TurnDegrees(Quaternion from, Quaternion to)
    {
        // A quaternion and its negative are the same rotation, so the sign is dropped; the cap at
        // 1 keeps a rounding error from making Acos return NaN. A dot of 0.9537 gives 2 * 17.5 =
        // 35 degrees.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        // Turns below about 0.16 degrees also come out as 0, since their dot is above the limit.
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * Maths.RadiansToDegrees;
    }

    /// <summary>
    /// Waits for the anchor to finish before the clips start, unlike the evil finisher, which runs
    /// the anchor beside them.
    /// </summary>
    private Steps _GOOD_Interaction_NPC(VeskInteractionData finisher)
    {
        var pedestrian = CurrentLiftingPed!;
        var anchor = OpenInteraction(pedestrian, finisher, good: true);
        yield return Wait.For(TurnToEachOther(pedestrian));
        Vesk.ResetForce();
        yield return Wait.For(
            anchor.ProcessAnchor(pedestrian.Animator, Animator, finisher.BoneAnchorPreset, onProcess: static _ => { })
        );
        // The turn and the anchor take several frames, in which the person can be lost; the flags
        // must still be cleared, or he would stay busy.
        if (!IsHeld(pedestrian))
        {
            EndInteraction();
            yield break;
        }

        pedestrian.PlayInOverrideLayer(finisher.AnimationHash, 0.3f, 0f);
        Animator.CrossFade(finisher.AnimationHash, 0.3f);
        // A fixed hold comes first, so an isAttacking that is still false just after the
        // cross-fade does not end the finisher at once.
        yield return Wait.Seconds(GoodHoldSeconds);
        yield return Wait.Until(() => !State.isAttacking);
        // This empties CurrentLiftingPed, so the steps below use the local variable.
        EndInteraction();
        if (IsHeld(pedestrian))
        {
            // Not a lift's release, which would grunt: the person thanked him at the start, and now walks on.
            pedestrian.ToggleNavmesh(true);
            pedestrian.EnableRootCollider(true);
            anchor.Destroy();
        }

        GameManager.ReputationLookup("Interaction_Good", showMessage: false);
    }

    /// <summary>
    /// Both clips start in the same frame, and the timer counts from there; LaserTime and GoreTime
    /// are seconds on that timer.
    /// </summary>
    private Steps _EVIL_Interaction_NPC(VeskInteractionData finisher)
    {
        var pedestrian = CurrentLiftingPed!;
        var anchor = OpenInteraction(pedestrian, finisher, good: false);
        yield return Wait.For(TurnToEachOther(pedestrian));
        Vesk.ResetForce();
        pedestrian.PlayInOverrideLayer(finisher.AnimationHash, 0.1f, 0f);
        Animator.CrossFade(finisher.AnimationHash, 0.1f);
        // Started without waiting, so that the loop below can time the laser and the gore while
        // the anchor is still at work.
        Vesk.StartRoutine(anchor.ProcessAnchor(pedestrian.Animator, Animator, finisher.BoneAnchorPreset));
        var (timer, isGoreDone, isLaserDone) = (0f, false, false);
        while (true)
        {
            timer += Clock.Delta;
            // The flag makes this happen once, on the first frame past LaserTime.
            if (finisher.UseLaser && !isLaserDone && timer > finisher.LaserTime)
            {
                isLaserDone = true;
                Vesk.Laser.CustomLaserMode = true;
                // Someone lost before the laser fires leaves it in custom mode with no target.
                Vesk.Laser.CustomLaserTarget = IsHeld(pedestrian) ? pedestrian.GetHeadBone : null;
                Vesk.Face_TeachGrin();
            }

            if (finisher.UseGore && !isGoreDone && timer > finisher.GoreTime)
            {
                isGoreDone = true;
                TearApart(pedestrian, finisher);
            }

            yield return Wait.Frame;
            // Tested after the frame's wait, so the effects due in a frame are fired before the
            // loop can end.
            if (timer >= LeastEvilSeconds && !State.isAttacking)
            {
                break;
            }
        }

        GameManager.ReputationLookup("Interaction_Evil", showMessage: false);
        CityAliveManager.ScareFlee(Root.Position, FleeRadius);
        (State.isDoingAction, State.isLiftingSomething) = (false, false);
        _interactionRoutine = null;
    }

    /// <summary>
    /// Ends the custom laser before the blast, and cracks the ground while the head bone can still
    /// be read.
    /// </summary>
    private void TearApart(GenericPedestrian pedestrian, VeskInteractionData finisher)
    {
        Vesk.Face_TeachGrin();
        Vesk.Laser.CustomLaserMode = false;
        if (IsHeld(pedestrian) && finisher.GroundCrack)
        {
            GameManager.CrackGround(pedestrian.GetHeadBone.Position);
        }

        // Relies on isLiftingSomething, which OpenInteraction set: the blast does nothing without
        // it.
        BlastCurrentLifting(head: finisher.GoreType == VeskInteractionData.RipType.Head);
        if (finisher.GoreShake != null)
        {
            GameManager.CameraShake(finisher.GoreShake);
        }
    }

    /// <summary>What both finishers do first: the flags, the walk-in, the anchor and the camera.</summary>
    private HumanoidBoneAnchor OpenInteraction(GenericPedestrian pedestrian, VeskInteractionData finisher, bool good)
    {
        (State.isLiftingSomething, State.isDoingAction) = (true, true);
        HeadLook.weight = 0f;
        // Navigation and the root collider are switched off so that neither works against the
        // anchor; the good finisher switches both on again at its end.
        pedestrian.ToggleNavmesh(false);
        pedestrian.EnableRootCollider(false);
        pedestrian.DetatchProp(Vector3.Zero, Vector3.Zero);
        pedestrian.PlayVoice(good ? PedestrianVoice.Type.Praise : PedestrianVoice.Type.Grunt, overlap: true);
        // Measured on the ground, since his root is at his hips and a person's at their feet.
        if (Vector3.Distance(Root.Position.Flat, pedestrian.Owner.Position.Flat) > Interaction_Radius.X * WalkInShare)
        {
            pedestrian.PlayInOverrideLayer(VeskAnim.WalkTo, 0.3f, 0f);
        }

        var anchor = pedestrian.Owner.GetOrAdd<HumanoidBoneAnchor>();
        Vesk.CameraController.CamAnimPlayer.PlayCameraAnimation(finisher.CameraAnimation);
        return anchor;
    }

    /// <summary>
    /// Starts the hero's turn itself and hands back the person's for the caller to wait on. Both
    /// last FacingSeconds, so one wait covers the two.
    /// </summary>
    private Steps TurnToEachOther(GenericPedestrian pedestrian)
    {
        // Points from the person to the hero, flattened so that neither of them tilts when their
        // heights differ.
        var between = (Root.Position - pedestrian.Owner.Position).Flat;
        var heroTarget = Quaternion.Facing(-between);
        // A smaller turn is made by the rotation alone, without the stepping clip.
        if (TurnDegrees(heroTarget, Root.Rotation) > TurnInPlaceDegrees)
        {
            Animator.CrossFade(VeskAnim.Turn_InPlace, 0.1f);
        }

        Vesk.StartRoutine(Utilities.Coroutines.RotateRoutine(Root, heroTarget, FacingSeconds));
        return Utilities.Coroutines.RotateRoutine(pedestrian.Owner, Quaternion.Facing(between), FacingSeconds);
    }

    /// <summary>The good finisher's end, and a cutscene's cut: nobody is held any more.</summary>
    private void EndInteraction()
    {
        (State.isDoingAction, State.isLiftingSomething) = (false, false);
        CurrentLiftingPed = null;
        _interactionRoutine = null;
    }

    /// <summary>A cutscene cuts a finisher short, with no reputation.</summary>
    private void StopInteraction()
    {
        // Null means that no finisher is running, so a call at any other time changes nothing.
        if (_interactionRoutine == null)
        {
            return;
        }

        // A stopped routine never reaches its own last steps, so the laser and the camera are put
        // back here. The flags and CurrentLiftingPed are not touched.
        _interactionRoutine.Stop();
        _interactionRoutine = null;
        Vesk.Laser.CustomLaserMode = false;
        Vesk.CameraController.CamAnimPlayer.StopCameraAnimation();
    }
}
