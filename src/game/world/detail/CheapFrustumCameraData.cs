namespace HALDENUtilities.LOD;

/// <summary>A camera's place and three planes of its view, with normals inward.</summary>
public readonly record struct CheapFrustumCameraData(Vector3 position, Vector4 left, Vector4 right, Vector4 near);
