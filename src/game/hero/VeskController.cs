namespace Brightmoor.Game;

/// <summary>
/// The spine of the hero: it wires his modules together and runs them in a fixed order. Other systems move, hit, stage
/// and revive him through it, and read what he is doing from <see cref="VeskState"/>.
/// </summary>
public sealed partial class VeskController : Component
{
    private const float GrinWeight = 100f;

    public Animator Animator = null!;
    public Vesk_Visuals Visuals = null!;
    public CameraAnimationData DeadCameraAnimation = null!;

    private bool _cutsceneApplied;

    /// <summary>Raised with the new value whenever cutscene mode is applied or released.</summary>
    public event Action<bool>? onCutscene;

    public Vesk_Locomotion Locomotion { get; init; } = new();

    public Vesk_Flight Flight { get; init; } = new();

    public Vesk_Interaction Interaction { get; init; } = new();

    public Vesk_Lift Lifting { get; init; } = new();

    public Vesk_Laser Laser { get; init; } = new();

    public Vesk_Combat Combat { get; init; } = new();

    public VeskLookIK LookIK { get; init; } = new();

    public VeskState state { get; private set; } = null!;

    public Mover Mover { get; private set; } = null!;

    public Camera MainCamera { get; private set; } = null!;

    public SceneObject MainCamera_T => MainCamera.Owner;

    /// <summary>The pose that he is steered, turned and aimed by: the camera rig's placement, not the lens's framing.</summary>
    public SceneObject View => CameraController != null ? CameraController.Placement : MainCamera_T;

    public CamControl CameraController { get; private set; } = null!;

    public InputManager Input { get; private set; } = null!;

    public Vesk_SFX SFX { get; private set; } = null!;

    public VeskLerpPose VeskPoseLerp { get; private set; } = null!;

    public Vesk_Animator VeskAnimator { get; private set; } = null!;

    public SceneObject? Head { get; private set; }

    public SceneObject? Hips { get; private set; }

    public SceneObject? UpperChest { get; private set; }

    public SceneObject? RightHand { get; private set; }

    public MouthSync? MouthSync { get; private set; }

    [Transient]
    public ShapeKeyAnimatorMediator? ShapeKeyMediator { get; set; }

    /// <summary>Adopts an animated body.</summary>
    public void OnChangeAnimator(Animator animator)
    {
        Animator = animator;
        MouthSync = animator.Owner.Get<MouthSync>();
        if (MouthSync == null)
        {
            Log.Error($"[VeskController] OnChangeAnimator() - MouthSync is Missing in {animator.Owner.Name}", this);
        }

        ShapeKeyMediator = animator.Owner.GetBelow<ShapeKeyAnimatorMediator>();
        if (ShapeKeyMediator == null)
        {
            Log.Error(
                $"[VeskController] OnChangeAnimator() - ShapeKeyMediator is Missing in {animator.Owner.Name}",
                this
            );
        }
        else
        {
            // Only cutscenes move his face through it; in play his own helpers blink and grin.
            ShapeKeyMediator.Enabled = _cutsceneApplied;
        }

        Head = animator.Bone(HumanBone.Head);
        Hips = animator.Bone(HumanBone.Hips);
        UpperChest = animator.Bone(HumanBone.UpperChest);
        RightHand = animator.Bone(HumanBone.RightHand);
        VeskAnimator = animator.Owner.Require<Vesk_Animator>();
        VeskAnimator.root = this;
        VeskPoseLerp.CacheBones(animator);
        Laser.ForceLoadSavedProjectile();
        Visuals.OnAnimatorChange(animator);
    }

    /// <summary>Lends the animated body to a sequence, or with no parent takes it home.</summary>
    public void ChangeAnimatorParent(SceneObject? parent)
    {
        var body = Animator.Owner;
        if (parent != null)
        {
            body.SetParent(parent);
            return;
        }

        body.SetParent(Visuals.Owner);
        body.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        body.LocalScale = Vector3.One;
    }

