using static Brightmoor.Game.NPCUtils;

namespace Brightmoor.Game;

/// <summary>
/// A walker that the crowd drops can sleep in its pool and come back as another passer-by in the same outfit. Only an
/// unharmed one that nobody else holds on to is kept: whatever a fight, a mission or the police did to a pedestrian
/// stays with that pedestrian, who is destroyed as before.
/// </summary>
public sealed partial class AIPedestrianController
{
    /// <summary>Whether it may sleep in a pool: made by the crowd, whole, plain, and watched by nobody.</summary>
    public bool IsRecyclable =>
        Keepable
        && Outfit != null
        && Animator != null
        && !_alreadyRemoved
        && !isShooter
        && shooter == null
        && bloodTrail == null
        && !_LosedLegs
        && !_isCallingSWAT
        && HasShield == 0
        && state is not (PedestrianState.Fall or PedestrianState.Custom)
        && !isCurrentlyLifting
        && !AlwaysHighestLOD
        && !AlwaysAnimate
        && OnUnregisterDestroy == null
        && OnVeskLift == null
        && OnPropDetatch == null
        && CallOnDisable == null;

    /// <summary>Lets go of what only this walk had, before the pedestrian is put to sleep.</summary>
    public void PrepareToSleep()
    {
        CancelReaction();
        DestroyProp();
    }

    /// <summary>
    /// Wakes a kept pedestrian where it now stands, as a fresh copy of <paramref name="original"/> in the same outfit:
    /// the state, the agent and the animator start again, and the tints, the attitude and what the hand holds are drawn
    /// anew. The path is set afterwards, as for a new one.
    /// </summary>
    public void WakeAsNew(AIPedestrianController original)
    {
        RenewPedestrian(original);
        lODComponent.OrNull()?.Regrade();
        (gender, attitude, state) = (original.gender, RandomAttitude, original.state);
        (Fearless, Attacker, isAlerted) = (original.Fearless, original.Attacker, original.isAlerted);
        (WalkSpeed, RunSpeed, ViewAngle) = (original.WalkSpeed, original.RunSpeed, original.ViewAngle);
        (DetectionRadius, DetectionAlertRadius) = (original.DetectionRadius, original.DetectionAlertRadius);
        (_timer, _isReactingClip, LookRotation, LookWeight) = (0f, false, Quaternion.Identity, 0f);
        (AdditionalMoveDir, isReacting, dontMoveRot) = (Vector3.Zero, false, false);
        activeReaction = PedestrianReaction.Automatic;
        (_blowSource, _blowLastTime, _blowResistTime) = (Vector3.Zero, -1f, 0f);
        (_blowHeldTime, _blowLayerWeight, _blowShieldLastTime) = (0f, 0f, -1f);
        (_lastVoiceWasCurse, LastCurse) = (false, null);
        _cosThreshold = MathF.Cos(ViewAngle / 2f * Maths.DegreesToRadians);
        RenewBody(original);
        RenewOutfit();
    }

    /// <summary>The root's parts that a walk changes: the agent's pace and switch, the capsule and the voice.</summary>
    private void RenewBody(AIPedestrianController original)
    {
        EnableRootCollider(true);
        if (CharacterCollider != null && original.Owner.TryGet<CapsuleCollider>(out var capsule))
        {
            CharacterCollider.Radius = capsule.Radius;
        }

        if (TargetCombat != null && original.Owner.TryGet<VeskCombatTarget>(out var target))
        {
            TargetCombat.Health = target.Health;
        }

        audioSource = Owner.Get<SoundSource>();
        if (audioSource != null)
        {
            audioSource.Pitch = Rng.Shared.Range(0.95f, 1f);
        }

        if (Agent != null)
        {
            if (original.Owner.TryGet<NavAgent>(out var agent))
            {
                Agent.Speed = agent.Speed;
            }

            Agent.Enabled = true;
            Agent.IsStopped = false;
            Agent.Enabled = IsOnMeshHere();
        }
    }

    private void RenewOutfit()
    {
        var outfit = Outfit!;
        var model = Animator!.Owner;
        Animator.Rewind();
        if (outfit.Root.TryGet<Animator>(out var animator))
        {
            Animator.Speed = animator.Speed;
        }
        if (outfit.Root.TryGet<ApplyColorPalette>(out var palette))
        {
            palette.DealTints(MPB);
        }
        else
        {
            Log.Error(MissingPaletteMessage + model.Name);
        }

        if (EventReceiver != null && outfit.Root.TryGet<GenericEventReceiver>(out var receiver))
        {
            EventReceiver.NoFootsteps = receiver.NoFootsteps;
        }

        if (face != null)
        {
            var fresh = ChildAt(outfit.Root.Children, 1);
            face.Renew(
                fresh != null && fresh.TryGet<PedestrianFace>(out var first) ? first.CurrentExpression : default
            );
            if (face.source == null)
            {
                face.source = audioSource;
            }
            else
            {
                audioSource = face.source;
            }
        }

        FinishDressing(model.Name, fetchRenderers: false);
    }
}
