namespace Brightmoor.Content;

/// <summary>A point of a sheet that is being sculpted.</summary>
internal readonly record struct SurfacePoint(Vector3 Position, BoneWeights Weights)
{
    /// <summary>If there is none, it is found from the points round it.</summary>
    public Vector3? Normal { get; init; }

    /// <summary>Multiplies the colour, for painted shade and blush.</summary>
    public Color Tint { get; init; } = Color.White;
}
