namespace Brightmoor.Game;

/// <summary>
/// A driver that follows a path round and round: cars, aircraft and boats. It holds the path and the point it makes
/// for, and moves on to the next point once the driver says that it has reached this one.
/// </summary>
public abstract class WaypointFollower : DispatchedComponent
{
    /// <summary>What a sweep that looks past a towed body meets, nearest first; sweeps run on the main thread only.</summary>
    private static readonly CastHit[] Met = new CastHit[8];

    private int currentPointIndex;

    public KaloWaypoint? path { get; private set; }

    public int CurrentPointIndex => currentPointIndex;

    public void SetWaypoint(KaloWaypoint? _waypoint, int _currentIndex)
    {
        path = _waypoint;
        currentPointIndex = _currentIndex;
    }

    /// <summary>The point made for now, kept on the path.</summary>
    protected Vector3 CurrentPoint(KaloWaypoint waypoint)
    {
        currentPointIndex = Math.Clamp(currentPointIndex, 0, waypoint.TotalWaypoints - 1);
        return waypoint.GetPath(currentPointIndex);
    }

    /// <summary>Moves on to the next point, past the last back to the first, and gives it.</summary>
    protected Vector3 MoveOn(KaloWaypoint waypoint)
    {
        currentPointIndex = (currentPointIndex + 1) % waypoint.TotalWaypoints;
        return waypoint.GetPath(currentPointIndex);
    }

    /// <summary>
    /// Sweeps a box of <paramref name="size"/>, turned like the vehicle and <paramref name="height"/> above it, along
    /// <paramref name="direction"/>. Something met counts unless it is the vehicle's own <paramref name="body"/>. A
    /// body that it tows, <paramref name="towed"/>, is part of the vehicle too: the sweep looks past it.
    /// </summary>
    protected bool SweepBox(
        Vector3 direction,
        Vector3 size,
        float height,
        float distance,
        LayerMask mask,
        PhysicsBody? body,
        out CastHit hit,
        PhysicsBody? towed = null
    )
    {
        var center = Owner.PointToWorld(new Vector3(0f, height, 0f));
        if (towed == null)
        {
            var met = Casts.Box(
                center,
                size * 0.5f,
                Owner.Rotation,
                direction,
                out hit,
                distance,
                mask,
                hitTriggers: false
            );
            return met && (hit.Body == null || hit.Body != body);
        }

        var count = Casts.BoxAll(
            center,
            size * 0.5f,
            Owner.Rotation,
            direction,
            Met,
            distance,
            mask,
            hitTriggers: false
        );
        for (var index = 0; index < count; index++)
        {
            if (Met[index].Body != null && Met[index].Body == towed)
            {
                continue;
            }

            hit = Met[index];
            Array.Clear(Met);
            return hit.Body == null || hit.Body != body;
        }

        hit = default;
        Array.Clear(Met);
        return false;
    }

    /// <summary>
    /// Readies the body of a craft that floats or flies: no gravity, its own centre of mass, and some drag when none
    /// was authored. Gives the radius within which corners are rounded, which must reach beyond the arrival distance.
    /// </summary>
    protected static float SetUpFreeBody(
        PhysicsBody? body,
        Vector3 centreOfMass,
        float arrivalDistance,
        float smoothCornerRadius
    )
    {
        if (body != null)
        {
            body.HasGravity = false;
            body.CenterOfMass = centreOfMass;
            if (body.LinearDamping == 0f)
            {
                body.LinearDamping = 1f;
            }
        }

        return arrivalDistance >= smoothCornerRadius ? arrivalDistance + 1f : smoothCornerRadius;
    }
}
