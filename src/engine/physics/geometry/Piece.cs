namespace Brightmoor.Engine.Physics;

/// <summary>A convex piece of a <see cref="Figure"/>: all of it, or the triangle with that number.</summary>
internal readonly record struct Piece(Convex Shape, int Part);
