namespace Brightmoor.Engine.Fabric;

/// <summary>Two points of a cloth that keep their distance. Each takes its share of the correction; a pinned one takes none.</summary>
internal readonly record struct ClothLink(int A, int B, float Length, float ShareOfA, float ShareOfB);
