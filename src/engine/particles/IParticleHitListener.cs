namespace Brightmoor.Engine.Particles;

/// <summary>Where a particle met a collider, in the world.</summary>
public readonly record struct ParticleHit(Vector3 Point, Vector3 Normal, Vector3 Velocity, Collider Collider);

/// <summary>A component beside an emitter that hears of its particles' collisions, once the frame's particles have moved.</summary>
public interface IParticleHitListener
{
    void OnParticleHit(ParticleHit hit);
}
