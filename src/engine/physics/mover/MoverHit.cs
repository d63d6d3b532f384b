namespace Brightmoor.Engine.Physics;

/// <summary>A collider that a <see cref="Mover"/> has run into.</summary>
/// <param name="Normal">Points out of the collider.</param>
/// <param name="Direction">The way that the mover was going at that moment.</param>
public readonly record struct MoverHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 Direction);
