namespace HALDENUtilities.LOD;

/// <summary>How many rings of chunks each level of detail reaches.</summary>
public readonly record struct CHUNK_LOD_PROFILE(int LOD0, int LOD1, int CULL, int MAX_LEVEL);
