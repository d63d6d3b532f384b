/*
 * Runs how a pedestrian responds to the hero and to missions: timed reactions, scares, bumps,
 * falls, lifting and a held-still state. TryStartReaction and ForceStartReaction start React,
 * which waits out the delay, checks again, lets ExecuteReaction play the reaction and name the
 * next state, and closes through FinishReaction. They share state, isReacting and reactionVersion;
 * a routine with an outdated version leaves these alone. Fleeing, falling and the custom state
 * cancel the reaction first and then set their own state, because CancelReaction does not.
 */
using static Brightmoor.Game.NPCUtils;

namespace Brightmoor.Game;

public sealed partial class AIPedestrianController
{
    private const float ReactionFade = 0.3f;
    private const float QuickFade = 0.1f;
    private const float ThrowWindUp = 1.5f;
    private const float ThrowHeight = 0.5f;
    private const float ThrowSpeed = 30f;
    private const float BumpStepBack = 2.5f;
    private const float SmallBumpSeconds = 1.3f;
    private const float HeavyBumpSeconds = 3.5f;
    /// <summary>
    /// FallState multiplies the capsule's radius by this and later by its inverse: 0.3 becomes 0.9,
    /// then 0.3 again.
    /// </summary>
    private const float FallRadiusScale = 3f;

    private Routine? reactionRoutine;
    /// <summary>
    /// Raised by each start and each cancel; React compares it with its own number after waiting.
    /// If version 4 runs, a forced start cancels to 5 and starts 6, so the old routine ends without
    /// touching the new one's flags or prop.
    /// </summary>
    private int reactionVersion;

    /// <summary>
    /// An ordinary reaction interrupts nothing. isReacting is needed beside state because state is
    /// still Locomotion while a reaction waits out its delay.
    /// </summary>
    private bool CanStartReaction =>
        !_LosedLegs && !CutsceneSuppressed && !isReacting && state == PedestrianState.Locomotion && IsAgentLive;

    /// <summary>
    /// Leaves out isReacting and admits states such as Scared or Shout, since a forced reaction
    /// replaces what runs.
    /// </summary>
    private bool CanForceReaction =>
        !_LosedLegs
        && !CutsceneSuppressed
        && state is not (PedestrianState.Fall or PedestrianState.Custom)
        && IsAgentLive;

    /// <summary>
    /// False means refused, with nothing changed. True means pending only: React may still drop the
    /// reaction after the delay. A negative delay counts as zero.
    /// </summary>
    public bool TryStartReaction(PedestrianReaction reaction, float delay)
    {
        if (!CanStartReaction)
        {
            return false;
        }

        isReacting = true;
        reactionVersion++;
        reactionRoutine = StartRoutine(React(reaction, MathF.Max(delay, 0f), reactionVersion, forced: false));
        return true;
    }

    /// <summary>Whatever runs gives way; missions use it to have rescued people praise the hero.</summary>
    public bool ForceStartReaction(PedestrianReaction reaction, float delay)
    {
        if (!CanForceReaction)
        {
            return false;
        }

        // The cancel must come before isReacting is set, because it clears that flag. It keeps
        // state, so an interrupted Photo, for one, has to be put back to Locomotion here.
        CancelReaction();
        state = PedestrianState.Locomotion;
        isReacting = true;
        reactionVersion++;
        reactionRoutine = StartRoutine(React(reaction, MathF.Max(delay, 0f), reactionVersion, forced: true));
        return true;
    }

    public void CancelReaction()
    {
        reactionVersion++;
        reactionRoutine?.Stop();
        reactionRoutine = null;
        DropTempProp();
        (isReacting, _isReactingClip) = (false, false);
        activeReaction = PedestrianReaction.Automatic;
    }

    /// <summary>
    /// The jerk is refused while another reaction runs, but the alert is raised all the same. The
    /// random delay spreads the jerks of a crowd.
    /// </summary>
    public override void Scare()
    {
        if (Fearless || state == PedestrianState.Custom)
        {
            return;
        }

        TryStartReaction(PedestrianReaction.Jerk, Rng.Shared.Range(0f, 0.3f));
        MakeAlerted();
    }

    /// <summary>
    /// Flight starts at once, without React, so no FinishReaction follows to bring Locomotion back.
    /// One who is already Scared is only alerted again; the scream and the stumble do not restart.
    /// </summary>
    public override void FleeScare()
    {
        if (Fearless || state is PedestrianState.Fall or PedestrianState.Custom)
        {
            return;
        }

        if (state != PedestrianState.Scared)
        {
            if (Vesk != null && Animator != null && IsHeroWithin(BEHAVIOR_TRACKER.PANICING_VOICE_DISTANCE))
            {
                PlayVoice(PedestrianVoice.Type.Panic, overlap: true);
            }

            CancelReaction();
            // The field itself is the out argument: it reads Locomotion from the start of the call
            // until the Flee case sets Scared.
            ExecuteReaction(PedestrianReaction.Flee, out state);
        }

        MakeAlerted();
    }

