namespace Brightmoor.Game;

/// <summary>A pair whose second number is the square of its first.</summary>
public sealed class SqValueAttribute : InspectorAttribute;
