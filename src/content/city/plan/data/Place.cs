namespace Brightmoor.Content;

/// <summary>A named spot, kept clear within its radius. Spots of one kind that belong together share a group.</summary>
public readonly record struct Place(PlaceKind Kind, Vector3 Position, float Yaw, float Radius, int Group = 0);
