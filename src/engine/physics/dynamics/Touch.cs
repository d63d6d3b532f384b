namespace Brightmoor.Engine.Physics;

/// <summary>Two fixtures that have begun to touch, as they were just before the solver parted them.</summary>
/// <param name="Normal">Points out of the second.</param>
/// <param name="Velocity">That of the second, seen from the first.</param>
internal readonly record struct Touch(Fixture First, Fixture Second, Vector3 Point, Vector3 Normal, Vector3 Velocity);