    public override void DoBumpReaction(Vector3 from, bool small)
    {
        if (state == PedestrianState.Fall)
        {
            Vesk.OrNull()?.Lifting.ForceGrabNPC(this);
            return;
        }

        if (dontMoveRot || state is PedestrianState.Scared or PedestrianState.Custom)
        {
            return;
        }

        // Points from the pedestrian to the bump, so the negative factor pushes away from it: a
        // bump from +Z gives (0, 0, 1) and a move of (0, 0, -2.5).
        var direction = (from - Owner.Position).Flat.Normalized;
        AdditionalMoveDir = direction * -BumpStepBack;
        var clip = VeskAnim.Pedestrian.BumpReaction(direction, Owner.Forward, small);
        Animator.OrNull()?.CrossFade(clip, QuickFade, VeskAnim.Pedestrian.Layers.Bump);
        // Also the lock against a second bump, until RecoverFromBump or HoldStill clears it.
        dontMoveRot = true;
        PlayVoice(PedestrianVoice.Type.BumpReaction, overlap: false);
        StartRoutine(RecoverFromBump(small ? SmallBumpSeconds : HeavyBumpSeconds));
    }

    /// <summary>
    /// The state checks make a repeated call do nothing, so the capsule is not widened twice.
    /// Getting up leads to Scared, not Locomotion, so ordinary reactions stay refused.
    /// </summary>
    public override void FallState(bool enable)
    {
        if (enable && state != PedestrianState.Fall)
        {
            CancelReaction();
            ToggleNavmesh(false);
            ScaleCapsule(FallRadiusScale);
            state = PedestrianState.Fall;
            PlayInOverrideLayer(VeskAnim.Pedestrian.RagdollFall, QuickFade, 0f);
        }
        else if (!enable && state == PedestrianState.Fall)
        {
            state = PedestrianState.Scared;
            ReleaseFallHold();
            ScaleCapsule(1f / FallRadiusScale);
        }
    }

    /// <summary>Missions hold the pedestrian still, out of reach of reactions, voices and calls.</summary>
    public void SetCustomState(bool enable)
    {
        if (enable && state != PedestrianState.Custom)
        {
            CancelReaction();
            CancelSWATCall(true);
            isAlerted = false;
            state = PedestrianState.Custom;
            HoldStill();
        }
        else if (!enable && state == PedestrianState.Custom)
        {
            // The state from before the hold is not remembered; release leads to Locomotion
            // whatever it was.
            state = PedestrianState.Locomotion;
            if (IsAgentOnMesh)
            {
                Agent!.IsStopped = false;
            }
        }
    }

    public override void SetLift(bool lift)
    {
        base.SetLift(lift);
        if (EventReceiver != null)
        {
            EventReceiver.NoFootsteps = lift;
        }

        if (!lift)
        {
            PlayVoice(PedestrianVoice.Type.Grunt, overlap: true);
        }
    }

    /// <summary>
    /// Measured to the animated model, not the root. A missing hero or an undressed pedestrian
    /// counts as out of reach.
    /// </summary>
    private bool IsHeroWithin(float distance) =>
        Vesk != null && Animator != null && Vector3.Distance(Vesk.Owner.Position, Animator.Owner.Position) < distance;

    /// <summary>
    /// Asked after the delay. It must not test isReacting, which the pending reaction has set
    /// itself and would be refused by. A forced reaction survives a change to Scared during the
    /// delay; an ordinary one gives up.
    /// </summary>
    private bool CanContinuePendingReaction(bool forced) =>
        !_LosedLegs
        && IsAgentLive
        && !CutsceneSuppressed
        && (
            forced ? state is not (PedestrianState.Fall or PedestrianState.Custom) : state == PedestrianState.Locomotion
        );

    /// <summary>
    /// An outdated version does nothing here, since the flags and the prop may by now belong to a
    /// newer reaction.
    /// </summary>
    private void FinishReaction(int version, bool restoreLocomotion)
    {
        if (version != reactionVersion)
        {
            return;
        }

        if (restoreLocomotion)
        {
            state = PedestrianState.Locomotion;
        }

        DropTempProp();
        (isReacting, _isReactingClip) = (false, false);
        activeReaction = PedestrianReaction.Automatic;
        reactionRoutine = null;
    }

    private Steps React(PedestrianReaction requested, float delay, int version, bool forced)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        if (version != reactionVersion || !CanContinuePendingReaction(forced))
        {
            FinishReaction(version, false);
            yield break;
        }

