namespace Brightmoor.Game;

/// <summary>Marks an object whose children the authoring tools lay along a spline. It does nothing in the game.</summary>
public sealed class HALDENSplineArray : Component;