    /// <summary>A release is ignored while the state's flag is still set, as when one sequence leads into the next.</summary>
    public void CutsceneMode(bool enable)
    {
        if ((!enable && state.cutsceneMode) || enable == _cutsceneApplied)
        {
            return;
        }

        _cutsceneApplied = enable;
        if (ShapeKeyMediator != null)
        {
            ShapeKeyMediator.Enabled = enable;
        }

        InputManager.ForceUnlockInputs();
        if (enable)
        {
            ResetForce();
            SetCapeVelocity(weight: 0f, duration: 0f);
        }

        onCutscene?.Invoke(enable);
    }

    public void SetCapeVelocity(float weight, float duration) =>
        VeskAnimator.OrNull()?.SetCapeVelocity(weight, duration);

    /// <summary>Without <paramref name="overwrite"/>, a one-shot that is still running is left alone.</summary>
    public void PlayOneShotAdditive(MotionId clipName, float weight, bool overwrite = false, float crossfade = 0f)
    {
        var layer = Animator.Layer(VeskAnim.Layers.OneShotAdditive);
        if (!overwrite && layer.Current.Name != VeskAnim.Null)
        {
            return;
        }

        layer.Weight = weight;
        if (crossfade > 0f)
        {
            Animator.CrossFade(clipName, crossfade, VeskAnim.Layers.OneShotAdditive);
        }
        else
        {
            Animator.Play(clipName, VeskAnim.Layers.OneShotAdditive, phase: 0f);
        }
    }

    public void Face_TeachGrin() => VeskAnimator.TeethGrin = GrinWeight;

    public void ScareNPCs(float radius) => CityAliveManager.ScareFlee(Owner.Position, radius);

    protected override void OnStart()
    {
        state = VeskState.Instance;
        state.OnDead += MakeDeadRevive;
        Mover = Owner.Require<Mover>();
        VeskPoseLerp = Owner.Require<VeskLerpPose>();
        VeskPoseLerp.OnLerpEnd += () => SetCapeVelocity(weight: 1f, duration: 2f);
        MainCamera = GameManager.Instance.MainCamera;
        CameraController = GameManager.Instance.CameraController;
        Input = InputManager.Input;
        SFX = Vesk_SFX.Instance;
        OnChangeAnimator(Animator);
        LookIK.Initialize(this);
        Locomotion.Initialize(this);
        Flight.Initialize(this);
        Interaction.Initialize(this);
        Lifting.Initialize(this);
        Laser.Initialize(this);
        Combat.Initialize(this);
        CameraHeadLook = LookIK.RegisterLookTarget("Camera Look", priority: 0);
        Laser.ForceLoadSavedProjectile();
    }

    protected override void OnPhysicsStep()
    {
        ForceCheckGroundStat();
        ManageLookIK();
    }

    protected override void OnFrame()
    {
        // Read once, so that a change of mode reaches every module in the same frame: the next one.
        var mode = state.state;
        state.AnimatorState.UpdateStateInfo(Animator);
        if (state.cutsceneMode)
        {
            Laser.UpdateState(mode);
            Visuals.ForgetCapeGround();
            return;
        }

        Locomotion.UpdateState(mode);
        Flight.UpdateState(mode);
        Interaction.UpdateState(mode);
        Lifting.UpdateState(mode);
        Laser.UpdateState(mode);
        Combat.UpdateState(mode);
        Visuals.UpdateCapeWind(mode);
        ApplyExternalForce();
    }

    protected override void OnLateFrame()
    {
        if (state.state == VeskState.State.Locomotion)
        {
            RidePlatform();
        }

        LookIK.UpdateIK(localEnable: !state.IsDead);
        if (!state.cutsceneMode)
        {
            StayAboveWater();
        }
    }

    protected override void OnDestroy()
    {
        onCutscene = null;
        Lifting.Cleanup();
    }
}
