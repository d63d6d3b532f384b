using PulseEvent = Brightmoor.Game.ValuePulseModifier.PulseEvent;

namespace Brightmoor.Game;

/// <summary>
/// His telekinesis: he lifts, carries, drops, kills and throws people and vehicles, grabs someone he hits in flight,
/// and starts a finisher with someone near. Each timed action is a routine on the controller, so it ends with him.
/// </summary>
public sealed partial class Vesk_Lift : VeskModule
{
    /// <summary>The action codes of <see cref="OnLiftAction"/>; a candidate's slot is its code.</summary>
    public const int LiftPedestrian = 0;
    public const int LiftVehicle = 1;
    public const int FlyGrab = 2;
    public const int Release = -1;
    public const int KillOrThrow = -2;

    private const float NormalResetTime = 0.1f;
    private const float ReleaseResetTime = 0.35f;
    private const float LeastScore = 0.5f;
    private const float LookHeight = 1f;
    private const float InteractionMarkerHeight = 0.5f;
    private const float ArmFadeOnCutscene = 0.15f;
    private const int LookRank = 1;
    private const float LeastDistance = 0.00001f;

    /// <summary>x: how far the spawners look for candidates; y: the squared distance within which one can be lifted.</summary>
    public Vector2 Lift_Radius = new(20f, 400f);

    /// <summary>x: scales how far someone walks in for a finisher; y: the squared distance within which one can start.</summary>
    public Vector2 Interaction_Radius = new(3f, 9f);

    /// <summary>A vehicle's anchor weight over the progress of its lift.</summary>
    public Curve V_Lift_Curve = Curve.Linear((0f, 0f), (1f, 1f));

    public HumanoidBoneAnchorPreset? p_Carry;
    public HumanoidBoneAnchorPreset? p_NeckGrab;
    public HumanoidBoneAnchorPreset? p_FlyGrab;

    /// <summary>Over what he would lift; shown only when the HUD has given one.</summary>
    public ScreenMarker? LiftAeroIndicator;

    /// <summary>Over whom a finisher would start, with its button.</summary>
    public ScreenMarker? InterationIndicator;

    private CityAliveManager? cityAliveManager;
    private SceneObject? aeroIndicatorHelper;
    private SceneObject? interationIndicatorHelper;
    private PulseEvent? _camDistance_value;
    private PulseEvent? RootOffsetModifier;
    private SceneObject? _currentScratchBloodTrail;
    private float _grabCooldown;
    private int _npcGroundSmashState;
    private bool _liftingSomethingOnce;
    private bool _nulliteReleaseRequested;
    private Routine? _groundSmashRoutine;
    private Routine? _interactionRoutine;

    public PhysicsBody? CurrentLiftingVehicle { get; private set; }

    public GenericPedestrian? CurrentLiftingPed { get; private set; }

    public bool isGoodLifting { get; private set; }

    /// <summary>Slot 0 is the pedestrian candidate, slot 1 the vehicle.</summary>
    public SceneObject?[] NearestSpawns { get; } = new SceneObject?[2];

    public LookPriority HeadLook { get; private set; } = null!;

    /// <summary>He stands or hovers with empty hands and nothing under way.</summary>
    public bool LiftCondition =>
        State.state is VeskState.State.Locomotion or VeskState.State.Hover
        && !State.isLiftingSomething
        && !State.isDoingAction;

    /// <summary>He flies free and has just hit someone.</summary>
    public bool GrabCondition =>
        State.state == VeskState.State.Flight
        && !State.isLiftingSomething
        && !State.isDoingAction
        && NearestSpawns[LiftPedestrian] != null
        && State.FlightHitObstucle != null
        && State.FlightHitObstucle.Get<GenericPedestrian>() != null;

