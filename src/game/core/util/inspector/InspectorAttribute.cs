namespace Brightmoor.Game;

/// <summary>Says how a tool should show a tuning value. It has no effect on the running game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class InspectorAttribute : Attribute;
