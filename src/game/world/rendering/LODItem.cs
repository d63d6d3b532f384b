namespace HALDENUtilities.LOD;

/// <summary>A prop whose level of detail is to be chosen, with the squared reaches of its kind.</summary>
internal readonly record struct LODItem(Vector3 position, Vector3 lodDistSq);
