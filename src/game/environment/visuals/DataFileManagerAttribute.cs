namespace Brightmoor.Game;

/// <summary>Marks a field that the authoring tools fill from a data file. It has no effect on the running game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DataFileManagerAttribute : Attribute;
