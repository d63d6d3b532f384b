namespace Brightmoor.Game;

/// <summary>Keeps its object on the surface below it, turned to it: a puddle under a hydrant.</summary>
public sealed class RaySticker : DispatchedComponent
{
    /// <summary>The own object when unset.</summary>
    public SceneObject? rayOrigin;
    public Vector3 castDirection = Vector3.Down;

    /// <summary>Whether the direction is taken in the origin's own space.</summary>
    public bool localSpace;

    /// <summary>Metres.</summary>
    public float rayLength = 10f;
    public LayerMask hitLayers = LayerMask.All;
    public bool updatePosition = true;

    /// <summary>Metres along the normal.</summary>
    public float positionOffset = 0.02f;
    public bool updateRotation = true;

    /// <summary>Degrees.</summary>
    public Vector3 rotationOffset;

    /// <summary>Seconds between rays.</summary>
    public float UpdateInterval = 0.2f;

    private float _timer;

    protected override void OnPhysicsStep()
    {
        _timer += Clock.PhysicsStep;
        if (_timer < UpdateInterval)
        {
            return;
        }

        _timer = 0f;
        var origin = rayOrigin == null ? Owner : rayOrigin;
        var direction = localSpace ? origin.DirectionToWorld(castDirection.Normalized) : castDirection;
        if (!Casts.Ray(origin.Position, direction, out var hit, rayLength, hitLayers))
        {
            return;
        }

        if (updatePosition)
        {
            Owner.Position = hit.Point + hit.Normal * positionOffset;
        }

        if (updateRotation)
        {
            var along = origin.Forward.OnPlane(hit.Normal);
            along = along.LengthSquared() > 0f ? Vector3.Normalize(along) : origin.Up;
            Owner.Rotation = Quaternion.Facing(along, hit.Normal) * Quaternion.FromEuler(rotationOffset);
        }
    }
}
