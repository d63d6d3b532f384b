namespace Brightmoor.Game;

/// <summary>The hero's ground probe: a sphere cast straight down, and what it last met.</summary>
public sealed class GroundCheck
{
    public SceneObject transform = null!;

    /// <summary>How far above <see cref="transform"/> the cast starts.</summary>
    public float offset;
    public float radius = 0.5f;
    public float distance = 2f;
    public LayerMask layers;

    public Vector3 centerPos => transform.Position + Vector3.Up * offset;

    /// <summary>How far the sphere went: all of <see cref="distance"/> over nothing.</summary>
    public float height { get; private set; }

    public Vector3 _hitPoint { get; private set; }

    public Vector3 _hitNormal { get; private set; } = Vector3.Up;

    /// <summary>The slope, in degrees.</summary>
    public float _groundAngle => _hitNormal.AngleTo(Vector3.Up);

    public Collider? _hitCollider { get; private set; }

    public SceneObject? _hitTransform => _hitCollider.OrNull()?.Owner;

    /// <summary>Ground at or beyond <paramref name="groundCheck"/> is remembered, but is no footing.</summary>
    public Footing UpdateDetector(float groundCheck)
    {
        if (!Casts.Sphere(centerPos, radius, Vector3.Down, out var hit, distance, layers))
        {
            (height, _hitPoint) = (distance, centerPos + Vector3.Down * distance);
            (_hitNormal, _hitCollider) = (Vector3.Up, null);
            return Footing.Nothing;
        }

        (height, _hitPoint, _hitNormal, _hitCollider) = (hit.Distance, hit.Point, hit.Normal, hit.Collider);
        if (height >= groundCheck)
        {
            return Footing.Nothing;
        }

        return hit.Object.Tag == VeskConstants.WATER_TAG ? Footing.Water : Footing.Ground;
    }
}
