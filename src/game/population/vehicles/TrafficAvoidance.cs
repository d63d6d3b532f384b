namespace Brightmoor.Game;

/// <summary>The sums that aircraft, boats and spacecraft share: rounding a corner of a path, and foreseeing a near miss.</summary>
public static class TrafficAvoidance
{
    /// <summary>
    /// Where to aim near a point: the point itself at the corner radius, sliding to the next point by the time the
    /// arrival distance is reached.
    /// </summary>
    public static Vector3 RoundCorner(
        KaloWaypoint path,
        int index,
        Vector3 target,
        float distance,
        float arrivalDistance,
        float smoothCornerRadius
    ) =>
        RoundCorner(
            target,
            path.GetPath((index + 1) % path.TotalWaypoints),
            distance,
            arrivalDistance,
            smoothCornerRadius
        );

    public static Vector3 RoundCorner(
        Vector3 target,
        Vector3 next,
        float distance,
        float arrivalDistance,
        float smoothCornerRadius
    )
    {
        if (distance >= smoothCornerRadius)
        {
            return target;
        }

        var span = MathF.Max(smoothCornerRadius - arrivalDistance, 0.1f);
        var weight = 1f - Maths.Saturate((distance - arrivalDistance) / span);
        return target + (next - target) * weight;
    }

    /// <summary>
    /// The other's offset at the closest approach within the look-ahead, or none when it is too far now or will pass
    /// clear of the separation.
    /// </summary>
    public static Vector3? Closest(
        Vector3 apart,
        Vector3 closing,
        float detectionRadius,
        float separation,
        float lookAhead,
        float leastClosingSquared
    )
    {
        if (apart.Length() > detectionRadius)
        {
            return null;
        }

        var speedSquared = closing.LengthSquared();
        var time =
            speedSquared > leastClosingSquared
                ? Math.Clamp(-Vector3.Dot(apart, closing) / speedSquared, 0f, lookAhead)
                : 0f;
        var miss = apart + closing * time;
        return miss.Length() >= MathF.Min(separation, detectionRadius) ? null : miss;
    }

    /// <summary>1 for a collision foreseen, falling to 0 at the separation.</summary>
    public static float Strength(Vector3 miss, float detectionRadius, float separation) =>
        1f - Maths.Saturate(miss.Length() / MathF.Max(MathF.Min(separation, detectionRadius), 0.1f));
}
