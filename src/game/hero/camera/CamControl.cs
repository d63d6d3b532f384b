using HALDENGameOptions;
using HALDENUtilities;

namespace Brightmoor.Game;

/// <summary>
/// The third-person camera's rig. Late in each frame it orbits the hero by the player's look input, frames him for what
/// he is doing, and keeps out of walls. A cutscene borrows the rig, and hands it back with a blend.
/// </summary>
public sealed partial class CamControl : Component
{
    private const float RotationFollowRate = 10f;
    private const float FieldOfViewFollowRate = 8f;
    private const float SpeedFollowRate = 7f;
    private const int ActionShakeLayer = 1;
    private const float ShortestArm = 0.001f;

    /// <summary>
    /// In metres: the farthest that a hold lets him get ahead of the camera, shrinking as the hold dies away. Held at the
    /// place of a take-off, the camera would otherwise be left behind by all that he flies in the next second.
    /// </summary>
    private const float HoldReach = 2f;

    /// <summary>An action shake that is asked to be stronger than this also rattles faster.</summary>
    private const float FastShakeWeight = 1.1f;

    public VeskController vesk = null!;
    public ShakeTransform CameraShake = null!;
    public Animator CameraAnimator = null!;
    public CamCollider collision = new();

    /// <summary>Keeps the camera out of walls by the fan of rays instead of the sphere's sweep, for comparing the two.</summary>
    public bool useRayFanCollision;
    public Vector2 pitchClamp = new(-35f, 40f);

    /// <summary>Degrees for one unit of look input.</summary>
    public float sensitive = 5f;

    public float roll;
    public float baseVignette;

    private Camera mainCam = null!;
    private SceneObject? placement;
    private HALDENGraphicsEnhancer? mobileColorGrading;
    private float smoothFOV;
    private float velFOV;
    private float suddenSmooth;
    private Vector3 holdPosition;
    private bool isPulledFromBelow;

    public static event Action? OnPostCameraUpdate;

    /// <summary>Degrees, never wrapped.</summary>
    public float yaw { get; private set; }

    public float pitch { get; private set; }

    public float CameraActionShakeWeight { get; private set; }

    public CameraAnimationPlayer CamAnimPlayer { get; } = new();

    public FOVModifier fovModifier { get; } = new();

    public ValuePulseModifier vignetteModifier { get; } = new();

    public ValuePulseModifier brightnessModifier { get; } = new();

    public ValuePulseModifier distanceModifier { get; } = new();

    public MobileBlurEffects? BlurEffects { get; private set; }

    public Vector3 PivotPosition => vesk.Owner.Position;

    /// <summary>
    /// Where the rig places the camera, shaken by its animator: the node that the main camera hangs from. The lens frames
    /// him from here, and may rise and look down off it, so what steers and aims him reads this, never the main camera.
    /// </summary>
    public SceneObject Placement => placement != null ? placement : Owner;

    private static VeskState State => VeskState.Instance;

    public void SetYawPitch(float yaw, float pitch, bool sudden)
    {
        (this.yaw, this.pitch) = (yaw, pitch);
        Owner.Rotation = OrbitRotation(sudden);
    }

    /// <summary>Makes the camera stop following for a moment, and catch up as the value dies away.</summary>
    public void SuddenSmooth(float value) => (suddenSmooth, holdPosition) = (value, PivotPosition);

    public void LerpActionShake(float target, float step)
    {
        CameraAnimator.SetBool(VeskAnim.FastShake, target > FastShakeWeight);
        CameraActionShakeWeight = Maths.MoveTowards(CameraActionShakeWeight, target, step);
    }

    protected override void OnStart()
    {
        mainCam = Camera.Main!;
        placement = mainCam.Owner.Parent;
        lensCollision = collision.Copy();
        mobileColorGrading = mainCam.Owner.Get<HALDENGraphicsEnhancer>();
        BlurEffects = mainCam.Owner.Get<MobileBlurEffects>();
        currentProperties = properties[(int)View.Locomotion];
        smoothFOV = UpdateFOV();
        SuddenCenter();
    }

    protected override void OnLateFrame()
    {
        if (State.cutsceneMode)
        {
            SquareLens();
            RecordCutsceneFrame();
        }
        else
        {
            CamAnimPlayer.ProcessCameraAnimation();
            UpdateCameraProperties(State.state);
            UpdateAngles();
            Place();
            AdvancePulses();
        }

        CameraAnimator.Layer(ActionShakeLayer).Weight = State.cutsceneMode ? 0f : CameraActionShakeWeight;
        Faults.GuardEach(OnPostCameraUpdate);
    }

