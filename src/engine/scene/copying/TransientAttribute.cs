namespace Brightmoor.Engine;

/// <summary>Marks a public member as state: a copy doesn't take it over, and content needn't set it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
