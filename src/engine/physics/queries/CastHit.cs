namespace Brightmoor.Engine.Physics;

/// <summary>What a cast has met. After a miss it is the default, whose collider is null.</summary>
public readonly struct CastHit
{
    private readonly Impact impact;

    internal CastHit(Collider collider, Impact impact) => (Collider, this.impact) = (collider, impact);

    public Collider Collider { get; }

    /// <summary>The collider's own object, which may lie below that of its body.</summary>
    public SceneObject Object => Collider.Owner;

    public PhysicsBody? Body => Collider.OrNull()?.Body;

    /// <summary>How far the ray or the shape went.</summary>
    public float Distance => impact.Distance;

    /// <summary>On the collider's surface.</summary>
    public Vector3 Point => impact.Point;

    /// <summary>Points out of the collider.</summary>
    public Vector3 Normal => impact.Normal;

    /// <summary>The texture coordinate on a mesh collider, and zero on others.</summary>
    public Vector2 Uv => Collider == null ? Vector2.Zero : Collider.UvAt(impact);
}
