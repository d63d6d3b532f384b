/*
 * Steps the particles through time. Advance first warms up a prewarmed emitter, then has Move age,
 * push, collide and cull the living, lets GiveBirth add new ones, and last tells listeners of the
 * hits that Move gathered. Births and drawing share the store, of which only the first count
 * entries are alive.
 */
namespace Brightmoor.Engine.Particles;

public sealed partial class ParticleEmitter
{
    private const float EarthGravity = 9.81f;

    /// <summary>How far from a surface a bounced particle is put, so that its next ray starts outside.</summary>
    private const float Clearance = 0.02f;

    private Particle[] particles = [];
    private int count;

    private Matrix4x4 SpaceToWorld =>
        Space == ParticleSpace.Local ? Owner.WorldMatrix
        : Space == ParticleSpace.Custom && CustomSpace != null ? CustomSpace.WorldMatrix
        : Matrix4x4.Identity;

    private void Advance(float deltaTime)
    {
        if (needsWarming)
        {
            // Cleared first, because the steps below call Advance again. The lap starts at -Delay,
            // so they pass the delay and then one longest lifetime: 1 and 3 seconds take about 120
            // steps of 1/30.
            needsWarming = false;
            AdvanceInSteps(Delay + Lifetime.Max);
        }

        if (deltaTime <= 0f)
        {
            return;
        }

        using var hits = ScratchList<ParticleHit>.Borrow();
        // Comes before the births, since Spawn already moves newborns through their own share of
        // this frame.
        Move(deltaTime, hits.Items);
        if (IsEmitting)
        {
            GiveBirth(deltaTime);
        }

        foreach (var hit in hits.Items)
        {
            Owner.Tell<IParticleHitListener, ParticleHit>(hit, static (listener, hit) => listener.OnParticleHit(hit));
        }
    }

    private void Move(float deltaTime, List<ParticleHit> hits)
    {
        var toWorld = SpaceToWorld;
        var toSpace = toWorld.Inverted;
        // The scale is put in by hand because toSpace takes it out again in local space. At a
        // scale of 2, a push of 1 in the world becomes 2, then 1 in local units, which is drawn as
        // 2.
        var push = toSpace.MapVector(Wind + Vector3.Down * EarthGravity * Gravity) * Owner.WorldScale.X * deltaTime;
        // An exponential, so that two half steps lose as much speed as one whole step.
        var keptSpeed = MathF.Exp(-Drag * deltaTime);
        var living = 0;
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            particle.Age += deltaTime;
            particle.Rotation += particle.Spin * deltaTime;
            particle.Velocity = (particle.Velocity + push + EddyAt(particle) * deltaTime) * keptSpeed;
            if (CollidesWith == LayerMask.None || !Collide(ref particle, deltaTime, toWorld, toSpace, hits))
            {
                particle.Position += particle.Velocity * deltaTime;
            }

            // The survivors keep their order, so that the younger are always drawn over the older.
            if (particle.Age < particle.Lifetime)
            {
                particles[living++] = particle;
            }
        }

        count = living;
        isMeasured = false;
    }

    /// <summary>Each axis's push depends only on the other two, so the flow swirls without bunching particles up.</summary>
    private Vector3 EddyAt(in Particle particle)
    {
        if (Turbulence == 0f)
        {
            return Vector3.Zero;
        }

        // Half a wave spans EddySize. Two waves of at most 1 each, halved, keep each axis within
        // Turbulence.
        var phase = particle.Position * (MathF.PI / EddySize) + new Vector3(particle.Seed * 2f + particle.Age);
        var (sine, cosine) = Vector3.SinCos(phase);
        return new Vector3(sine.Y + cosine.Z, sine.Z + cosine.X, sine.X + cosine.Y) * (Turbulence * 0.5f);
    }

    private bool Collide(
        ref Particle particle,
        float deltaTime,
        in Matrix4x4 toWorld,
        in Matrix4x4 toSpace,
        List<ParticleHit> hits
    )
    {
        var from = toWorld.MapPoint(particle.Position);
        var velocity = toWorld.MapVector(particle.Velocity);
        if (!Casts.Line(from, from + velocity * deltaTime, out var hit, CollidesWith, hitTriggers: false))
        {
            return false;
        }

        hits.Add(new ParticleHit(hit.Point, hit.Normal, velocity, hit.Collider));
        particle.Position = toSpace.MapPoint(hit.Point + hit.Normal * Clearance);
        particle.Velocity = toSpace.MapVector(Vector3.Reflect(velocity, hit.Normal) * Bounce);
        particle.Spin *= Bounce;
        // Without a bounce the age jumps to the lifetime, so Move's check drops the particle in
        // this same pass.
        particle.Age = Bounce > 0f ? particle.Age : particle.Lifetime;
        return true;
    }
}
