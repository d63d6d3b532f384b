using System.Runtime.CompilerServices;

namespace Brightmoor.Engine;

/// <summary>The planes of a view, with normals inward: left, right, bottom, top, near, far.</summary>
[InlineArray(PlaneCount)]
public struct Frustum
{
    public const int PlaneCount = 6;

    private Plane first;

    /// <summary>From a view-projection matrix whose clip space runs from -1 to 1 on all three axes.</summary>
    public static Frustum Of(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        var frustum = default(Frustum);
        for (var axis = 0; axis < 3; axis++)
        {
            frustum[axis * 2] = Normalized(columns.W + columns.GetRow(axis));
            frustum[axis * 2 + 1] = Normalized(columns.W - columns.GetRow(axis));
        }

        return frustum;
    }

    /// <summary>Errs on the side of yes for a box near a corner.</summary>
    public readonly bool Touches(in Bounds bounds)
    {
        var halfSize = bounds.HalfSize;
        foreach (var plane in this)
        {
            if (Plane.DotCoordinate(plane, bounds.Center) < -Vector3.Dot(Vector3.Abs(plane.Normal), halfSize))
            {
                return false;
            }
        }

        return true;
    }

    public readonly bool Touches(Vector3 center, float radius)
    {
        foreach (var plane in this)
        {
            if (Plane.DotCoordinate(plane, center) < -radius)
            {
                return false;
            }
        }

        return true;
    }

    private static Plane Normalized(Vector4 plane) => new(plane / plane.XYZ.Length());
}
