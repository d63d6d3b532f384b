namespace Brightmoor.Engine.Physics;

/// <summary>What holds for the whole scene: gravity, and what collides with what. Triggers and movers obey it; queries don't.</summary>
public static class PhysicsRules
{
    public static Vector3 Gravity
    {
        get => Simulation.Gravity;
        set => Simulation.Gravity = value;
    }

    private static Simulation Simulation => EngineService.Of<PhysicsScene>().Simulation;

    public static bool LayersCollide(int a, int b) => Simulation.LayersCollide(a, b);

    /// <summary>At first every layer collides with every other.</summary>
    public static void SetLayersCollide(int a, int b, bool collide) => Simulation.SetLayersCollide(a, b, collide);

    public static bool IsPairIgnored(Collider a, Collider b) => a.Fixture.Ignored?.Contains(b.Fixture) == true;

    /// <summary>Holds until it is taken back or one of the two is destroyed, also while they are switched off.</summary>
    public static void IgnorePair(Collider a, Collider b, bool ignore = true)
    {
        if (a == null || b == null || a == b || IsPairIgnored(a, b) == ignore)
        {
            return;
        }

        SetIgnored(a.Fixture, b.Fixture, ignore);
        SetIgnored(b.Fixture, a.Fixture, ignore);
    }

    private static void SetIgnored(Fixture fixture, Fixture other, bool ignore)
    {
        fixture.Ignored ??= [];
        _ = ignore ? fixture.Ignored.Add(other) : fixture.Ignored.Remove(other);
        Simulation.Disturb(fixture);
    }
}
