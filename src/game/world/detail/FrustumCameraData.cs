namespace HALDENUtilities.LOD;

/// <summary>A camera's place and the planes of its view, less the near one, with normals inward.</summary>
public readonly record struct FrustumCameraData(
    Vector3 position,
    Vector4 left,
    Vector4 right,
    Vector4 up,
    Vector4 down,
    Vector4 far
);
