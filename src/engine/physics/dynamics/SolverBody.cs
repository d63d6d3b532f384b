using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brightmoor.Engine.Physics;

/// <summary>
/// A rigid body in a <see cref="Simulation"/>. The solver sees only a centre of mass, with no shapes, gravity or damping
/// of its own: those are applied here.
/// </summary>
internal sealed class SolverBody
{
    private const float LeastMass = 1e-4f;
    private const float UnitTolerance = 1e-5f;
    private const float SleepSpeed = 0.12f;
    private const float SleepAngularSpeed = 0.3f;
    private const float SecondsToSleep = 0.5f;

    private Vector3 acceleration;
    private Vector3 angularAcceleration;
    private Vector3 localCenter;
    private bool isWaking = true;
    private bool isMassStale = true;

    public SolverBody(RigidBody native, BodySettings settings, Vector3 position, Quaternion rotation)
    {
        Native = native;
        native.AffectedByGravity = false;
        native.Damping = (0f, 0f);
        native.DeactivationThreshold = (SleepAngularSpeed, SleepSpeed);
        native.DeactivationTime = TimeSpan.FromSeconds(SecondsToSleep);
        Configure(settings);
        Place(position, rotation);
    }

    public RigidBody Native { get; }

    public BodySettings Settings { get; private set; }

    public List<Fixture> Fixtures { get; } = [];

    /// <summary>The bodies that joints tie it to, and that it therefore doesn't collide with.</summary>
    public List<SolverBody> Partners { get; } = [];

    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    public bool IsKinematic => Settings.IsKinematic;

    public bool IsAwake => isWaking || Native.IsActive;

    /// <summary>Whether the contacts of the present step have been sought from this body.</summary>
    public bool IsExamined { get; set; }

    /// <summary>Where a kinematic body is to be after the next step.</summary>
    public (Vector3 Position, Quaternion Rotation)? Goal { get; set; }

    public Vector3 LocalCenter
    {
        get
        {
            RefreshMass();
            return localCenter;
        }
    }

    public Vector3 Center => Position + Rotation * LocalCenter;

    public Vector3 Velocity
    {
        get => Native.Data.Velocity;
        set => Native.Data.Velocity = value;
    }

    public Vector3 AngularVelocity
    {
        get => Native.Data.AngularVelocity;
        set => Native.Data.AngularVelocity = IsKinematic ? value : value.Limited(Settings.MaxAngularSpeed);
    }

    public float Mass => MathF.Max(Settings.Mass, LeastMass);

    public static JQuaternion ToNative(Quaternion turn) => new(turn.X, turn.Y, turn.Z, turn.W);

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - Center);

    public void Configure(BodySettings settings)
    {
        isMassStale |= (settings.Mass, settings.CenterOfMass) != (Settings.Mass, Settings.CenterOfMass);
        var changesKind = settings.IsKinematic != IsKinematic;
        Settings = settings;
        if (changesKind)
        {
            Native.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            (Velocity, AngularVelocity, acceleration, angularAcceleration, Goal) = (
                default,
                default,
                default,
                default,
                null
            );
        }

        Wake();
    }

    public void InvalidateMass() => isMassStale = true;

    public void Place(Vector3 position, Quaternion rotation)
    {
        // A unit rotation is kept to the last bit, or a carried object would be rewritten each frame and creep.
        var isUnit = MathF.Abs(rotation.LengthSquared() - 1f) < UnitTolerance;
        (Position, Rotation) = (position, isUnit ? rotation : Quaternion.Normalize(rotation));
        Native.Position = Position + Rotation * localCenter;
        Native.Orientation = ToNative(Rotation);
        Wake();
    }

    public void Wake()
    {
        isWaking = true;
        Native.SetActivationState(true);
    }

    /// <summary>The angular acceleration that a torque causes, or the spin that an angular impulse adds.</summary>
    public Vector3 Yield(Vector3 torque)
    {
        RefreshMass();
        Vector3 local = JVector.Transform(Rotation.Inverted * torque, Native.InverseInertia);
        return Rotation * local;
    }

    /// <summary>Changes the velocities at once, or else accelerates the body during the next step.</summary>
    public void Drive(Vector3 linear, Vector3 angular, bool isInstant)
    {
        if (IsKinematic || (linear == Vector3.Zero && angular == Vector3.Zero))
        {
            return;
        }

        if (isInstant)
        {
            Velocity += linear;
            AngularVelocity += angular;
        }
        else
        {
            acceleration += linear;
            angularAcceleration += angular;
        }

        Wake();
    }

    public void BeginStep(Vector3 gravity, float seconds, int substeps)
    {
        RefreshMass();
        if (IsKinematic)
        {
            HeadForGoal(seconds);
            return;
        }

        Velocity *= MathF.Exp(-Settings.LinearDamping * seconds);
        AngularVelocity *= MathF.Exp(-Settings.AngularDamping * seconds);
        var spin = (AngularVelocity + angularAcceleration * seconds).Limited(Settings.MaxAngularSpeed);
        acceleration += Settings.HasGravity ? gravity : Vector3.Zero;
        Native.Data.DeltaVelocity = acceleration * (seconds / substeps);
        Native.Data.DeltaAngularVelocity = (spin - AngularVelocity) / substeps;
    }

    /// <summary>How far it would go in this step if nothing were in its way.</summary>
    public Vector3 FreeTravel(float seconds) => (Velocity + acceleration * seconds) * seconds;

    /// <summary>Takes over the solver's result, and says whether the body has moved.</summary>
    public bool EndStep()
    {
        var wasSimulated = IsExamined || Native.IsActive;
        (isWaking, IsExamined, acceleration, angularAcceleration) = (false, false, default, default);
        if (IsKinematic)
        {
            return ReachGoal();
        }

        if (!Native.IsActive)
        {
            (Velocity, AngularVelocity) = (default, default);
        }

        if (wasSimulated)
        {
            var turn = Native.Data.Orientation;
            Rotation = new Quaternion(turn.X, turn.Y, turn.Z, turn.W);
            Position = (Vector3)Native.Data.Position - Rotation * localCenter;
            AngularVelocity = AngularVelocity.Limited(Settings.MaxAngularSpeed);
        }

        return wasSimulated;
    }

    private void HeadForGoal(float seconds)
    {
        var (position, rotation) = Goal ?? (Position, Rotation);
        var (axis, degrees) = (rotation * Rotation.Inverted).ToAxisAngle();
        Velocity = (position + rotation * localCenter - Center) / seconds;
        AngularVelocity = Goal == null ? Vector3.Zero : axis * (degrees * Maths.DegreesToRadians / seconds);
    }

    private bool ReachGoal()
    {
        if (Goal is not var (position, rotation))
        {
            return false;
        }

        (Position, Rotation, Goal) = (position, rotation, null);
        Native.Data.Position = Center;
        Native.Data.Orientation = ToNative(rotation);
        return true;
    }

    private void RefreshMass()
    {
        if (!isMassStale)
        {
            return;
        }

        isMassStale = false;
        var spread = default(MassSpread);
        foreach (var fixture in Fixtures)
        {
            if (!fixture.IsTrigger && fixture.Local.IsConvex)
            {
                spread.Add(fixture.Local.Shape);
            }
        }

        // Inverted at a mass of 1, since the inertia of a light body is too near zero for that.
        JSymmetricMatrix.Inverse(spread.Inertia(1f), out var inverse);
        Native.SetMassInertia(inverse * (1f / Mass), 1f / Mass, setAsInverse: true);
        localCenter = Settings.CenterOfMass ?? spread.Center;
        Place(Position, Rotation);
    }
}