    public override void Initialize(VeskController vesk)
    {
        base.Initialize(vesk);
        cityAliveManager = CityAliveManager.Instance;
        HeadLook = vesk.LookIK.RegisterLookTarget("Lift Look", LookRank);
        aeroIndicatorHelper = new SceneObject("[Vesk_Lift] Aero Indicator Helper");
        interationIndicatorHelper = new SceneObject("[Vesk_Lift] Interaction Indicator Helper");
        if (InterationIndicator != null)
        {
            InterationIndicator.SetTarget(interationIndicatorHelper, Vector3.Zero);
            if (SelectedInteractionIcon() is { } icon)
            {
                InterationIndicator.AddButton(icon, "Interaction");
            }

            InterationIndicator.SetIconScale(0.75f);

            // A static handler, wired once, so that a hero of an earlier scene is never held on to.
            VeskMenuManager.OnInteractionIconChanged -= ShowChosenIcon;
            VeskMenuManager.OnInteractionIconChanged += ShowChosenIcon;
        }

        LiftAeroIndicator.OrNull()?.SetTarget(aeroIndicatorHelper, Vector3.Zero);
        RootOffsetModifier = vesk.VeskAnimator.RootYOffsetModifier.AddEvent("Vesk Lift");
        _camDistance_value = GameManager.CamDistanceModifier("Vesk Lift Distance");
        KALOSkyControl.OnSpaceStateChanged -= OnSpaceStateChanged;
        KALOSkyControl.OnSpaceStateChanged += OnSpaceStateChanged;
        ShowIndicators(lift: false, interaction: false);
    }

    public void Cleanup()
    {
        Vesk.onCutscene -= SetCutsceneMode;
        KALOSkyControl.OnSpaceStateChanged -= OnSpaceStateChanged;
        aeroIndicatorHelper.Destroy();
        interationIndicatorHelper.Destroy();
    }

    public override void UpdateState(VeskState.State mode)
    {
        if (RecoverFromMissingLiftTarget())
        {
            return;
        }

        if (!State.isNulliteState)
        {
            _nulliteReleaseRequested = false;
            FilterNearest();
            return;
        }

        ShowIndicators(lift: false, interaction: false);
        HeadLook.weight = 0f;
        if (CurrentLiftingPed != null && State.isLiftingSomething)
        {
            if (!_nulliteReleaseRequested && !State.isDoingAction)
            {
                _nulliteReleaseRequested = true;
                OnLiftAction(Release);
            }
        }
        else
        {
            _nulliteReleaseRequested = false;
        }
    }

    /// <summary>Starts an action by its code; see the constants.</summary>
    public void OnLiftAction(int code)
    {
        ShowIndicators(lift: false, interaction: false);
        if (State.isDoingAction)
        {
            return;
        }

        switch (code)
        {
            case FlyGrab:
                CurrentLiftingPed = PedestrianIn(NearestSpawns[LiftPedestrian]);
                if (CurrentLiftingPed != null)
                {
                    _GrabNPC(toHold: false);
                }

                break;
            case LiftVehicle:
                // Whom a finisher left anchored is forgotten, or the throw would go to them.
                CurrentLiftingPed = null;
                CurrentLiftingVehicle = NearestSpawns[LiftVehicle].OrNull()?.Get<PhysicsBody>();
                if (CurrentLiftingVehicle != null)
                {
                    Vesk.StartRoutine(_LiftVehicle());
                }

                break;
            case LiftPedestrian:
                CurrentLiftingPed = PedestrianIn(NearestSpawns[LiftPedestrian]);
                if (CurrentLiftingPed != null)
                {
                    Vesk.StartRoutine(_LiftNPC(good: !CurrentLiftingPed._LosedLegs && State.GoodMode));
                }

                break;
            case < 0 when State.isLiftingSomething && CurrentLiftingPed != null:
                Vesk.StartRoutine(_UnliftNPC(kill: code == KillOrThrow));
                break;
            case < 0 when State.isLiftingSomething && CurrentLiftingVehicle != null:
                Vesk.StartRoutine(_UnliftVehicle(attack: code == KillOrThrow));
                break;
        }
    }

    /// <summary>Forgets what he held and frees every flag of the lift.</summary>
    public void ReturnToNormalState(float resetTime)
    {
        (CurrentLiftingPed, CurrentLiftingVehicle) = (null, null);
        isGoodLifting = false;
        (State.isLiftingSomething, State.isDoingAction, State.isFlyGrab) = (false, false, false);
        HeadLook.weight = 0f;
        LiftAeroIndicator.OrNull()?.Visible = false;
        ResetArmAnimations(resetTime);
        _camDistance_value?.SetValue(0f);
    }

