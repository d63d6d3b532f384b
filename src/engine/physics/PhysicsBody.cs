namespace Brightmoor.Engine.Physics;

/// <summary>
/// Lets physics move its object, with the colliders on it and below it as one rigid whole. Setting the object's pose by
/// hand is a teleport.
/// </summary>
public sealed partial class PhysicsBody : PhysicsComponent
{
    /// <summary>The velocities while it is not simulated.</summary>
    private (Vector3 Linear, Vector3 Angular) keptVelocity;

    public float Mass
    {
        get;
        set => Change(ref field, Accepts(float.IsFinite(value), "mass") ? value : field);
    } = 1f;

    /// <summary>In the object's space, unscaled. With none it is the centre of the solid colliders.</summary>
    public Vector3? CenterOfMass
    {
        get;
        set => Change(ref field, Accepts(value?.IsAllFinite != false, "centre of mass") ? value : field);
    }

    public bool HasGravity
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether only code moves it. Changing this stops it.</summary>
    public bool IsKinematic
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether its whole path is checked in each step, so that no speed takes it through a wall or a trigger.</summary>
    public bool IsContinuous
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether its object is shown between its last two steps, so that it moves smoothly at any frame rate.</summary>
    public bool IsInterpolated { get; set; } = true;

    /// <summary>A rate per second.</summary>
    public float LinearDamping
    {
        get;
        set => Change(ref field, value > 0f ? value : 0f);
    }

    /// <summary>A rate per second.</summary>
    public float AngularDamping
    {
        get;
        set => Change(ref field, value > 0f ? value : 0f);
    } = BodySettings.DefaultAngularDamping;

    /// <summary>In radians a second.</summary>
    public float MaxAngularSpeed
    {
        get;
        set => Change(ref field, value > 0f ? value : 0f);
    } = BodySettings.DefaultMaxAngularSpeed;

    /// <summary>That of its centre of mass. A kinematic body has one only from <see cref="MoveTo"/>.</summary>
    public Vector3 Velocity
    {
        get => Simulated?.Velocity ?? keptVelocity.Linear;
        set => SetVelocities(value, AngularVelocity);
    }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Simulated?.AngularVelocity ?? keptVelocity.Angular;
        set => SetVelocities(Velocity, value);
    }

    /// <summary>Where it is in the simulation, which is up to a step ahead of an interpolated object.</summary>
    public Vector3 Position => Simulated?.Position ?? Owner.Position;

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation => Simulated?.Rotation ?? Owner.Rotation;

    public Vector3 WorldCenterOfMass => Simulated?.Center ?? Owner.Position;

    public bool IsAsleep => Simulated?.IsAwake != true;

    internal SolverBody? Twin { get; private set; }

    private BodySettings Settings =>
        new(Mass, CenterOfMass, IsKinematic, HasGravity, IsContinuous, LinearDamping, AngularDamping, MaxAngularSpeed);

    private SolverBody? Simulated
    {
        get
        {
            if (IsLive)
            {
                Scene.Refresh();
            }

            return Twin;
        }
    }

    public Vector3 VelocityAt(Vector3 point) => Simulated?.VelocityAt(point) ?? Vector3.Zero;

    public void Wake() => Simulated?.Wake();

    /// <summary>Has a kinematic body travel there in the next step, carrying and pushing others. A free one jumps there.</summary>
    public void MoveTo(Vector3 position, Quaternion? rotation = null)
    {
        var turn = rotation ?? Twin?.Goal?.Rotation ?? Rotation;
        if (!Accepts(position.IsAllFinite && turn.IsAllFinite, "position"))
        {
            return;
        }

        if (Simulated is { IsKinematic: true } body)
        {
            body.Goal = (position, Quaternion.Normalize(turn));
            body.Wake();
        }
        else
        {
            Owner.SetPose(position, turn);
        }
    }

    public void Push(Vector3 push, PushKind kind = PushKind.Force)
    {
        if (Accepts(push.IsAllFinite, "force") && Simulated is { } body)
        {
            body.Drive(DependsOnMass(kind) ? push / body.Mass : push, Vector3.Zero, IsInstant(kind));
        }
    }

    /// <summary>Pushes at a point in the world, which also turns it.</summary>
    public void PushAt(Vector3 push, Vector3 point, PushKind kind = PushKind.Force)
    {
        if (Accepts(push.IsAllFinite && point.IsAllFinite, "force") && Simulated is { } body)
        {
            var force = DependsOnMass(kind) ? push : push * body.Mass;
            body.Drive(force / body.Mass, body.Yield(Vector3.Cross(point - body.Center, force)), IsInstant(kind));
        }
    }

    /// <summary>Applies a torque about the world's axes.</summary>
    public void Twist(Vector3 torque, PushKind kind = PushKind.Force)
    {
        if (Accepts(torque.IsAllFinite, "torque") && Simulated is { } body)
        {
            body.Drive(Vector3.Zero, DependsOnMass(kind) ? body.Yield(torque) : torque, IsInstant(kind));
        }
    }

    /// <summary>Pushes its nearest point away from an explosion, less and less up to the radius.</summary>
    /// <param name="radius">0 for no fall-off.</param>
    /// <param name="lift">The push is aimed as if the explosion were this many metres lower.</param>
    public void Blast(float strength, Vector3 center, float radius, float lift = 0f, PushKind kind = PushKind.Force)
    {
        if (
            !Accepts(center.IsAllFinite && float.IsFinite(strength + radius + lift), "force")
            || Simulated is not { } body
        )
        {
            return;
        }

        var point = NearestPoint(body, center);
        var share = radius > 0f ? Maths.Saturate(1f - Vector3.Distance(point, center) / radius) : 1f;
        var direction = (point - center + Vector3.Up * lift).Normalized;
        PushAt((direction == Vector3.Zero ? Vector3.Up : direction) * (strength * share), point, kind);
    }

    private static bool DependsOnMass(PushKind kind) => kind is PushKind.Force or PushKind.Impulse;

    private static bool IsInstant(PushKind kind) => kind is PushKind.Impulse or PushKind.VelocityChange;

    /// <summary>The centre of mass stands in where the place is inside the body, or the body has no solid collider.</summary>
    private static Vector3 NearestPoint(SolverBody body, Vector3 place)
    {
        var (nearest, distance) = (body.Center, float.PositiveInfinity);
        foreach (var fixture in body.Fixtures)
        {
            var point = fixture.Figure.ClosestPoint(place);
            if (!fixture.IsTrigger && Vector3.Distance(point, place) < distance)
            {
                (nearest, distance) = (point, Vector3.Distance(point, place));
            }
        }

        return distance > 0f ? nearest : body.Center;
    }

    private void SetVelocities(Vector3 linear, Vector3 angular)
    {
        if (!Accepts(linear.IsAllFinite && angular.IsAllFinite, "velocity") || IsKinematic)
        {
            return;
        }

        if (Simulated is not { } body)
        {
            keptVelocity = (linear, angular);
        }
        else if (linear != body.Velocity || angular != body.AngularVelocity)
        {
            (body.Velocity, body.AngularVelocity) = (linear, angular);
            body.Wake();
        }
    }
}
