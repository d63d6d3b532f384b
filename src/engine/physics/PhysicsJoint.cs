using Jitter2.Dynamics.Constraints;

namespace Brightmoor.Engine.Physics;

/// <summary>
/// Ties the body on its object to another at one point, with limits to its swing and twist; a hinge is a joint with no
/// swing. The pose in which it is created is its rest pose. The two bodies don't collide, and destroying it frees them.
/// </summary>
public sealed class PhysicsJoint : Component
{
    private const float FreeAngle = 180f;

    /// <summary>The solver can't hold a cone that has no width.</summary>
    private const float LeastSwing = 1f;

    private readonly List<Constraint> constraints = [];
    private Quaternion restRotation;
    private Quaternion otherRestRotation;
    private Vector3 otherAnchor;
    private Setup built;
    private AngularServo? drive;

    public PhysicsJoint() => CallOrder = Early;

    /// <summary>With none, the body is tied to the world.</summary>
    public PhysicsBody? ConnectedBody { get; init; }

    /// <summary>The shared point, in this object's space.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>The axis of the twist, in this object's space.</summary>
    public Vector3 Axis { get; init; } = Vector3.Right;

    /// <summary>With <see cref="Axis"/> as its X, this is the Y of the frame that <see cref="TargetRotation"/> is given in.</summary>
    public Vector3 SecondaryAxis { get; init; } = Vector3.Up;

    /// <summary>Whether the target's frame is read in the world's axes instead of the object's.</summary>
    public bool IsInWorldSpace { get; init; }

    /// <summary>
    /// The middle of the cone that <see cref="SwingLimit"/> bounds, as a direction in this object's space in its rest pose,
    /// which then stays with the other body; by default the <see cref="Axis"/>. Set aside from it, the axis swings further
    /// one way than the other, as a shoulder or a hip does.
    /// </summary>
    public Vector3? SwingAxis { get; init; }

    /// <summary>How far the axis may lean from <see cref="SwingAxis"/>, in degrees.</summary>
    public float SwingLimit { get; set; } = FreeAngle;

    /// <summary>In degrees about the axis.</summary>
    public (float Min, float Max) TwistLimits { get; set; } = (-FreeAngle, FreeAngle);

    /// <summary>The torque that resists any turning, which lets a ragdoll come to rest.</summary>
    public float Friction { get; set; }

    /// <summary>The most torque that is spent on reaching the target; at 0 the joint is limp.</summary>
    public float DriveTorque { get; set; }

    /// <summary>The turn that leads from the wanted pose back to the rest pose, in the joint's frame.</summary>
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    internal void PrepareStep()
    {
        var (own, other) = (Owner.Get<PhysicsBody>().OrNull()?.Twin, ConnectedBody.OrNull()?.Twin);
        var hasLostOther = other == null && !ReferenceEquals(ConnectedBody, null);
        var wanted =
            own == null || hasLostOther
                ? default
                : new Setup(own, other, own.LocalCenter, other?.LocalCenter ?? default, SwingLimit, TwistLimits);
        if (wanted != built)
        {
            Release();
            Build(wanted);
        }

        if (drive != null)
        {
            Steer(drive);
        }
    }

    protected override void OnCreate()
    {
        var other = ConnectedBody.OrNull()?.Owner;
        restRotation = Owner.Rotation;
        otherRestRotation = other == null ? Quaternion.Identity : other.Rotation;
        otherAnchor =
            otherRestRotation.Inverted * (Owner.PointToWorld(Anchor) - (other == null ? default : other.Position));
    }

    protected override void OnEnable() => EngineService.Of<PhysicsScene>().Joints.Add(this);

    protected override void OnDisable()
    {
        EngineService.Of<PhysicsScene>().Joints.Remove(this);
        Release();
    }

