namespace Brightmoor.Game;

/// <summary>An integer that is a set of navigation areas.</summary>
public sealed class NavMeshAreaMaskAttribute : InspectorAttribute;
