namespace Penrow;

/// <summary>Marks a field whose concrete type an author chooses. Nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeSelectorAttribute : Attribute;
