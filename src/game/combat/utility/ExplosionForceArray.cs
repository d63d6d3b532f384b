/*
 * Pushes each listed body outwards from ExplosionPosition, when Explode is called or at the start
 * if explodeOnStart is set. A body goes either through the engine's Blast or through
 * PushScattered, which works out its own falloff and random direction; a random twist can follow
 * both. No state is kept between calls, so a second Explode pushes the bodies again.
 */
namespace Brightmoor.Game;

/// <summary>A scripted push outwards on a set of bodies: debris that bursts apart.</summary>
public sealed class ExplosionForceArray : Component
{
    private const float LeastRadius = 0.0001f;

    public PhysicsBody[] rigidbodies = [];

    /// <summary>In the object's own space.</summary>
    public Vector3 explosionOffset;
    public float force = 500f;

    /// <summary>Metres.</summary>
    public float radius = 5f;
    public float upwardsModifier = 0.5f;
    public PushKind forceMode = PushKind.Impulse;
    public bool randomizeForceDirection;
    public float randomDirectionStrength = 0.2f;
    public bool addRandomTorque;
    public Vector2 randomTorqueRange = new(5f, 15f);
    public bool explodeOnStart;
    public bool wakeSleepingBodies = true;
    public bool ignoreInactive = true;
    public bool ignoreKinematic;

    public Vector3 ExplosionPosition => Owner.PointToWorld(explosionOffset);

    public void Explode()
    {
        var centre = ExplosionPosition;
        foreach (var body in rigidbodies)
        {
            if (body == null || (ignoreInactive && !body.IsLive) || (ignoreKinematic && body.IsKinematic))
            {
                continue;
            }

            if (wakeSleepingBodies)
            {
                body.Wake();
            }

            if (randomizeForceDirection)
            {
                PushScattered(body, centre);
            }
            else
            {
                body.Blast(force, centre, radius, upwardsModifier, forceMode);
            }

            if (addRandomTorque)
            {
                // Distance plays no part here, so a body beyond the radius is still twisted.
                body.Twist(
                    Rng.Shared.OnSphere() * Rng.Shared.Range(randomTorqueRange.X, randomTorqueRange.Y),
                    forceMode
                );
            }
        }
    }

    protected override void OnStart()
    {
        if (explodeOnStart)
        {
            Explode();
        }
    }

    private void PushScattered(PhysicsBody body, Vector3 centre)
    {
        var away = body.WorldCenterOfMass - centre;
        // Drops evenly from 1 at the centre to 0 at the radius, and stays 0 beyond: with radius 5,
        // a body 2 m away gets 0.6, so 300 of a force of 500. LeastRadius prevents a division by
        // zero.
        var falloff = Maths.Saturate(1f - away.Length() / MathF.Max(radius, LeastRadius));
        var direction = away.Normalized + Rng.Shared.InSphere() * randomDirectionStrength;
        // The scatter can cancel the outward direction, and normalizing a zero vector would give
        // NaN.
        direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
        body.Push(direction * force * falloff, forceMode);
        if (upwardsModifier != 0f)
        {
            body.Push(Vector3.Up * falloff * upwardsModifier, forceMode);
        }
    }
}
