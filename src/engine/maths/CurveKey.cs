namespace Brightmoor.Engine;

/// <summary>A point of a <see cref="Curve"/> with its slopes. An infinite slope holds the earlier value, as a step.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