    private void Build(Setup setup)
    {
        built = setup;
        if (setup.Own is not { } own)
        {
            return;
        }

        var (otherPosition, otherRotation) = (
            setup.Other?.Position ?? default,
            setup.Other?.Rotation ?? Quaternion.Identity
        );
        var socket = Add<BallSocket>();
        socket.Initialize(own.Position);
        socket.Anchor1 = otherPosition + otherRotation * otherAnchor;
        socket.Anchor2 = own.Position + own.Rotation * (Anchor * Owner.WorldScale);

        // The solver measures limits from the pose that it finds, so it is shown the rest pose for a moment.
        var atRest = otherRotation * otherRestRotation.Inverted * restRotation;
        own.Native.Data.Orientation = SolverBody.ToNative(atRest);
        AddLimits(atRest * Axis.Normalized, atRest * (SwingAxis ?? Axis).Normalized);
        own.Native.Data.Orientation = SolverBody.ToNative(own.Rotation);

        drive = Add<AngularServo>();
        drive.Initialize();
        if (setup.Other != null)
        {
            own.Partners.Add(setup.Other);
            setup.Other.Partners.Add(own);
        }
    }

    private void AddLimits(Vector3 axis, Vector3 swingAxis)
    {
        if (SwingLimit < FreeAngle)
        {
            // The cone is fixed in the other body, and bounds how far this body's axis leans from its middle.
            Add<ConeLimit>()
                .Initialize(swingAxis, axis, AngularLimit.FromDegree(0f, MathF.Max(SwingLimit, LeastSwing)));
        }

        if (TwistLimits.Min > -FreeAngle || TwistLimits.Max < FreeAngle)
        {
            Add<TwistAngle>().Initialize(axis, axis, AngularLimit.FromDegree(TwistLimits.Min, TwistLimits.Max));
        }
    }

    private T Add<T>()
        where T : Constraint, new()
    {
        var solver = built.Own!.Native.World;
        var constraint = solver.CreateConstraint<T>(built.Other?.Native ?? solver.NullBody, built.Own.Native);
        constraints.Add(constraint);
        return constraint;
    }

    /// <summary>A servo that corrects no error only resists motion, which makes it the friction too.</summary>
    private void Steer(AngularServo servo)
    {
        var isDriven = DriveTorque > 0f;
        var torque = MathF.Max(isDriven ? DriveTorque : Friction, 0f);
        var target = isDriven ? SolverBody.ToNative(RelativeTarget()) : servo.TargetRelativeOrientation;
        if (torque != servo.MaximumTorque || !target.Equals(servo.TargetRelativeOrientation))
        {
            (servo.MaximumTorque, servo.TargetRelativeOrientation) = (torque, target);
            servo.Bias = isDriven ? Constraint.DefaultAngularBias : 0f;
            built.Own!.Wake();
        }
    }

    private Quaternion RelativeTarget()
    {
        var forward = Vector3.Cross(Axis, SecondaryAxis);
        var frame = Quaternion.Facing(forward, Vector3.Cross(forward, Axis));
        var turn = frame * TargetRotation.Inverted * frame.Inverted;
        return Quaternion.Normalize(
            otherRestRotation.Inverted * (IsInWorldSpace ? turn * restRotation : restRotation * turn)
        );
    }

    private void Release()
    {
        foreach (var constraint in constraints)
        {
            if (constraint.IsValid)
            {
                built.Own!.Native.World.Remove(constraint);
            }
        }

        if (built is { Own: { } own, Other: { } other })
        {
            own.Partners.Remove(other);
            other.Partners.Remove(own);
        }

        WakeIfPresent(built.Own);
        WakeIfPresent(built.Other);
        constraints.Clear();
        (built, drive) = (default, null);
    }

    private static void WakeIfPresent(SolverBody? body)
    {
        if (body is { Native.IsValid: true })
        {
            body.Wake();
        }
    }

    /// <summary>All that the solver's constraints were built from.</summary>
    private readonly record struct Setup(
        SolverBody? Own,
        SolverBody? Other,
        Vector3 OwnCenter,
        Vector3 OtherCenter,
        float Swing,
        (float Min, float Max) Twist
    );
}
