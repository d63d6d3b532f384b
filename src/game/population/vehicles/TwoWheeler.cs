/*
 * Drives a bike in two loops. The physics step hovers the body on a front and a back spring, and
 * while either touches ground it adds side grip, sway and righting. The frame step only moves what
 * is seen: it advances the effects, wheel spin, handlebar and body sway. The radius measured at
 * the start feeds both the spring set-up and the wheel spin, so it must be known before either
 * runs.
 */
namespace Brightmoor.Game;

/// <summary>A motorbike: two springs, side grip, a lean into turns, turning wheels and handlebar. It keeps its springs when control is lost.</summary>
public sealed class TwoWheeler : RoadWheeler
{
    private const float DefaultWheelRadius = 0.4f;

    /// <summary>Spin taken away by the righting, each step.</summary>
    private const float RightingDamping = 0.5f;

    public MeshRenderer? wheelReference;
    public SceneObject? frontWheel;
    public SceneObject? rearWheel;
    public SceneObject? handlebar;
    public float steerSpeed = 10f;

    private float wheelRadius;
    private float currentVisualSteer;

    public float WheelRadius => wheelRadius;

    protected override float RollSign => -1f;

    protected override void OnStart()
    {
        // Half the mesh's height, divided by the owner's scale: a height of 1.2 at scale 1.5 gives
        // 0.4. The floor of 1e-4 keeps a zero scale from dividing by zero.
        wheelRadius =
            wheelReference != null && wheelReference.Mesh != null
                ? wheelReference.Bounds.Size.Y * 0.5f / MathF.Max(Owner.WorldScale.Y, 1e-4f)
                : DefaultWheelRadius;
        SetUpSprings(wheelRadius);
    }

    protected override void RenewKind()
    {
        base.RenewKind();
        // The eased angle outlives a frame, so without this a renewed bike would start with its
        // old steering.
        currentVisualSteer = 0f;
    }

    protected override void OnPhysicsStep()
    {
        if (_rigidbody == null)
        {
            return;
        }

        var front = Springs.Hover(
            _rigidbody,
            Owner,
            Owner.PointToWorld(Front),
            TargetHeight,
            layerMask,
            hoverForce,
            hoverDamp
        );
        var back = Springs.Hover(
            _rigidbody,
            Owner,
            Owner.PointToWorld(Back),
            TargetHeight,
            layerMask,
            hoverForce,
            hoverDamp
        );
        isGrounded = front || back;
        // One wheel down is enough. With both in the air nothing grips or rights the bike, so it
        // keeps its tumble.
        if (!isGrounded)
        {
            return;
        }

        PreventSlippingTyres();
        HandleBodySway(Clock.PhysicsStep);
        AntiFlip(Vector3.Up, AntiFlipWeight, RightingDamping);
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

        SpinWheels(delta, Vector3.Dot(_rigidbody.Velocity, Owner.Forward), wheelRadius);
        // Closes a share of the gap each frame: at speed 10 a 0.02 s frame covers a fifth. The cap
        // at 1 keeps a frame longer than 0.1 s from overshooting.
        currentVisualSteer = Maths.LerpUnclamped(
            currentVisualSteer,
            SteerValue * maxSteerAngle,
            Maths.Saturate(delta * steerSpeed)
        );
        if (handlebar != null)
        {
            handlebar.LocalRotation = Quaternion.FromEuler(0f, currentVisualSteer, 0f);
        }

        var spin = Quaternion.FromEuler(CurrentRotationAngle, 0f, 0f);
        if (frontWheel != null)
        {
            frontWheel.LocalRotation = spin;
        }

        if (rearWheel != null)
        {
            rearWheel.LocalRotation = spin;
        }

        SwayBody(delta);
    }
}
