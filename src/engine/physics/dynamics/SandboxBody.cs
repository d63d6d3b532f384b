namespace Brightmoor.Engine.Physics;

/// <summary>A body in a <see cref="PhysicsSandbox"/>. Its members mean what those of <see cref="PhysicsBody"/> do.</summary>
public sealed class SandboxBody
{
    private readonly SolverBody body;

    internal SandboxBody(SolverBody body) => this.body = body;

    public Vector3 Position => body.Position;

    public Quaternion Rotation => body.Rotation;

    public Vector3 Velocity => body.Velocity;

    public bool IsAsleep => !body.IsAwake;

    public bool IsKinematic
    {
        get => body.IsKinematic;
        set => body.Configure(body.Settings with { IsKinematic = value });
    }

    public void SetDamping(float linear, float angular) =>
        body.Configure(body.Settings with { LinearDamping = linear, AngularDamping = angular });

    /// <summary>Adds to its velocity and its spin.</summary>
    public void Kick(Vector3 velocity, Vector3 angularVelocity = default) =>
        body.Drive(velocity, angularVelocity, isInstant: true);
}
