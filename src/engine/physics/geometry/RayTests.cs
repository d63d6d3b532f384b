/*
 * Solves a ray against a box or a triangle directly, where Sweep would otherwise advance step by
 * step. Sweep.Hits picks the test, the ray's origin is the centre of its shape, and At turns the
 * distance and an unscaled normal into the Impact. An impact counts only when the test returns
 * true.
 */
namespace Brightmoor.Engine.Physics;

/// <summary>Rays against the shapes that cities are made of, in closed form.</summary>
internal static class RayTests
{
    /// <summary>Widens triangles by this share, so that no ray slips between two.</summary>
    private const double EdgeSlack = 1e-6;

    public static bool HitsBox(in Sweep ray, in Convex box, out Impact impact)
    {
        impact = default;
        var origin = (Double3)ray.Shape.Center - box.Center;
        var (enter, exit) = (double.NegativeInfinity, (double)ray.Length);
        var face = default(Double3);
        for (var axis = 0; axis < 3; axis++)
        {
            Double3 halfEdge = box[axis];
            // All three are scaled by the half edge's length, which cancels in the divisions. From
            // x = -5 along +X against a half edge of 2, they are -10, 2 and 4, so the ray enters
            // at 3 and leaves at 7.
            var (start, speed, limit) = (halfEdge.Dot(origin), halfEdge.Dot(ray.Direction), halfEdge.LengthSquared);
            // A ray parallel to these faces never crosses them, so it misses if it starts outside
            // them and is otherwise left to the other axes.
            if (speed == 0)
            {
                if (Math.Abs(start) > limit)
                {
                    return false;
                }

                continue;
            }

            var side = Math.CopySign(limit, speed);
            var near = (-side - start) / speed;
            exit = Math.Min(exit, (side - start) / speed);
            if (near > enter)
            {
                (enter, face) = (near, speed > 0 ? -halfEdge : halfEdge);
            }
        }

        // The latest entry must come before the earliest exit. A negative entry means that the ray
        // starts inside or past the box, which is no hit.
        if (enter < 0 || enter > exit)
        {
            return false;
        }

        impact = At(ray, enter, face);
        return true;
    }

    public static bool HitsTriangle(in Sweep ray, in Convex triangle, out Impact impact)
    {
        impact = default;
        var normal = triangle.FaceNormal;
        var approach = -normal.Dot(ray.Direction);
        var origin = (Double3)ray.Shape.Center - triangle.Center - triangle.X;
        var distance = normal.Dot(origin) / approach;
        // Refuses rays from behind or along the face. The division above may then have given
        // infinity or NaN, but this test discards it.
        if (approach <= 0 || distance < 0 || distance > ray.Length)
        {
            return false;
        }

        var weights = Weights(triangle, origin + (Double3)ray.Direction * distance);
        impact = At(ray, distance, normal);
        return Math.Min(weights.X, Math.Min(weights.Y, weights.Z)) >= -EdgeSlack;
    }

    /// <summary>The share of each corner in a point, which is given from the first corner.</summary>
    public static Double3 Weights(in Convex triangle, Double3 point)
    {
        // Dividing by the squared length needs FaceNormal to be the plain cross product of the
        // edges, not a unit vector. Halfway between the first two corners the shares are 0.5, 0.5
        // and 0.
        var normal = triangle.FaceNormal;
        var second = normal.Dot(point.Cross((Double3)triangle.Z - triangle.X)) / normal.LengthSquared;
        var third = normal.Dot(((Double3)triangle.Y - triangle.X).Cross(point)) / normal.LengthSquared;
        return new Double3(1 - second - third, second, third);
    }

    private static Impact At(in Sweep ray, double distance, Double3 normal) =>
        new(
            (float)distance,
            (ray.Shape.Center + (Double3)ray.Direction * distance).Single,
            (normal / normal.Length).Single
        );
}
