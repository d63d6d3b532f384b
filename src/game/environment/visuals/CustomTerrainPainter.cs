namespace Brightmoor.Game;

/// <summary>Marks ground that the authoring tools paint. It does nothing in the game.</summary>
public sealed class CustomTerrainPainter : Component;
