namespace Brightmoor.Game;

/// <summary>An area that may fade in from its boundary, and may reach only so far above and below its outline.</summary>
public sealed class ShapeArea : ShapeAreaBase
{
    public float falloffDistance;
    public bool limitByHeight;
    public float heightAbove = 5f;
    public float heightBelow = 5f;

    public override float FalloffDistance => falloffDistance;

    public override bool IsInsideLocal(Vector3 localPoint) =>
        base.IsInsideLocal(localPoint) && (!limitByHeight || IsWithinHeights(localPoint));

    public bool CheckIsInside(Vector3 worldPoint) => IsInside(worldPoint);

    public bool CheckIsInside(SceneObject? target) => target != null && IsInside(target.Position);

    /// <summary>Stops at the first failure, and returns how many it wrote.</summary>
    public int GetRandomPositions(Span<Vector3> results, int maxAttemptsPerPoint = DefaultAttempts)
    {
        var count = 0;
        while (count < results.Length && TryGetRandomPosition(out var position, maxAttemptsPerPoint))
        {
            results[count++] = position;
        }

        return count;
    }

    private bool IsWithinHeights(Vector3 localPoint)
    {
        var level = ClosestOnOutline(localPoint).Y;
        return localPoint.Y <= level + heightAbove && localPoint.Y >= level - heightBelow;
    }
}
