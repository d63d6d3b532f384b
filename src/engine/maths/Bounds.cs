namespace Brightmoor.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 HalfSize => Size * 0.5f;
    public Vector3 Min => Center - HalfSize;
    public Vector3 Max => Center + HalfSize;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The smallest box round the points; an empty one at the origin for none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = points[0];
        var max = min;
        foreach (var point in points)
        {
            min = Vector3.MinNative(min, point);
            max = Vector3.MaxNative(max, point);
        }

        return FromCorners(min, max);
    }

    public Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>This box with a margin added on every side.</summary>
    public Bounds Padded(float margin) => new(Center, Size + new Vector3(margin * 2f));

    public bool Contains(Vector3 point) =>
        Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.GreaterThanOrEqualAll(Max, other.Min);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public float DistanceSquaredTo(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    /// <summary>The box along the axes that holds this one after the matrix has moved it.</summary>
    public Bounds MappedBy(in Matrix4x4 matrix) =>
        new(
            matrix.MapPoint(Center),
            Vector3.Abs(matrix.X.XYZ) * Size.X + Vector3.Abs(matrix.Y.XYZ) * Size.Y + Vector3.Abs(matrix.Z.XYZ) * Size.Z
        );

    /// <summary>Whether the ray meets the box. The distance is negative when it starts inside.</summary>
    public bool IsHitBy(Ray ray, out float distance)
    {
        distance = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var toMin = Min[axis] - ray.Origin[axis];
            var toMax = Max[axis] - ray.Origin[axis];
            var speed = ray.Direction[axis];
            if (speed != 0f)
            {
                distance = MathF.Max(distance, MathF.Min(toMin / speed, toMax / speed));
                exit = MathF.Min(exit, MathF.Max(toMin / speed, toMax / speed));
            }
            else if (toMin > 0f || toMax < 0f)
            {
                return false;
            }
        }

        return distance <= exit && exit >= 0f;
    }
}
