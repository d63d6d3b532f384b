namespace Brightmoor.Engine.Particles;

/// <summary>Emits, moves and draws particles. Playing, stopping and clearing take the emitters below it along by default.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>The step in which <see cref="SimulateTo"/> runs, so that the same time always gives the same picture.</summary>
    private const float RepeatableStep = 1f / 30f;

    private bool isPaused;

    public ParticleEmitter() => Shadows = ShadowCasting.Off;

    /// <summary>Whether its lap is running, so that new particles may come.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Whether it is emitting or has living particles, and is not paused.</summary>
    public bool IsPlaying => !isPaused && HasLife;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    internal bool IsListed { get; set; }

    private bool HasLife => IsEmitting || count > 0;

    /// <summary>Begins a lap, or goes on after a pause. An emitter that is already emitting is left alone.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, 0f, static (emitter, _) => emitter.Begin());

    /// <summary>Lets the living particles run out.</summary>
    public void StopEmitting(bool withChildren = true) =>
        ForEach(withChildren, 0f, static (emitter, _) => emitter.IsEmitting = false);

    public void Clear(bool withChildren = true) => ForEach(withChildren, 0f, static (emitter, _) => emitter.count = 0);

    public void StopAndClear(bool withChildren = true)
    {
        StopEmitting(withChildren);
        Clear(withChildren);
    }

    public void Pause(bool withChildren = true) =>
        ForEach(withChildren, 0f, static (emitter, _) => emitter.isPaused = true);

    /// <summary>Starts afresh, runs to a time and pauses there. The same time always gives the same particles.</summary>
    public void SimulateTo(float seconds, bool withChildren = true) =>
        ForEach(withChildren, seconds, static (emitter, time) => emitter.RunTo(time));

    /// <summary>Gives birth to so many particles at once.</summary>
    public void Emit(int amount)
    {
        if (IsLive)
        {
            EngineService.Of<ParticleWorld>().Add(this);
            random ??= Rng.Fresh();
            Spawn(amount, deltaTime: 0f, travel: Vector3.Zero);
        }
    }

    public bool IsAlive(bool withChildren = true)
    {
        if (HasLife || !withChildren)
        {
            return HasLife;
        }

        using var family = ScratchList<ParticleEmitter>.Borrow();
        return Owner.GetAllBelow(into: family.Items).Exists(static emitter => emitter.HasLife);
    }

    /// <summary>Runs one frame, and says whether it needs another.</summary>
    internal bool RunFrame()
    {
        if (!isPaused && IsLive)
        {
            Advance((UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta) * SimulationSpeed);
        }

        if (!DestroysWhenDone || !IsLive)
        {
            return HasLife;
        }

        var isAlive = IsAlive();
        if (!isAlive)
        {
            Owner.Destroy();
        }

        return isAlive;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (IsEmitting, isPaused, count) = (false, false, 0);
    }

    private void ForEach(bool withChildren, float argument, Action<ParticleEmitter, float> act)
    {
        if (!withChildren)
        {
            act(this, argument);
            return;
        }

        using var family = ScratchList<ParticleEmitter>.Borrow();
        foreach (var emitter in Owner.GetAllBelow(into: family.Items))
        {
            act(emitter, argument);
        }
    }

    private void Begin()
    {
        var wasPaused = isPaused;
        isPaused = false;
        if (!IsLive || IsEmitting || (wasPaused && count > 0))
        {
            return;
        }

        random = Seed != 0 ? new Rng(Seed) : random ?? Rng.Fresh();
        BeginLap();
        EngineService.Of<ParticleWorld>().Add(this);
    }

    private void RunTo(float seconds)
    {
        if (!IsLive)
        {
            return;
        }

        (count, isPaused, random) = (0, true, new Rng(Seed != 0 ? Seed : InstanceId));
        BeginLap();
        EngineService.Of<ParticleWorld>().Add(this);
        AdvanceInSteps(seconds * SimulationSpeed);
    }

    private void AdvanceInSteps(float seconds)
    {
        for (; seconds > 0f && HasLife; seconds -= RepeatableStep)
        {
            Advance(MathF.Min(seconds, RepeatableStep));
        }
    }
}