    public void ResetArmAnimations(float fadeTime)
    {
        Animator.CrossFade(VeskAnim.Null, fadeTime, VeskAnim.Layers.RightArm);
        Animator.CrossFade(VeskAnim.Null, fadeTime, VeskAnim.Layers.BothArms);
        RootOffsetModifier?.SetValue(0f);
        ClearScratchBloodTrail();
    }

    public void ClearScratchBloodTrail()
    {
        if (_currentScratchBloodTrail != null)
        {
            _currentScratchBloodTrail.Destroy(delay: 2f);
            _currentScratchBloodTrail = null;
        }
    }

    /// <summary>True, after a reset, when the flag says he holds something that is gone.</summary>
    public bool RecoverFromMissingLiftTarget()
    {
        if (!State.isLiftingSomething || IsHeld(CurrentLiftingPed) || CurrentLiftingVehicle != null)
        {
            return false;
        }

        ReturnToNormalState(NormalResetTime);
        return true;
    }

    public override void SetCutsceneMode(bool on)
    {
        if (!on)
        {
            return;
        }

        StopGroundSmashRoutine();
        StopInteraction();
        State.isGroundSmash = false;
        Animator.SetBool(VeskAnim.GroundSmash, false);
        (_npcGroundSmashState, _liftingSomethingOnce, _nulliteReleaseRequested) = (0, false, false);
        if (State.isLiftingSomething)
        {
            ReleaseForCutscene();
        }

        InterationIndicator.OrNull()?.Visible = false;
        Vesk.PlayOneShotAdditive(VeskAnim.Null, weight: 1f, overwrite: true, crossfade: ArmFadeOnCutscene);
        ReturnToNormalState(NormalResetTime);
    }

    /// <summary>Space tears apart whoever he holds; a vehicle stays in his hands.</summary>
    public void OnSpaceStateChanged(bool inSpace)
    {
        if (inSpace && IsHeld(CurrentLiftingPed) && State.isLiftingSomething)
        {
            BlastCurrentLifting(head: false);
        }
    }

    public void SetInteractionIcon(Sprite? icon)
    {
        if (icon != null)
        {
            InterationIndicator.OrNull()?.SwitchIcon(icon);
        }
    }

    private static GenericPedestrian? PedestrianIn(SceneObject? candidate) =>
        candidate != null ? candidate.Get<GenericPedestrian>() : null;

    /// <summary>A pedestrian that the ragdoll or gore helpers have taken out of the city counts as gone.</summary>
    private static bool IsHeld(GenericPedestrian? pedestrian) => pedestrian != null && !pedestrian._alreadyRemoved;

    /// <summary>The quick menu's choice of finisher, on the hero's interaction button.</summary>
    private static void ShowChosenIcon(Sprite? icon)
    {
        if (icon != null && GameManager.IsInitiated && GameManager.Instance.VeskController.OrNull() is { } hero)
        {
            hero.Lifting.SetInteractionIcon(icon);
        }
    }

    private static Sprite? SelectedInteractionIcon()
    {
        var data = VeskResource.Data;
        if (data == null || !VeskState.TryGetInstance(out var state))
        {
            return null;
        }

        var finishers = data.Interactions(state.GoodMode);
        var selected = data.SelectedInteraction(state.GoodMode);
        var finisher = selected >= 0 ? finishers[selected] : finishers.FirstOrDefault(static one => one.isUnlocked);
        return finisher?.Icon;
    }

    private void ReleaseForCutscene()
    {
        if (CurrentLiftingPed != null)
        {
            CurrentLiftingPed.UnRegisterDestroy();
        }

        if (CurrentLiftingVehicle != null && CurrentLiftingVehicle.Owner.TryGet<GenericVehicleVisual>(out var vehicle))
        {
            vehicle.LiftUnlift(true);
            vehicle.ThrowThisCar_FromPlayer(true);
        }
    }

    private void ShowIndicators(bool lift, bool interaction)
    {
        if (LiftAeroIndicator != null)
        {
            LiftAeroIndicator.Visible = lift;
        }

        if (InterationIndicator != null)
        {
            InterationIndicator.Visible = interaction;
        }
    }
}
