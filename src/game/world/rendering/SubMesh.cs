namespace HALDENUtilities.LOD;

/// <summary>A further draw of a batch's instances.</summary>
public readonly record struct SubMesh(int submeshIndex, DrawOptions renderParams);
