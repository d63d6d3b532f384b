namespace Brightmoor.Engine.Physics;

/// <summary>
/// A physics world apart from the scene, for baking motion. It can be used on any one thread, with or without a host,
/// and the same calls always give the same motion.
/// </summary>
public sealed class PhysicsSandbox(long seed) : IDisposable
{
    private readonly Simulation simulation = new();

    /// <summary>For whatever the bake scatters.</summary>
    public Rng Rng { get; } = new(seed);

    public Vector3 Gravity
    {
        get => simulation.Gravity;
        set => simulation.Gravity = value;
    }

    /// <summary>The surface of everything that is added from now on.</summary>
    public PhysicsSurface Surface { get; set; } = PhysicsSurface.Default;

    public void AddFixedBox(Vector3 center, Vector3 size, Quaternion? rotation = null) =>
        Add(Convex.Box(center, size / 2f, rotation ?? Quaternion.Identity), null);

    public SandboxBody AddBox(Vector3 size, Vector3 position, Quaternion rotation, float mass = 1f) =>
        AddBody(Convex.Box(Vector3.Zero, size / 2f, Quaternion.Identity), position, rotation, mass);

    public SandboxBody AddHull(Hull hull, Vector3 position, Quaternion rotation, float mass = 1f) =>
        AddBody(
            Convex.OfHull(hull, new FigurePose(Vector3.Zero, Quaternion.Identity, Vector3.One)),
            position,
            rotation,
            mass
        );

    public void Step(float seconds = Clock.PhysicsStep) => simulation.Step(seconds);

    public void Dispose() => simulation.Dispose();

    private SandboxBody AddBody(in Convex shape, Vector3 position, Quaternion rotation, float mass)
    {
        var body = simulation.AddBody(new BodySettings(mass), position, rotation);
        Add(shape, body);
        return new SandboxBody(body);
    }

    private void Add(in Convex shape, SolverBody? body) =>
        simulation.Set(new Fixture { Surface = Surface }, shape, body);
}
