namespace Brightmoor.Engine.Particles;

/// <summary>So many particles at once, at a time in each of the emitter's laps.</summary>
public readonly record struct Burst(int Count, float Time = 0f);
