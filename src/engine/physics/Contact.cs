namespace Brightmoor.Engine.Physics;

/// <summary>The beginning of a collision, as one side sees it.</summary>
/// <param name="Normal">Points out of the other collider.</param>
/// <param name="RelativeVelocity">The other's velocity less the own one, just before the impact.</param>
public readonly record struct Contact(
    Collider Own,
    Collider Other,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity
);
