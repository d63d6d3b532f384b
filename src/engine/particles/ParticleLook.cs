namespace Brightmoor.Engine.Particles;

public enum ParticleLook
{
    /// <summary>A square that faces the camera.</summary>
    Billboard,

    /// <summary>A streak that trails behind the particle as it flies.</summary>
    Stretched,

    /// <summary>A square that lies square to the emitter's up axis, as a ring or a crack does on the ground.</summary>
    Flat,

    /// <summary>The emitter's <see cref="ParticleEmitter.Mesh"/>, tumbling.</summary>
    Mesh,
}