        // Chosen after the delay, so the reputation and the held prop count as they are now.
        var reaction = requested == PedestrianReaction.Automatic ? ChooseAutomaticReaction() : requested;
        activeReaction = reaction;
        MakeAlerted();
        if (!ExecuteReaction(reaction, out var reactionState))
        {
            FinishReaction(version, false);
            yield break;
        }

        state = reactionState;
        if (reaction == PedestrianReaction.Throw)
        {
            // The prop is attached only now because ExecuteReaction refuses a throw while
            // ActiveProp is set. The wind-up is long enough for a cancel, a lost leg or a
            // cutscene, hence the second check after it.
            ClearHoldLayer();
            AttachTempProp(CityAliveManager.GetProp(RandomThrowProp));
            yield return Wait.Seconds(ThrowWindUp);
            var canThrow =
                version == reactionVersion
                && state == PedestrianState.ThrowObject
                && !_LosedLegs
                && !VeskState.Instance.cutsceneMode;
            if (!canThrow)
            {
                FinishReaction(version, false);
                yield break;
            }

            StartRoutine(ThrowPropAtVesk(ThrowHeight, ThrowSpeed));
        }

        // A stare does not wait for a clip and ends after the one second below; the others last at
        // least that second, then until the flag is cleared.
        _isReactingClip = reaction != PedestrianReaction.Stare;
        yield return Wait.Seconds(1f);
        while (_isReactingClip)
        {
            if (version != reactionVersion)
            {
                yield break;
            }

            yield return Wait.Frame;
        }

        // CancelReaction clears the flag too, so leaving the loop does not prove that the clip
        // ended; the version does.
        if (version != reactionVersion)
        {
            yield break;
        }

