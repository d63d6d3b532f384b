namespace Brightmoor.Engine;

/// <summary>Copies refer to the same instances of this type, or to the same value of this member, instead of their own.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SharedByCopiesAttribute : Attribute;
