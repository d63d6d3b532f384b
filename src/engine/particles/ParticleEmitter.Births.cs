namespace Brightmoor.Engine.Particles;

public sealed partial class ParticleEmitter
{
    private const float ShortestLap = 0.01f;

    /// <summary>The share beyond the steady number of particles that a first store holds, for a pace that varies.</summary>
    private const float SteadySpare = 1.25f;

    /// <summary>An emitter that moves faster than this was placed, and leaves nothing on the way.</summary>
    private const float TeleportSpeed = 1000f;

    private Rng? random;
    private float lapTime;
    private float owedParticles;
    private bool needsWarming;
    private Vector3? lastPosition;

    // Nothing is born until the frame's simulation, so whoever spawns an emitter can still place, tune or stop it.
    private void BeginLap()
    {
        (IsEmitting, lapTime, owedParticles, lastPosition) = (true, -Delay, 0f, null);
        needsWarming = Prewarms && Loops;
    }

    private void GiveBirth(float deltaTime)
    {
        var travel = Owner.Position - lastPosition ?? Vector3.Zero;
        travel = travel.Length() < TeleportSpeed * deltaTime ? travel : Vector3.Zero;
        lastPosition = Owner.Position;

        var lap = MathF.Max(Duration, ShortestLap);
        var from = lapTime;
        lapTime += deltaTime;
        if (EmissionOn && lapTime > 0f)
        {
            var end = Loops ? lapTime : MathF.Min(lapTime, lap);
            owedParticles += Rate * (end - MathF.Max(from, 0f)) + RatePerMetre * travel.Length();
            var due = (int)owedParticles;
            owedParticles -= due;
            Spawn(due, deltaTime, travel);
            Spawn(BurstsBetween(from, end, lap), deltaTime: 0f, travel: Vector3.Zero);
        }

        if (lapTime >= lap)
        {
            IsEmitting = Loops;
            lapTime %= lap;
        }
    }

    private int BurstsBetween(float from, float to, float lap)
    {
        var total = 0;
        foreach (var burst in Bursts)
        {
            for (var time = burst.Time; time < to; time += lap)
            {
                total += time >= from ? burst.Count : 0;
            }
        }

        return total;
    }

    /// <summary>Spreads the births over the frame's time and way, so that a fast emitter leaves an unbroken line.</summary>
    private void Spawn(int amount, float deltaTime, Vector3 travel)
    {
        amount = Math.Min(amount, MaxParticles - count);
        if (amount <= 0)
        {
            return;
        }

        if (count + amount > particles.Length)
        {
            var wanted = Math.Max(Math.Max((count + amount) * 2, 16), SteadyCount(deltaTime, travel));
            Array.Resize(ref particles, Math.Min(wanted, MaxParticles));
        }

        var toSpace = Owner.WorldMatrix * SpaceToWorld.Inverted;
        var staysBehind = Space == ParticleSpace.World && deltaTime > 0f;
        var carried = staysBehind ? travel / deltaTime * InheritedVelocity : Vector3.Zero;
        for (var index = 0; index < amount; index++)
        {
            var agoShare = (amount - 1f - index) / amount;
            var particle = NewParticle(random!, toSpace);
            particle.Velocity += carried;
            particle.Age = MathF.Min(agoShare * deltaTime, particle.Lifetime * 0.99f);
            particle.Position += particle.Velocity * particle.Age - (staysBehind ? travel * agoShare : Vector3.Zero);
            particles[count++] = particle;
        }

        isMeasured = false;
    }

    /// <summary>
    /// About how many particles live at once when births go on at this frame's pace, with some to spare, so that the
    /// store grows once to that size rather than doubling frame after frame while the first ones are still alive.
    /// </summary>
    private int SteadyCount(float deltaTime, Vector3 travel)
    {
        var speed = deltaTime > 0f ? travel.Length() / deltaTime : 0f;
        var perSecond = (EmissionOn ? Rate : 0f) + RatePerMetre * speed;
        var lasting = Loops ? Lifetime.Max : MathF.Min(Lifetime.Max, MathF.Max(Duration, ShortestLap));
        var steady = perSecond * lasting * SteadySpare;
        return float.IsFinite(steady) ? (int)MathF.Min(MathF.Ceiling(steady), MaxParticles) : 0;
    }

    private Particle NewParticle(Rng random, in Matrix4x4 toSpace)
    {
        var (position, direction) = Shape.Sample(random, Owner);
        var spinAxis = Look == ParticleLook.Mesh ? random.OnSphere() : new Vector3(random.Chance(0.5f) ? 1f : -1f);
        return new Particle
        {
            Position = toSpace.MapPoint(position),
            Velocity = toSpace.MapVector(direction * Speed.Pick(random)),
            Rotation = HasRandomRotation
                ? new Vector3(random.Value(), random.Value(), random.Value()) * 360f
                : Rotation,
            Spin = spinAxis * Spin.Pick(random),
            Color = OtherColor is { } other ? Color.Lerp(Color, other, random.Value()) : Color,
            Size = Size.Pick(random) * toSpace.X.XYZ.Length(),
            Lifetime = MathF.Max(Lifetime.Pick(random), 1e-3f),
            Seed = random.Value(),
        };
    }
}