    private void UpdateAngles()
    {
        if (CamAnimPlayer.isPlayingAnimation)
        {
            (yaw, pitch) = (HeroAngles.Y + CamAnimPlayer.CurrentYaw, CamAnimPlayer.CurrentPitch);
        }
        else if (!isLockingTarget)
        {
            var ignoresInput = IsLeavingCutscene || isCentering || State.isNulliteState;
            var turn =
                (ignoresInput ? Vector2.Zero : InputManager.Input.RStick)
                * sensitive
                * (isAutoAiming ? 1f - autoAimWeight : 1f);
            yaw += turn.X;
            pitch = Maths.Clamp(pitch + turn.Y, pitchClamp.X, pitchClamp.Y);
        }

        (isLockingTarget, isAutoAiming) = (false, false);
    }

    private void Place()
    {
        Owner.Rotation = OrbitRotation(sudden: false);
        Owner.Position = OrbitPosition();
        smoothFOV = Maths.Lerp(smoothFOV, UpdateFOV(), FieldOfViewFollowRate * Clock.Delta);
        if (IsLeavingCutscene)
        {
            smoothFOV = Maths.Lerp(smoothFOV, cutscenePose.fieldOfView, cutscenePose.weight);
        }

        mainCam.FieldOfView = smoothFOV;
        FrameLens();
        FramePose();
        if (IsLeavingCutscene)
        {
            cutscenePose = cutscenePose with { weight = cutscenePose.weight - cutscenePose.speed * Clock.Delta };
        }
    }

    private Quaternion OrbitRotation(bool sudden)
    {
        var target = Quaternion.FromEuler(pitch, yaw, roll);
        var rotation = sudden ? target : Maths.Slerp(Owner.Rotation, target, RotationFollowRate * Clock.Delta);
        return IsLeavingCutscene ? Maths.Slerp(rotation, cutscenePose.rotation, cutscenePose.weight) : rotation;
    }

    private Vector3 OrbitPosition()
    {
        var offset = currentProperties.offset;
        var hold = Maths.Saturate(suddenSmooth);
        var pivot = PivotPosition + ((holdPosition - PivotPosition) * hold).Limited(HoldReach * hold);
        var wanted =
            pivot
            - Owner.Forward * (offset.Z + distanceModifier.TotalValue)
            + Owner.Right * offset.X
            + Vector3.Up * offset.Y;
        var from = PivotPosition.SetY(vesk.Head!.Position.Y);
        var position = KeepClear(collision, from, wanted);
        arm = Vector3.Distance(from, wanted);
        pull = 1f - Vector3.Distance(from, position) / MathF.Max(arm, ShortestArm);
        isPulledFromBelow = wanted.Y < from.Y;
        return IsLeavingCutscene ? Maths.MoveTowards(position, cutscenePose.position, cutscenePose.weight) : position;
    }

    /// <summary>The nearest place to the wanted one, on the way from the pivot, where the near plane is clear.</summary>
    private Vector3 KeepClear(CamCollider collider, Vector3 from, Vector3 wanted) =>
        useRayFanCollision
            ? collider.CheckCollision(mainCam, from, wanted)
            : collider.CheckCollisionFast(mainCam, from, wanted);

    private float UpdateFOV()
    {
        velFOV = Maths.Lerp(velFOV, vesk.Velocity, SpeedFollowRate * Clock.Delta);
        fovModifier.Update(Clock.Delta);
        return CamAnimPlayer.isPlayingAnimation
            ? CamAnimPlayer.CurrentFOV
            : currentProperties.fov
                + currentProperties.fov_velocity_multiplier * velFOV
                + fovModifier.TotalFOVOffset
                + GO_GameSettings.Get_FieldOfViewValue();
    }

    private void AdvancePulses()
    {
        vignetteModifier.Update(Clock.Delta);
        brightnessModifier.Update(Clock.Delta);
        distanceModifier.Update(Clock.Delta);
        if (mobileColorGrading != null)
        {
            mobileColorGrading.vignetteIntensity = baseVignette + vignetteModifier.TotalValue;
            mobileColorGrading.brightnessPulse = brightnessModifier.TotalValue;
        }
    }
}
