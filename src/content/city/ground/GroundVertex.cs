namespace Brightmoor.Content;

/// <summary>A corner of the ground. Its surface's shader says what the pattern and the detail mean.</summary>
internal readonly record struct GroundVertex(
    Vector3 Position,
    Vector3 Normal,
    Color32 Color,
    Vector4 Pattern = default,
    Vector4 Detail = default
);
