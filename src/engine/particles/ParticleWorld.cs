namespace Brightmoor.Engine.Particles;

/// <summary>Runs the emitters that have life in them, and the trails. An idle emitter costs nothing.</summary>
internal sealed class ParticleWorld : EngineService
{
    private readonly List<ParticleEmitter> emitters = [];

    public ParticleWorld() => RunIn(FramePhase.Particles, RunFrame);

    public List<Trail> Trails { get; } = [];

    public void Add(ParticleEmitter emitter)
    {
        if (!emitter.IsListed)
        {
            emitter.IsListed = true;
            emitters.Add(emitter);
        }
    }

    private void RunFrame()
    {
        // A listener to collisions may start further emitters, which then run in this frame too.
        for (var index = 0; index < emitters.Count; index++)
        {
            emitters[index].IsListed = emitters[index].RunFrame();
        }

        emitters.RemoveAll(static emitter => !emitter.IsListed);
        foreach (var trail in Trails)
        {
            trail.Follow();
        }
    }
}
