namespace Brightmoor.Engine.Animation;

/// <summary>A value that code sets and a graph reads. A bool starts set if its initial value is not 0.</summary>
public readonly record struct MotionParameter(MotionId Id, ParameterKind Kind, float Initial = 0f);
