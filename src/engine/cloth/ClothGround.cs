namespace Brightmoor.Engine.Fabric;

/// <summary>A flat ground that a cloth lies on: a point on it and the way up from it, in the world.</summary>
public readonly record struct ClothGround(Vector3 Point, Vector3 Normal);
