namespace Brightmoor.Content;

/// <summary>All the ground of one kind in one square of the world.</summary>
public sealed record GroundTile(Int2 Square, GroundSurface Surface, Mesh Mesh);
