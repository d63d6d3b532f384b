namespace Brightmoor.Engine.Physics;

/// <summary>How a collider grips and bounces. Where two meet, each number is the mean of theirs.</summary>
/// <param name="Bounciness">From 0 to 1: the share of the speed that a bounce gives back.</param>
public readonly record struct PhysicsSurface(float Friction, float Bounciness = 0f)
{
    public static PhysicsSurface Default => new(0.6f);

    internal PhysicsSurface MixedWith(PhysicsSurface other) =>
        new((Friction + other.Friction) / 2f, (Bounciness + other.Bounciness) / 2f);
}
