namespace Penrow;

/// <summary>The positions from a start up to, but not including, an end. Nothing keeps the two in order.</summary>
public readonly record struct EdgeRange(EdgeIndex Start, EdgeIndex End);
