/*
 * Answers where a point lies relative to an outline with holes: inside or not, the closest point,
 * the distance to the boundary and a weight. The world-space methods convert through the owner and
 * call their local twins, which leave the geometry to ShapeAreaMath. The closest-point and weight
 * queries ask the virtual IsInsideLocal, so an override changes them as well. Inside tests and
 * distances ignore height, whereas closest points are sought in three dimensions. Centre and
 * radius are cached, so MarkShapeDirty must follow a change to the outline's points.
 */
namespace Brightmoor.Game;

/// <summary>A region inside an outline and outside its holes, as seen from above. Distances are in its own units.</summary>
public abstract partial class ShapeAreaBase : Component
{
    public PointPlacer mainShape = new();
    public PointPlacer?[] excludeShapes = [];

    /// <summary>
    /// Null until first asked for. The zero result of an unusable outline is cached as well, so
    /// points added later also need MarkShapeDirty.
    /// </summary>
    private (Vector3 Center, float Radius)? extent;

    public bool HasValidShape => mainShape.IsUsable;

    public Vector3 LocalCenter => (extent ??= MeasureExtent()).Center;

    public Vector3 WorldCenter => Owner.PointToWorld(LocalCenter);

    public float LocalRadius => (extent ??= MeasureExtent()).Radius;

    /// <summary>How far inside the boundary the weight reaches 1.</summary>
    public virtual float FalloffDistance => 0f;

    /// <summary>For whoever changes the outline's points.</summary>
    public void MarkShapeDirty() => extent = null;

    public bool IsInside(Vector3 worldPoint) => IsInsideLocal(Owner.PointToLocal(worldPoint));

    public bool IsInsideAnyExclude(Vector3 worldPoint) => IsInsideAnyExcludeLocal(Owner.PointToLocal(worldPoint));

    public Vector3 GetClosestPointOnBoundary(Vector3 worldPoint) =>
        Owner.PointToWorld(GetClosestPointOnBoundaryLocal(Owner.PointToLocal(worldPoint)));

    public Vector3 GetClosestPoint(Vector3 worldPoint) =>
        Owner.PointToWorld(GetClosestPointLocal(Owner.PointToLocal(worldPoint)));

    public float GetDistanceToBoundary(Vector3 worldPoint) =>
        GetDistanceToBoundaryLocal(Owner.PointToLocal(worldPoint));

    public float GetWeight(Vector3 worldPoint) => GetWeightLocal(Owner.PointToLocal(worldPoint));

    public virtual bool IsInsideLocal(Vector3 localPoint) =>
        ShapeAreaMath.IsPointInPolygonTopDown(localPoint, mainShape.points) && !IsInsideAnyExcludeLocal(localPoint);

    public bool IsInsideAnyExcludeLocal(Vector3 localPoint)
    {
        foreach (var hole in excludeShapes)
        {
            // A hole with fewer than three corners contains nothing, so it needs no check of its
            // own here.
            if (hole != null && ShapeAreaMath.IsPointInPolygonTopDown(localPoint, hole.points))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The outline's point is the one to beat, so a hole's rim wins only when it is strictly
    /// nearer. An unusable outline gives the point back unchanged.
    /// </summary>
    public Vector3 GetClosestPointOnBoundaryLocal(Vector3 localPoint) =>
        HasValidShape ? ClosestOnHoles(localPoint, toBeat: ClosestOnOutline(localPoint)) : localPoint;

    public Vector3 GetClosestPointLocal(Vector3 localPoint)
    {
        if (!HasValidShape || IsInsideLocal(localPoint))
        {
            return localPoint;
        }

        // From within a hole the nearest way out may be a rim or the outline, so both compete.
        // Otherwise only the outline is considered.
        return IsInsideAnyExcludeLocal(localPoint)
            ? GetClosestPointOnBoundaryLocal(localPoint)
            : ClosestOnOutline(localPoint);
    }

    /// <summary>Along the ground, and the same from inside as from outside.</summary>
    public float GetDistanceToBoundaryLocal(Vector3 localPoint)
    {
        if (!HasValidShape)
        {
            return 0f;
        }

        var least = ShapeAreaMath.DistanceToPerimeterXZ(localPoint, mainShape.points);
        foreach (var hole in excludeShapes)
        {
            // The check is needed because the distance to an outline of fewer than two points is
            // 0, which would win over real distances.
            if (hole is { IsUsable: true })
            {
                least = MathF.Min(least, ShapeAreaMath.DistanceToPerimeterXZ(localPoint, hole.points));
            }
        }

        return least;
    }

    public virtual float GetWeightLocal(Vector3 localPoint)
    {
        if (!IsInsideLocal(localPoint))
        {
            return 0f;
        }

        // With a falloff of 4, a point 1 from the boundary weighs 0.25, and one 4 or more away
        // weighs 1. Without a falloff the weight is 1 everywhere inside, and the division by zero
        // is avoided.
        return FalloffDistance > 0f ? Maths.Saturate(GetDistanceToBoundaryLocal(localPoint) / FalloffDistance) : 1f;
    }

    protected Vector3 ClosestOnOutline(Vector3 localPoint) =>
        ShapeAreaMath.GetClosestPointOnPerimeter3D(localPoint, mainShape.points);

    /// <summary>The closest point on the rim of any hole, or the given one if none is nearer.</summary>
    protected Vector3 ClosestOnHoles(Vector3 localPoint, Vector3 toBeat)
    {
        var closest = toBeat;
        foreach (var hole in excludeShapes)
        {
            // An empty hole would offer the local origin as its closest point, so unusable ones
            // are passed over.
            if (hole is { IsUsable: true })
            {
                var candidate = ShapeAreaMath.GetClosestPointOnPerimeter3D(localPoint, hole.points);
                if (Vector3.DistanceSquared(localPoint, candidate) < Vector3.DistanceSquared(localPoint, closest))
                {
                    closest = candidate;
                }
            }
        }

        return closest;
    }

    private (Vector3 Center, float Radius) MeasureExtent()
    {
        if (!HasValidShape)
        {
            return default;
        }

        // This is the mean of the corners, not of the surface, so closely set corners pull it
        // towards them. A square from (0, 0, 0) to (4, 0, 4) has its centre at (2, 0, 2) and a
        // radius of about 2.83. The radius reaches the farthest corner, so the whole outline lies
        // within it.
        var center = mainShape.points.Aggregate(Vector3.Add) / mainShape.points.Length;
        return (center, mainShape.points.Max(corner => Vector3.Distance(corner, center)));
    }
}
