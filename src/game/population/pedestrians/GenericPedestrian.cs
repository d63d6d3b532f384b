using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// What all people on foot have in common: the outfit's animator, the prop in the hand, the distance fade, the path
/// they walk, where they flee to, the call for the police, the stone shield and the hand-over to cutscenes.
/// </summary>
public abstract partial class GenericPedestrian : GenericAgent
{
    public const float UPDATE_INTERVAL = 1f;

    /// <summary>Squared flat distance under which a place to flee to is too near.</summary>
    public const float MinFleeDistanceSqr = 1f;

    private static readonly ShaderProperty FadeDistance = "_FadeDistance";
    private static readonly ShaderProperty BackBlood = "_BackBlood";

    public static Vector3 _ShieldOffset = new(0f, 1f, -0.35f);

    /// <summary>Degrees about the vertical, tried in turn when the way ahead is blocked.</summary>
    public static readonly float[] FleeFanAngles = [180f, -145f, 75f];

    public bool isShooter;
    public int HasShield;
    public bool AlwaysHighestLOD;
    public bool FollowWaypoint = true;
    public bool AlwaysAnimate;

    private float _backBlood;
    private Action? onLODRecalculate;

    public bool isPathProcessing { get; set; }

    public Animator? Animator { get; protected set; }

    public MouthSync? MouthSync { get; private set; }

    public ShapeKeyAnimatorMediator? ShapeKeyMediator { get; private set; }

    public SceneObject? ActiveProp { get; protected set; }

    /// <summary>The prop belongs to a reaction, and goes when it ends.</summary>
    public bool TempProp { get; protected set; }

    public KaloWaypoint? waypoint { get; private set; }

    public bool reversed { get; private set; }

    public int currentPath { get; private set; }

    public Vector3 _targetDestination { get; private set; }

    /// <summary>Shared by all the skinned renderers, and handed on to the ragdoll.</summary>
    public PropertyBlock MPB { get; private set; } = null!;

    public SkinnedRenderer[] skinRenderers { get; private set; } = [];

    public LODComponent? lODComponent { get; private set; }

    public Action? OnVeskLift { get; set; }

    /// <summary>Once, just before the pedestrian leaves the city for good.</summary>
    public Action? OnUnregisterDestroy { get; set; }

    public Action? OnPropDetatch { get; set; }

    public bool _LosedLegs { get; protected set; }

    public bool _isCallingSWAT { get; private set; }

    public SceneObject? HeadBone { get; protected set; }

    public bool ShieldExplodeOnce { get; private set; }

    public bool _alreadyRemoved { get; private set; }

    public SceneObject GetHeadBone => HeadBone != null ? HeadBone : Owner;

    public bool HasNoLegs => _LosedLegs;

    public bool isCurrentlyLifting => VeskState.TryGetInstance(out var state) && state.CurrentLiftingPedestrian == this;

    public override Vector3 UI_Point => GetHeadBone.Position + Vector3.Up * 0.5f;

    public virtual bool CanCrowdScream => false;

    public virtual bool CanCallSWAT => true;

    public abstract void RandomizeOutfit(int FORCE_OUTFIT_INDEX);

    public abstract void Scare();

    public abstract void FleeScare();

    public abstract void DoBumpReaction(Vector3 from, bool small);

    public abstract void FallState(bool enable);

    public abstract void PlayVoice(PedestrianVoice.Type type, bool overlap);

    public void SetWaypoint(KaloWaypoint? _waypoint, int _currentIndex, bool _reversed)
    {
        (waypoint, currentPath, reversed) = (_waypoint, _currentIndex, _reversed);
        FollowWaypoint = true;
    }

    public void ToggleNavmesh(bool enable)
    {
        if (Agent != null)
        {
            Agent.Enabled = enable;
        }
    }

    public void EnableRootCollider(bool enable)
    {
        var collider = Owner.Get<Collider>();
        if (collider != null)
        {
            collider.Enabled = enable;
        }
    }

    public void PlayInOverrideLayer(MotionId clip, float transition, float offset)
    {
        if (Animator == null)
        {
            return;
        }

        Animator.Layer(VeskAnim.Pedestrian.Layers.Override).Weight = 1f;
        if (transition <= 0f)
        {
            Animator.Play(clip, VeskAnim.Pedestrian.Layers.Override, offset);
        }
        else
        {
            Animator.CrossFadeToPhase(clip, transition, VeskAnim.Pedestrian.Layers.Override, offset);
        }
    }

    public void ClearHoldLayer() => SetLayerWeight(VeskAnim.Pedestrian.Layers.HoldLayer, 0f);

    public void SequenceMode(bool enable)
    {
        ToggleNavmesh(!enable);
        AlwaysHighestLOD = enable;
        ToggleAnimatorCull(enable);
        if (enable)
        {
            InitiateForTimeline();
        }

        if (MouthSync != null)
        {
            MouthSync.Enabled = enable;
        }

        if (ShapeKeyMediator != null)
        {
            ShapeKeyMediator.Enabled = enable;
        }
    }

