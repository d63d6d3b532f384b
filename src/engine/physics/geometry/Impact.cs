namespace Brightmoor.Engine.Physics;

/// <summary>Where a cast meets a shape. The normal points out of that shape, and the part is a mesh's triangle.</summary>
internal readonly record struct Impact(float Distance, Vector3 Point, Vector3 Normal, int Part = 0);
