/*
 * Works on outlines given as corner lists, where the last corner joins back to the first. The
 * inside test uses X and Z only, while the nearest-point search runs over all edges in three
 * dimensions, or on the ground when Y is flattened. Both public perimeter methods share that one
 * search and differ only in the axes they pass.
 */
namespace Brightmoor.Game;

/// <summary>The geometry of outlines that are seen from above. Of two edges that are equally near, the earlier wins.</summary>
public static class ShapeAreaMath
{
    public const int FewestCorners = 3;

    /// <summary>
    /// Counts the edges met when going from the point towards positive X; an odd count means
    /// inside. In a square from 0 to 4, a point at X 1 meets only the edge at 4, while one at X -1
    /// meets both and is outside.
    /// </summary>
    public static bool IsPointInPolygonTopDown(Vector3 point, ReadOnlySpan<Vector3> poly)
    {
        if (poly.Length < FewestCorners)
        {
            return false;
        }

        var isInside = false;
        var previous = poly[^1];
        foreach (var corner in poly)
        {
            // Comparing strictly at both ends counts a corner level with the point for one side
            // only. It also makes the two Z values differ, so the division below can't be by zero.
            var straddles = (corner.Z > point.Z) != (previous.Z > point.Z);
            isInside ^=
                straddles
                && point.X < corner.X + (point.Z - corner.Z) * (previous.X - corner.X) / (previous.Z - corner.Z);
            previous = corner;
        }

        return isInside;
    }

    public static Vector3 GetClosestPointOnSegment3D(Vector3 p, Vector3 a, Vector3 b)
    {
        var span = b - a;
        var squaredLength = span.LengthSquared();
        // The projection is held to the segment: from (0, 0, 0) to (4, 0, 0), the point (6, 0, 3)
        // projects to 1.5, which becomes 1 and gives the far end. A segment without length gives
        // its start.
        return squaredLength < float.Epsilon ? a : a + span * Maths.Saturate(Vector3.Dot(p - a, span) / squaredLength);
    }

    public static Vector3 GetClosestPointOnPerimeter3D(Vector3 point, ReadOnlySpan<Vector3> poly) =>
        Closest(point, poly, axes: Vector3.One);

    public static float DistanceToPerimeterXZ(Vector3 point, ReadOnlySpan<Vector3> poly) =>
        poly.Length < 2 ? 0f : Vector3.Distance(point.Flat, Closest(point.Flat, poly, axes: Vector3.One.Flat));

    public static void GetBoundsXZ(ReadOnlySpan<Vector3> poly, out Vector3 min, out Vector3 max)
    {
        // Starting from a corner keeps the origin out of the box unless the outline reaches it.
        min = max = poly.IsEmpty ? Vector3.Zero : poly[0];
        foreach (var corner in poly)
        {
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        }
    }

    /// <param name="axes">1 for each axis of the outline that counts, and 0 for one that is flattened.</param>
    private static Vector3 Closest(Vector3 point, ReadOnlySpan<Vector3> poly, Vector3 axes)
    {
        // An outline without corners returns this zero vector.
        var (closest, least) = (Vector3.Zero, float.MaxValue);
        for (var index = 0; index < poly.Length; index++)
        {
            var previous = index == 0 ? poly[^1] : poly[index - 1];
            var candidate = GetClosestPointOnSegment3D(point, previous * axes, poly[index] * axes);
            var squaredDistance = Vector3.DistanceSquared(point, candidate);
            if (squaredDistance < least)
            {
                (closest, least) = (candidate, squaredDistance);
            }
        }

        return closest;
    }
}
