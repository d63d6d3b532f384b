/*
 * Gives the depth, normal and contact point for two shapes whose cores meet, where Proximity can't
 * measure a gap. OfCores feeds candidate axes to TryAxis: up, the faces of both shapes, then
 * either a library estimate for hulls or the cross products of edges. TryDirection keeps the least
 * overlap in depth and normal, so both must be settled before the first shape is moved out to find
 * the point.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brightmoor.Engine.Physics;

/// <summary>Finds the shortest way out for shapes whose cores meet, by trying every axis that could part them.</summary>
internal struct Penetration
{
    /// <summary>A later axis must be this much better, so that rounding never prefers an edge to a face.</summary>
    private const double Preference = 1e-4;

    /// <summary>
    /// Pushes the cores slightly past touching so that they can be measured: 1e-4 squared is 1e-8,
    /// well above Proximity's touching limit of 1e-16.
    /// </summary>
    private const double Clearance = 1e-4;

    private double depth;
    private Double3 normal;

    public static Separation OfCores(in Convex a, in Convex b)
    {
        // Starts infinite so that the first overlap is accepted; from the default of 0, no
        // positive one would be.
        var search = new Penetration { depth = double.PositiveInfinity };
        search.TryAxis(a, b, Vector3.Up);
        search.TryFaces(a, b, b);
        search.TryFaces(a, b, a);
        if (a.Kind == ConvexKind.Hull || b.Kind == ConvexKind.Hull)
        {
            search.TryAxis(a, b, EstimateForHull(a, b));
        }
        else
        {
            search.TryEdges(a, b);
        }

        var isClear = Proximity.TryMeasure(a, search.normal * (search.depth + Clearance), b, out var cleared);
        // If the moved cores still can't be measured, the deepest point of the first core, moved
        // out by the depth, stands in.
        var point = isClear ? cleared.Point : a.Farthest(-search.normal) + search.normal * search.depth;
        // The axes measure cores only, so the radii deepen the result: a core depth of 0.2 with
        // radii 0.1 and 0.05 gives a gap of -0.35.
        return new Separation(-search.depth - a.Radius - b.Radius, search.normal, point);
    }

    private static Double3 Edge(in Convex shape, int index) =>
        shape.Kind == ConvexKind.Triangle ? (Double3)shape[(index + 1) % 3] - shape[index] : shape[index];

    private static Vector3 EstimateForHull(in Convex a, in Convex b)
    {
        var around = (a.Kind == ConvexKind.Hull ? a : b).Bounds;
        var reach = around.Size.Length();
        var first = new SupportShape(a.Around(around.Center, reach));
        var second = new SupportShape(b.Around(around.Center, reach));
        NarrowPhase.MprEpa(first, second, JQuaternion.Identity, JVector.Zero, out _, out _, out var axis, out _);
        return axis;
    }

    private void TryFaces(in Convex a, in Convex b, in Convex faced)
    {
        if (faced.Kind == ConvexKind.Triangle)
        {
            TryAxis(a, b, faced.FaceNormal);
        }
        else if (faced.IsSharpBox)
        {
            TryAxis(a, b, faced.X);
            TryAxis(a, b, faced.Y);
            TryAxis(a, b, faced.Z);
        }
        else if (faced.Kind == ConvexKind.Box)
        {
            // A spine has no faces, so a direction square to it is tried. Two parallel spines need
            // this, as their edges' cross product is zero.
            TryAxis(a, b, faced.Y.Perpendicular);
        }
    }

    private void TryEdges(in Convex a, in Convex b)
    {
        for (var ofA = 0; ofA < 3; ofA++)
        {
            for (var ofB = 0; ofB < 3; ofB++)
            {
                TryAxis(a, b, Edge(a, ofA).Cross(Edge(b, ofB)));
            }
        }
    }

    private void TryAxis(in Convex a, in Convex b, Double3 axis)
    {
        // Parallel or missing edges give a zero axis, which can't be normalised.
        if (axis.LengthSquared > 1e-20)
        {
            axis /= axis.Length;
            TryDirection(a, b, axis);
            TryDirection(a, b, -axis);
        }
    }

    private void TryDirection(in Convex a, in Convex b, Double3 direction)
    {
        // How far the first core must move along the direction to leave the second: if the second
        // reaches 1 and the first starts at 0.7, that is 0.3.
        var overlap = (b.Farthest(direction) - a.Farthest(-direction)).Dot(direction);
        if (overlap < depth - Preference)
        {
            (depth, normal) = (overlap, direction);
        }
    }
}
