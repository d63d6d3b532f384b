namespace Brightmoor.Engine.Physics;

/// <summary>The tuning of a <see cref="SolverBody"/>; see <see cref="PhysicsBody"/> for the meanings.</summary>
internal readonly record struct BodySettings(
    float Mass,
    Vector3? CenterOfMass = null,
    bool IsKinematic = false,
    bool HasGravity = true,
    bool IsContinuous = false,
    float LinearDamping = 0f,
    float AngularDamping = BodySettings.DefaultAngularDamping,
    float MaxAngularSpeed = BodySettings.DefaultMaxAngularSpeed
)
{
    public const float DefaultAngularDamping = 0.05f;
    public const float DefaultMaxAngularSpeed = 7f;
}
