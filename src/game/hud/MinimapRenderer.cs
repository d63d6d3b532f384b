namespace Brightmoor.Game;

// TODO: the minimap.
public sealed class MinimapRenderer : Component;
