/*
 * Turns the arguments of each public form into a sweep and passes it to First, for the nearest
 * hit, or to All, for a sorted buffer of hits. Both go through Search, which turns away an unsound
 * sweep, brings the simulation up to date and takes one CastSearch through the solids and then, if
 * wanted, the triggers. Nothing is kept between calls: the list that All gathers in is borrowed
 * and given back.
 */
namespace Brightmoor.Engine.Physics;

/// <summary>
/// Sends a ray or a shape through the scene. A cast skips the colliders that it starts inside, and with no mask it sees
/// every layer but <see cref="Layers.IgnoredByRays"/>. The forms for all hits fill a buffer with the nearest, in their
/// order and one for each collider, and return how many they wrote.
/// </summary>
public static class Casts
{
    public static bool Ray(
        Vector3 origin,
        Vector3 direction,
        out CastHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => First(Sweep.Ray(origin, direction, distance), mask, hitTriggers, out hit);

    public static bool Ray(
        Ray ray,
        out CastHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => Ray(ray.Origin, ray.Direction, out hit, distance, mask, hitTriggers);

    /// <summary>
    /// The direction is the plain difference of the points, and their distance is the reach. Two
    /// equal points give no direction, so such a line is a miss wherever it lies.
    /// </summary>
    public static bool Line(
        Vector3 from,
        Vector3 to,
        out CastHit hit,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => Ray(from, to - from, out hit, Vector3.Distance(from, to), mask, hitTriggers);

    public static bool Sphere(
        Vector3 center,
        float radius,
        Vector3 direction,
        out CastHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => First(Sweep.Of(Convex.Sphere(center, radius), direction, distance), mask, hitTriggers, out hit);

    public static bool Box(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        Vector3 direction,
        out CastHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => First(Sweep.Of(Convex.Box(center, halfSize, rotation), direction, distance), mask, hitTriggers, out hit);

    public static int RayAll(
        Vector3 origin,
        Vector3 direction,
        Span<CastHit> hits,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => All(Sweep.Ray(origin, direction, distance), mask, hitTriggers, hits);

    public static int LineAll(
        Vector3 from,
        Vector3 to,
        Span<CastHit> hits,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => RayAll(from, to - from, hits, Vector3.Distance(from, to), mask, hitTriggers);

    public static int SphereAll(
        Vector3 center,
        float radius,
        Vector3 direction,
        Span<CastHit> hits,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => All(Sweep.Of(Convex.Sphere(center, radius), direction, distance), mask, hitTriggers, hits);

    public static int BoxAll(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        Vector3 direction,
        Span<CastHit> hits,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => All(Sweep.Of(Convex.Box(center, halfSize, rotation), direction, distance), mask, hitTriggers, hits);

    /// <summary>
    /// An infinite length passes, as the default distance needs, and so does zero. A negative
    /// length or NaN fails the comparison.
    /// </summary>
    internal static bool IsSound(in Sweep sweep) =>
        sweep.Shape.IsAllFinite && sweep.Direction.IsAllFinite && sweep.Direction != Vector3.Zero && sweep.Length >= 0f;

    private static bool First(in Sweep sweep, LayerMask? mask, bool hitTriggers, out CastHit hit)
    {
        hit = Search(sweep, mask, hitTriggers, null);
        return hit.Collider != null;
    }

    /// <summary>
    /// Solids and triggers are searched one after the other, so the hits must all be gathered and
    /// sorted before the nearest are known. With 5 hits and a buffer of 3, the nearest 3 are
    /// written and 3 is returned; with 2 hits, the third element keeps its old content.
    /// </summary>
    private static int All(in Sweep sweep, LayerMask? mask, bool hitTriggers, Span<CastHit> hits)
    {
        using var all = ScratchList<CastHit>.Borrow();
        Search(sweep, mask, hitTriggers, all.Items);
        // This sort isn't stable, so hits at equal distances have no fixed order.
        all.Items.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var count = Math.Min(all.Items.Count, hits.Length);
        for (var index = 0; index < count; index++)
        {
            hits[index] = all.Items[index];
        }

        return count;
    }

    private static CastHit Search(in Sweep sweep, LayerMask? mask, bool hitTriggers, List<CastHit>? all)
    {
        if (!IsSound(sweep))
        {
            // Bad input counts as a miss: the hit has no collider, and a list stays empty.
            return default;
        }

        var simulation = PhysicsScene.Current;
        var search = new CastSearch(sweep, mask ?? LayerMask.Queryable, all);
        var start = sweep.Shape.Bounds;
        // The search goes by reference, so that what it finds here still holds among the triggers.
        // Without a list, a solid at distance 4 cuts the reach to 4, and a trigger at 6 is no
        // longer met. With a list the reach stays whole.
        simulation.Solids.Cast(start, sweep.Direction, ref search);
        if (hitTriggers)
        {
            simulation.Triggers.Cast(start, sweep.Direction, ref search);
        }

        return search.First;
    }
}
