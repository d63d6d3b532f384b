namespace Brightmoor.Engine.Particles;

/// <summary>One living particle, in its emitter's space. Size and colour are those of its birth.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Euler angles in degrees. A billboard uses only Z.</summary>
    public Vector3 Rotation;

    public Vector3 Spin;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>A number from 0 to 1 of its own, which picks its cell of a sheet and which its shader may use.</summary>
    public float Seed;

    /// <summary>From 0 at its birth to 1 at its death.</summary>
    public readonly float Progress => Age / Lifetime;
}
