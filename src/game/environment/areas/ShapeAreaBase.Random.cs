namespace Brightmoor.Game;

// Random places in the area. Whenever none is found, the area's centre stands in.
public abstract partial class ShapeAreaBase
{
    protected const int DefaultAttempts = 30;

    private const int DefaultSamples = 8;

    public Vector3 GetRandomPosition(int maxAttempts = DefaultAttempts)
    {
        TryGetRandomPosition(out var position, maxAttempts);
        return position;
    }

    public bool TryGetRandomPosition(out Vector3 worldPosition, int maxAttempts = DefaultAttempts)
    {
        var isFound = TryGetRandomPositionLocal(out var localPosition, maxAttempts);
        worldPosition = Owner.PointToWorld(localPosition);
        return isFound;
    }

    public bool TryGetRandomPositionLocal(out Vector3 localPosition, int maxAttempts = DefaultAttempts)
    {
        ShapeAreaMath.GetBoundsXZ(mainShape.points, out var min, out var max);
        // An unusable outline gets no attempts and falls through to the centre, while a limit of 0
        // or less still gets one. In a triangle that fills half its box, about every second draw
        // hits.
        for (var attempt = 0; HasValidShape && attempt < Math.Max(1, maxAttempts); attempt++)
        {
            localPosition = new Vector3(Rng.Shared.Range(min.X, max.X), 0f, Rng.Shared.Range(min.Z, max.Z));
            // The height is taken from the outline before the test, because an override such as
            // ShapeArea's also judges the height.
            localPosition.Y = ClosestOnOutline(localPosition).Y;
            if (IsInsideLocal(localPosition))
            {
                return true;
            }
        }

        // The centre isn't tested, so it may lie in a hole or outside a concave outline.
        localPosition = LocalCenter;
        return false;
    }

    public Vector3 GetFarestRandomPositions(
        Vector3 worldFrom,
        int sampleCount = DefaultSamples,
        int maxAttempts = DefaultAttempts
    )
    {
        TryGetFarestRandomPositions(worldFrom, out var position, sampleCount, maxAttempts);
        return position;
    }

    /// <summary>
    /// Without an object to get away from, the distance is measured from the area's centre.
    /// </summary>
    public Vector3 GetFarestRandomPositions(
        SceneObject? from,
        int sampleCount = DefaultSamples,
        int maxAttempts = DefaultAttempts
    ) => GetFarestRandomPositions(from != null ? from.Position : WorldCenter, sampleCount, maxAttempts);

    /// <summary>The farthest from a point of so many random places.</summary>
    public bool TryGetFarestRandomPositions(
        Vector3 worldFrom,
        out Vector3 worldPosition,
        int sampleCount = DefaultSamples,
        int maxAttempts = DefaultAttempts
    )
    {
        worldPosition = WorldCenter;
        var isFound = false;
        for (var sample = 0; sample < Math.Max(1, sampleCount); sample++)
        {
            if (
                TryGetRandomPosition(out var candidate, maxAttempts)
                && (
                    !isFound
                    || Vector3.DistanceSquared(candidate, worldFrom) > Vector3.DistanceSquared(worldPosition, worldFrom)
                )
            )
            {
                (worldPosition, isFound) = (candidate, true);
            }
        }

        return isFound;
    }
}