        // A cheer still in Shout returns to Locomotion. Lost legs and flight stay Scared, and a
        // state that something else has set meanwhile is kept.
        var restore = reaction is not (PedestrianReaction.LoseLeg or PedestrianReaction.Flee) && state == reactionState;
        FinishReaction(version, restore);
        CityAliveManager.MakePedestrianAlerted();
    }

    /// <summary>By attitude and the sign of the reputation; the shared counters are only advanced when reached.</summary>
    private PedestrianReaction ChooseAutomaticReaction() =>
        ChooseAutomaticReaction(attitude, GameSave.isPositiveReputation, handsFree: ActiveProp == null);

    /// <summary>
    /// A photo and a throw need a free hand, and are refused to one who holds something; such a person is never offered
    /// them, or a fanatic with a coffee cup would be offered a throw, refused, and offered it again, for good.
    /// </summary>
    internal static PedestrianReaction ChooseAutomaticReaction(NPCAttitude attitude, bool positive, bool handsFree) =>
        attitude switch
        {
            NPCAttitude.Fanatic when positive => PedestrianReaction.Cheer,
            NPCAttitude.Fanatic => handsFree ? PedestrianReaction.Throw : PedestrianReaction.Boo,
            NPCAttitude.Bold when CheckBehavior("Stare") => PedestrianReaction.Stare,
            NPCAttitude.Bold when handsFree && CheckBehavior("Photo") => PedestrianReaction.Photo,
            NPCAttitude.Bold when positive => PedestrianReaction.Cheer,
            NPCAttitude.Bold => handsFree && CheckBehavior("Throw") ? PedestrianReaction.Throw : PedestrianReaction.Boo,
            NPCAttitude.Timid when positive => CheckBehavior("Stare")
                ? PedestrianReaction.Stare
                : PedestrianReaction.Cheer,
            NPCAttitude.Timid => CheckBehavior("Run") ? PedestrianReaction.Flee : PedestrianReaction.Scared,
            _ => PedestrianReaction.Stare,
        };

    /// <summary>
    /// On false, for a photo or throw with a full hand or a throw in a cutscene, nothing was played
    /// and next is only Locomotion. Stare has no case and succeeds without an animation; Automatic
    /// must be resolved beforehand. The pace drops to a walk even on refusal, and Flee raises it
    /// afterwards.
    /// </summary>
    private bool ExecuteReaction(PedestrianReaction reaction, out PedestrianState next)
    {
        next = PedestrianState.Locomotion;
        if (Agent != null)
        {
            Agent.Speed = WalkSpeed;
        }

        switch (reaction)
        {
            case PedestrianReaction.Photo:
                if (ActiveProp != null)
                {
                    return false;
                }

                AttachTempProp(CityAliveManager.GetProp("phone"));
                FadeTo(VeskAnim.Pedestrian.Photo, ReactionFade);
                next = PedestrianState.Photo;
                break;
            case PedestrianReaction.Boo:
                FadeTo(VeskAnim.Pedestrian.Boo, ReactionFade);
                PlayVoice(PedestrianVoice.Type.Curse, overlap: false);
                next = PedestrianState.Shout;
                break;
            case PedestrianReaction.Cheer:
                FadeTo(VeskAnim.Pedestrian.Cheer, ReactionFade);
                PlayVoice(PedestrianVoice.Type.Praise, overlap: false);
                next = PedestrianState.Shout;
                break;
            case PedestrianReaction.Scared:
                FadeTo(VeskAnim.Pedestrian.Terrified, ReactionFade);
                DetatchProp(Vector3.Zero, Vector3.Zero);
                next = PedestrianState.ScaredForzen;
                break;
            case PedestrianReaction.LoseLeg:
                LoseLegs();
                next = PedestrianState.Scared;
                break;
            case PedestrianReaction.Flee:
                DetatchProp(Vector3.Zero, Vector3.Zero);
                if (Agent != null)
                {
                    Agent.Speed = RunSpeed;
                }

                FadeTo(VeskAnim.Pedestrian.Stumble, ReactionFade);
                next = PedestrianState.Scared;
                break;
            case PedestrianReaction.Throw:
                if (ActiveProp != null || VeskState.Instance.cutsceneMode)
                {
                    return false;
                }

                FadeTo(VeskAnim.Pedestrian.Throw, ReactionFade);
                PlayVoice(PedestrianVoice.Type.Curse, overlap: false);
                next = PedestrianState.ThrowObject;
                break;
            // Keeps next at Locomotion, so during the jerk only isReacting holds off other
            // ordinary reactions.
            case PedestrianReaction.Jerk:
                FadeTo(VeskAnim.Pedestrian.Scared, ReactionFade);
                DetatchProp(Vector3.Zero, Vector3.Zero);
                break;
        }

        return true;
    }

    private void LoseLegs()
    {
        DetatchProp(Vector3.Zero, Vector3.Zero);
        // Read once, so that the clip and the animator's RunMode agree.
        var mode = VeskAnim.Pedestrian.LooseLegs;
        FadeTo(mode == 3 ? VeskAnim.Pedestrian.LegsGone_Front : VeskAnim.Pedestrian.LegsGone_Back, QuickFade);
        if (Animator != null)
        {
            Animator.SetInt(VeskAnim.Pedestrian.RunMode, mode);
            GoreManager.AttatchLegsGoneMeat(Animator);
        }

        // Lowered from where it stands, so a repeated call would sink it further; LOD2 below gets
        // a fixed height instead.
        if (LOD1 != null)
        {
            LOD1.LocalPosition += Vector3.Down;
        }

        CreateLoseLegs_VFX(this);
        if (bloodTrail == null)
        {
            bloodTrail = GoreManager.CreateBloodTrail(Owner);
        }

        SetState(2);
        if (LOD2 != null)
        {
            LOD2.LocalPosition = new Vector3(0f, -0.7f, 0f);
        }
    }

    private void FadeTo(MotionId state, float seconds) => Animator.OrNull()?.CrossFade(state, seconds, 0);

    /// <summary>
    /// Spares a lasting prop, such as the briefcase or the coffee cup.
    /// </summary>
    private void DropTempProp()
    {
        if (TempProp)
        {
            DestroyProp();
        }
    }

    private void ScaleCapsule(float factor)
    {
        if (CharacterCollider != null)
        {
            CharacterCollider.Radius *= factor;
        }
    }

    /// <summary>
    /// Also ends a bump's step back and a blow in progress, which would otherwise go on moving the
    /// pedestrian.
    /// </summary>
    private void HoldStill()
    {
        dontMoveRot = false;
        AdditionalMoveDir = Vector3.Zero;
        LookWeight = 0f;
        if (_blowHeldTime > 0f || _blowLayerWeight > 0f)
        {
            ClearBlow();
        }

        if (IsAgentOnMesh)
        {
            Agent!.ResetPath();
            Agent.IsStopped = true;
            Agent.Velocity = Vector3.Zero;
        }

        SetState(0);
    }

    /// <summary>
    /// Runs outside reactionRoutine, so CancelReaction does not stop it.
    /// </summary>
    private Steps RecoverFromBump(float seconds)
    {
        var speed = Agent != null ? Agent.Speed : WalkSpeed;
        if (Agent != null)
        {
            Agent.Speed = WalkSpeed;
        }

        yield return Wait.Seconds(seconds);
        dontMoveRot = false;
        AdditionalMoveDir = Vector3.Zero;
        // Only a speed still at the value set above is restored: a flight begun during the wait
        // has put RunSpeed there, and the older speed must not overwrite it.
        if (Agent != null && Agent.Speed == WalkSpeed)
        {
            Agent.Speed = speed;
        }
    }
}
