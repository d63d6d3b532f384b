namespace Brightmoor.Engine.Physics;

/// <summary>How one shape lies to another.</summary>
/// <param name="Gap">The distance between their surfaces; below 0, the depth of their overlap.</param>
/// <param name="Normal">Points out of the second shape.</param>
/// <param name="Point">Lies on the second shape.</param>
internal readonly record struct Separation(double Gap, Double3 Normal, Double3 Point);
