namespace Brightmoor.Game;

/// <summary>A motorbike: two springs, side grip, a lean into turns, turning wheels and handlebar. It keeps its springs when control is lost.</summary>
public sealed class TwoWheeler : GenericVehicleVisual
{
    private const float DefaultWheelRadius = 0.4f;

    /// <summary>Spin taken away by the righting, each step.</summary>
    private const float RightingDamping = 0.5f;

    public Vector3 com;
    public Vector3 Front;
    public Vector3 Back;
    public LayerMask layerMask;
    public float distance;
    public float AntiFlipWeight = 100f;
    public MeshRenderer? wheelReference;
    public float suspensionTravel = 0.5f;
    public float hoverForce = 400f;
    public float hoverDamp = 20f;
    public float frictionForce = 10f;
    public SceneObject? frontWheel;
    public SceneObject? rearWheel;
    public SceneObject? handlebar;
    public SceneObject? VehicleBody;
    public float pitchAmount = 5f;
    public float pitchSpeed = 5f;
    public float rollAmount = 5f;
    public float rollSpeed = 5f;
    public float maxSteerAngle = 30f;
    public float steerSpeed = 10f;

    private float currentPitch;
    private float currentRoll;
    private float wheelRadius;
    private float targetHeight;
    private float currentRotationAngle;
    private float currentVisualSteer;
    private Vector3 lastVelocity;
    private Quaternion swayTarget = Quaternion.Identity;

    public float WheelRadius => wheelRadius;

    public float TargetHeight => targetHeight;

    protected override void OnStart()
    {
        if (_rigidbody != null)
        {
            _rigidbody.CenterOfMass = com;
        }

        wheelRadius =
            wheelReference != null && wheelReference.Mesh != null
                ? wheelReference.Bounds.Size.Y * 0.5f / MathF.Max(Owner.WorldScale.Y, 1e-4f)
                : DefaultWheelRadius;
        targetHeight = wheelRadius + 0.5f * suspensionTravel;
    }

    protected override void OnPhysicsStep()
    {
        if (_rigidbody == null)
        {
            return;
        }

        var step = Clock.PhysicsStep;
        var front = Springs.Hover(
            _rigidbody,
            Owner,
            Owner.PointToWorld(Front),
            targetHeight,
            layerMask,
            hoverForce,
            hoverDamp
        );
        var back = Springs.Hover(
            _rigidbody,
            Owner,
            Owner.PointToWorld(Back),
            targetHeight,
            layerMask,
            hoverForce,
            hoverDamp
        );
        isGrounded = front || back;
        if (!isGrounded)
        {
            return;
        }

        Springs.Grip(_rigidbody, Owner.Right, frictionForce);
        lastVelocity = Springs.SwayTarget(
            Owner,
            _rigidbody,
            lastVelocity,
            step,
            (pitchAmount, rollAmount),
            rollSign: -1f,
            out swayTarget
        );
        Springs.RightTowards(_rigidbody, Owner.Up, Vector3.Up, AntiFlipWeight, RightingDamping);
    }

    // The shared effects advance here as on every other body, or a burning bike would never burn down or go out.
    protected override void OnFrame()
    {
        var delta = Clock.Delta;
        UpdateEffects(delta);
        if (_rigidbody == null)
        {
            return;
        }

        var rolling = Vector3.Dot(_rigidbody.Velocity, Owner.Forward);
        currentRotationAngle = Maths.Wrap(
            currentRotationAngle + delta * rolling / (2f * MathF.PI * wheelRadius) * 360f,
            360f
        );
        currentVisualSteer = Maths.LerpUnclamped(
            currentVisualSteer,
            SteerValue * maxSteerAngle,
            Maths.Saturate(delta * steerSpeed)
        );
        if (handlebar != null)
        {
            handlebar.LocalRotation = Quaternion.FromEuler(0f, currentVisualSteer, 0f);
        }

        var spin = Quaternion.FromEuler(currentRotationAngle, 0f, 0f);
        if (frontWheel != null)
        {
            frontWheel.LocalRotation = spin;
        }

        if (rearWheel != null)
        {
            rearWheel.LocalRotation = spin;
        }

        (currentPitch, currentRoll) = Springs.Sway(
            VehicleBody,
            swayTarget,
            (currentPitch, currentRoll),
            (pitchSpeed, rollSpeed),
            delta
        );
    }
}