    public void ToggleAnimatorCull(bool always)
    {
        AlwaysAnimate = always;
        if (Animator != null)
        {
            Animator.OffScreen = always ? OffScreenBehaviour.Animate : OffScreenBehaviour.Freeze;
        }
    }

    public void InitiateForTimeline()
    {
        if (Animator == null)
        {
            Log.Error("[AIPedestrianController] InitiateForTimeline() Can't Initiate for Timeline", Owner);
            return;
        }

        var model = Animator.Owner;
        if (model.TryGet<ShapeKeyAnimatorMediator>(out var mediator))
        {
            ShapeKeyMediator = mediator;
        }
        else
        {
            Log.Error(
                "[AIPedestrianController] RandomizeOutfit() - ShapeKeyAnimatorMediator is Missing in " + model.Name
            );
        }

        if (model.TryGet<MouthSync>(out var mouth))
        {
            MouthSync = mouth;
        }
        else
        {
            Log.Error("[AIPedestrianController] RandomizeOutfit() - MouthSync is Missing in " + model.Name);
        }
    }

    public void FetchRenderers() => skinRenderers = [.. Owner.GetAllBelow<SkinnedRenderer>(includeInactive: true)];

    public void RefreshFadeDistance()
    {
        if (lODComponent != null && lODComponent.lodProfile is { } profile)
        {
            MPB.Set(FadeDistance, profile.SHADER_FADE_DISTANCE);
            ApplyMPB();
        }
    }

    public void ApplyMPB()
    {
        foreach (var renderer in skinRenderers)
        {
            if (renderer != null)
            {
                renderer.SetOverrides(MPB);
            }
        }
    }

    public void Add_BackBlood(float speed)
    {
        if (_backBlood >= 1f)
        {
            return;
        }

        _backBlood = Maths.Saturate(_backBlood + speed);
        MPB.Set(BackBlood, _backBlood);
        ApplyMPB();
    }

    /// <summary>Takes the pedestrian out of the city for good. It runs once.</summary>
    public void UnRegisterDestroy()
    {
        if (_alreadyRemoved)
        {
            return;
        }

        CancelSWATCall(true);
        OnUnregisterDestroy?.Invoke();
        _alreadyRemoved = true;
        OnRemoved();
        CityAliveManager.Instance.OrNull()?.PedestrianSpawner.Remove(Owner);
        Owner.Destroy();
    }

    /// <summary>The lift module takes the pedestrian up, or lets go.</summary>
    public virtual void SetLift(bool lift)
    {
        ToggleNavmesh(!lift);
        EnableRootCollider(!lift);
        if (lift)
        {
            FallState(false);
            CancelSWATCall(true);
            OnVeskLift?.Invoke();
            DetatchProp(Vector3.Zero, Vector3.Zero);
            return;
        }

        if (Animator != null)
        {
            Animator.CrossFade(VeskAnim.Null, 0.1f, VeskAnim.Pedestrian.Layers.Override);
        }
    }

    public float FlatSqrDistance(Vector3 point) => (point - Owner.Position).Flat.LengthSquared();

    protected void SetLayerWeight(int layer, float weight)
    {
        if (Animator != null && layer < Animator.LayerCount)
        {
            Animator.Layer(layer).Weight = weight;
        }
    }

    /// <summary>
    /// Takes up again the authored values of a fresh copy of <paramref name="original"/> and forgets what the last walk
    /// left, for a pedestrian woken from a pool. The outfit, its renderers and the block that they share are kept.
    /// </summary>
    protected void RenewPedestrian(GenericPedestrian original)
    {
        (isShooter, HasShield, AlwaysHighestLOD) = (original.isShooter, original.HasShield, original.AlwaysHighestLOD);
        (FollowWaypoint, AlwaysAnimate) = (original.FollowWaypoint, original.AlwaysAnimate);
        (_backBlood, isPathProcessing, TempProp, _targetDestination) = (0f, false, false, Vector3.Zero);
        (waypoint, reversed, currentPath) = (null, false, 0);
        (_LosedLegs, _isCallingSWAT, ShieldExplodeOnce) = (false, false, false);
        MPB.Clear();
    }

    /// <summary>Runs when the pedestrian is destroyed, and when it is removed.</summary>
    protected abstract void OnRemoved();

    // Leaving a shared event costs a copy of all its other listeners, so a pedestrian that sleeps in a pool stays
    // subscribed, and only a live one answers.
    protected override void OnCreate()
    {
        base.OnCreate();
        MPB = new PropertyBlock();
        lODComponent = Owner.Get<LODComponent>();
        onLODRecalculate = RefreshFadeDistanceWhileLive;
        KaloLODManager.OnLODRecalculate += onLODRecalculate;
    }

    protected override void OnDestroy()
    {
        KaloLODManager.OnLODRecalculate -= onLODRecalculate;
        if (!_alreadyRemoved)
        {
            OnRemoved();
        }
    }

    private void RefreshFadeDistanceWhileLive()
    {
        if (IsLive)
        {
            RefreshFadeDistance();
        }
    }
}
