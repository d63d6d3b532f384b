/*
 * Switches colliders, or their contact with one other collider, for a whole hierarchy, and finds
 * the true face normal where a cast has hit. The switching methods share CollidersBelow, which
 * gives an empty list for a null parent, so they then do nothing. Of the normal finders,
 * GetSurfaceNormal casts anew against a layer mask, while ConvertToSurfaceNormal asks only the
 * collider that was hit.
 */
namespace Brightmoor.Game;

public static partial class Utilities
{
    public static void SetCollidersEnabled(SceneObject? parent, bool state, bool includeInactive = true)
    {
        foreach (var collider in CollidersBelow(parent, includeInactive))
        {
            collider.Enabled = state;
        }
    }

    public static void SetIgnoreColliders(
        SceneObject? parent,
        Collider ignoreCollider,
        bool ignore,
        bool includeInactive = true
    )
    {
        foreach (var collider in CollidersBelow(parent, includeInactive))
        {
            PhysicsRules.IgnorePair(collider, ignoreCollider, ignore);
        }
    }

    /// <summary>The normal of the face behind a sphere cast's hit, whose own normal is rounded at edges; zero on a miss.</summary>
    public static Vector3 GetSurfaceNormal(
        Vector3 castOrigin,
        Vector3 direction,
        float magnitude,
        Vector3 hitPoint,
        float rayCastMargin,
        LayerMask layerMask
    ) =>
        CalculateRealNormal(
            GetCollisionCenterSphereCast(castOrigin, direction, magnitude),
            hitPoint - castOrigin,
            rayCastMargin,
            layerMask
        );

    /// <summary>A hit's normal, taken again by a ray if it points almost straight back along the cast, as at an edge.</summary>
    public static Vector3 ConvertToSurfaceNormal(ref CastHit closestHit, Vector3 direction)
    {
        const float headOn = -0.98f;
        const float reach = 0.05f;
        // The direction must have unit length. The limit then takes in normals within about 11
        // degrees of straight back.
        if (Vector3.Dot(direction, closestHit.Normal) <= headOn)
        {
            var inward = (closestHit.Collider.Bounds.Center - closestHit.Point).Normalized;
            // The ray starts 0.05 outside the hit point and is 0.1 long, so it ends as far beyond
            // the point as it began before it.
            if (
                closestHit.Collider.IsHitBy(
                    new Ray(closestHit.Point - inward * reach, inward),
                    out var again,
                    reach * 2f
                )
            )
            {
                // The caller's hit is replaced as a whole, not just its normal. If the ray misses,
                // the first hit stands.
                closestHit = again;
            }
        }

        return closestHit.Normal;
    }

    private static Vector3 GetCollisionCenterSphereCast(Vector3 castOrigin, Vector3 direction, float magnitude) =>
        castOrigin + direction * magnitude;

    private static Vector3 CalculateRealNormal(Vector3 center, Vector3 toHit, float margin, LayerMask layerMask)
    {
        // The margin lengthens the ray, so that a face right at its end isn't lost to rounding.
        if (Casts.Ray(center, toHit, out var hit, toHit.Length() + margin, layerMask))
        {
            return hit.Normal;
        }

        Log.Warning("Surface normal recast missed.");
        return Vector3.Zero;
    }

    private static List<Collider> CollidersBelow(SceneObject? parent, bool includeInactive) =>
        parent == null ? [] : parent.GetAllBelow<Collider>(includeInactive);
}
