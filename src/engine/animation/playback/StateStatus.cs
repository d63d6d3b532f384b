namespace Brightmoor.Engine.Animation;

/// <summary>A state as it is playing. All is zero for the absent next state outside a fade.</summary>
/// <param name="Phase">The normalised time: 1 at the end, and counting on after it.</param>
/// <param name="Length">The seconds that one lap takes at its present speed and blend.</param>
public readonly record struct StateStatus(MotionId Name, MotionId Tag, float Phase, float Length, bool Loops);
