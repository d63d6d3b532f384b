namespace Brightmoor.Content;

/// <summary>A surfaced band that follows a line across the ground, off the grid of streets.</summary>
public sealed record Way(WayKind Kind, Vector2[] Points, float Width, bool IsLoop = false);
