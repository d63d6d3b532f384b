namespace Brightmoor.Engine.Particles;

/// <summary>What living particles move with.</summary>
public enum ParticleSpace
{
    /// <summary>Nothing: they stay behind when the emitter moves.</summary>
    World,
    Local,

    /// <summary>The emitter's <see cref="ParticleEmitter.CustomSpace"/>.</summary>
    Custom,
}
