namespace Brightmoor.Engine;

/// <summary>A half line. Its direction is of unit length, or zero.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane, from either side.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var approach = Vector3.Dot(plane.Normal, Direction);
        distance = approach == 0f ? 0f : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance > 0f;
    }
}
