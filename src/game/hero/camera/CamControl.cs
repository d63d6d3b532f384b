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

    // The sines of the climbs, in the air, from which the view's height starts to turn to the camera's own up and at which
    // it has, and the share of that turn that it may make in a second.
    private const float SlantedClimb = 0.7f;
    private const float SteepClimb = 0.97f;
    private const float ClimbTurnRate = 2f;

    // How far in a wall must have drawn the camera, as a share of its way to him, before it starts and ends rising over
    // his head to look down at him; the most that it then rises, in metres, and looks down, in degrees; the steepest that
    // it looks in all; and how fast it rises and turns, as shares a second.
    private const float LeastPull = 0.25f;
    private const float FullPull = 0.9f;
    private const float PulledLift = 0.8f;
    private const float PulledTilt = 45f;
    private const float SteepestTilt = 60f;
    private const float PullRate = 6f;

    /// <summary>In metres above his head's bone: the top of his hair, which a camera looking down keeps in the picture.</summary>
    private const float Crown = 0.25f;

    /// <summary>How far the top of his head may come towards the top of the picture, as a share of the way from its middle.</summary>
    private const float Headroom = 0.8f;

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
    private HALDENGraphicsEnhancer? mobileColorGrading;
    private float smoothFOV;
    private float velFOV;
    private float suddenSmooth;
    private Vector3 holdPosition;
    private float climbShare;
    private float pull;
    private float lift;
    private float tilt;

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
            RecordCutsceneFrame();
            (tilt, mainCam.Owner.LocalRotation) = (0f, Quaternion.Identity);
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
        Tilt(PullShare * PulledTilt);
        smoothFOV = Maths.Lerp(smoothFOV, UpdateFOV(), FieldOfViewFollowRate * Clock.Delta);
        if (IsLeavingCutscene)
        {
            smoothFOV = Maths.Lerp(smoothFOV, cutscenePose.fieldOfView, cutscenePose.weight);
            cutscenePose = cutscenePose with { weight = cutscenePose.weight - cutscenePose.speed * Clock.Delta };
        }

        mainCam.FieldOfView = smoothFOV;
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
            + HeightAxis() * offset.Y;
        var from = PivotPosition.SetY(vesk.Head!.Position.Y);
        var position = useRayFanCollision
            ? collision.CheckCollision(mainCam, from, wanted)
            : collision.CheckCollisionFast(mainCam, from, wanted);
        pull = 1f - Vector3.Distance(from, position) / MathF.Max(Vector3.Distance(from, wanted), ShortestArm);
        lift = Maths.Lerp(lift, PullShare * PulledLift, PullRate * Clock.Delta);
        position =
            lift > ShortestArm
                ? collision.CheckCollisionFast(mainCam, position, position + Vector3.Up * lift)
                : position;
        return IsLeavingCutscene ? Maths.MoveTowards(position, cutscenePose.position, cutscenePose.weight) : position;
    }

    /// <summary>From 0, where a wall leaves the camera where it wants to be, to 1, where it draws it in to his head.</summary>
    private float PullShare => Maths.InverseLerp(LeastPull, FullPull, pull);

    /// <summary>
    /// Looks the main camera down from the rig's own view, which steers him and stays as it is: a wall that has drawn the
    /// camera in towards his head, and lifted it over him, would otherwise leave all but his head and shoulders below the
    /// picture. It looks no farther down than keeps his head in the picture.
    /// </summary>
    private void Tilt(float degrees)
    {
        var crown = Owner.PointToLocal(vesk.Head!.Position + Vector3.Up * Crown);
        var crownBelow = MathF.Atan2(-crown.Y, MathF.Max(crown.Z, ShortestArm)) * Maths.RadiansToDegrees;
        degrees = MathF.Min(degrees, crownBelow + Headroom * mainCam.FieldOfView / 2f);
        degrees = Maths.Clamp(degrees, 0f, MathF.Max(SteepestTilt - pitch, 0f));
        tilt = Maths.Lerp(tilt, degrees, PullRate * Clock.Delta);
        mainCam.Owner.LocalRotation = Quaternion.FromEuler(tilt, 0f, 0f);
    }

    /// <summary>
    /// The world's up, but turned to the camera's own up as it looks up after him in a steep climb in the air: raised
    /// along the world's up, a camera below him would see little more than his soles, and along its own it keeps to the
    /// side of his back, where it is in level flight.
    /// </summary>
    private Vector3 HeightAxis()
    {
        var isAirborne = State.state is VeskState.State.Hover or VeskState.State.Flight;
        var steepness = isAirborne ? Maths.InverseLerp(SlantedClimb, SteepClimb, Owner.Forward.Y) : 0f;
        climbShare = Maths.MoveTowards(climbShare, steepness, ClimbTurnRate * Clock.Delta);
        return Vector3.Lerp(Vector3.Up, Owner.Up, climbShare).Normalized;
    }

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
