using Jitter2;

namespace Brightmoor.Engine.Physics;

/// <summary>
/// A world of fixtures and bodies that knows nothing of scenes. Contacts are sought outwards from the bodies that are
/// awake and handed to the solver, so a fixture with nothing moving near it costs nothing.
/// </summary>
internal sealed class Simulation : IDisposable
{
    private const int Substeps = 3;
    private const int SolverIterations = 4;
    private const int RelaxationIterations = 2;

    /// <summary>How far a fixture can move before its place in the tree changes.</summary>
    private const float TreeSlack = 0.25f;

    private readonly LayerMask[] collidingLayers = [.. Enumerable.Repeat(LayerMask.All, Layers.Count)];
    private readonly List<SolverBody> bodies = [];
    private int lastFixtureId;

    public Simulation()
    {
        Solver = new World
        {
            Gravity = Vector3.Zero,
            SubstepCount = Substeps,
            SolverIterations = (SolverIterations, RelaxationIterations),
            CcdRelaxationFactor = 1f,
        };
        Contacts = new ContactFinder(this);
    }

    /// <summary>Raised when a fixture has come, gone, moved or changed its rules.</summary>
    public event Action<Fixture>? FixtureChanged;

    public World Solver { get; }

    public ContactFinder Contacts { get; }

    public BoundsTree<Fixture> Solids { get; } = new();

    public BoundsTree<Fixture> Triggers { get; } = new();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public bool LayersCollide(int a, int b) => collidingLayers[a].Contains(b);

    public void SetLayersCollide(int a, int b, bool collide)
    {
        collidingLayers[a] = collide ? collidingLayers[a] | LayerMask.Of(b) : collidingLayers[a] & ~LayerMask.Of(b);
        collidingLayers[b] = collide ? collidingLayers[b] | LayerMask.Of(a) : collidingLayers[b] & ~LayerMask.Of(a);
        foreach (var body in bodies)
        {
            body.Fixtures.ForEach(Disturb);
        }
    }

    /// <summary>Whether the rules let two fixtures collide, or let one set off the other.</summary>
    public bool CanMeet(Fixture a, Fixture b) =>
        a != b
        && LayersCollide(a.Layer, b.Layer)
        && (a.Body == null || a.Body != b.Body)
        && a.Ignored?.Contains(b) != true;

    public SolverBody AddBody(BodySettings settings, Vector3 position, Quaternion rotation)
    {
        var body = new SolverBody(Solver.CreateRigidBody(), settings, position, rotation);
        bodies.Add(body);
        return body;
    }

    public void RemoveBody(SolverBody body)
    {
        while (body.Fixtures is [.., var fixture])
        {
            Remove(fixture);
        }

        foreach (var partner in body.Partners)
        {
            partner.Partners.Remove(body);
            partner.Wake();
        }

        bodies.Remove(body);
        Solver.Remove(body.Native);
    }

    public void Teleport(SolverBody body, Vector3 position, Quaternion rotation)
    {
        body.Place(position, rotation);
        foreach (var fixture in body.Fixtures)
        {
            Refit(fixture);
            Disturb(fixture);
        }
    }

    /// <summary>Adds a fixture, or brings one up to date. Its geometry is given in the space of its body, if it has one.</summary>
    public void Set(Fixture fixture, in Figure local, SolverBody? body, int layer = 0, bool isTrigger = false)
    {
        if (fixture.Body != body || fixture.IsTrigger != isTrigger)
        {
            Remove(fixture);
        }

        if (fixture.IsPresent && fixture.Layer == layer && fixture.Local == local)
        {
            return;
        }

        (fixture.Local, fixture.Body, fixture.Layer, fixture.IsTrigger) = (local, body, layer, isTrigger);
        if (fixture.IsPresent)
        {
            Refit(fixture);
        }
        else
        {
            Insert(fixture);
        }

        InvalidateMass(fixture);
        Disturb(fixture);
    }

    public void Remove(Fixture fixture)
    {
        if (!fixture.IsPresent)
        {
            return;
        }

        Disturb(fixture);
        InvalidateMass(fixture);
        TreeOf(fixture).Remove(fixture.Leaf);
        fixture.Body?.Fixtures.Remove(fixture);
        (fixture.Leaf, fixture.Body) = (BoundsTree<Fixture>.NoNode, null);
    }

    /// <summary>Has everything that depends on a fixture look at it again.</summary>
    public void Disturb(Fixture fixture)
    {
        Contacts.Disturb(fixture);
        FixtureChanged?.Invoke(fixture);
    }

    public void Step(float seconds)
    {
        Contacts.BeginStep();
        foreach (var body in bodies)
        {
            if (body.IsAwake)
            {
                body.BeginStep(Gravity, seconds, Substeps);
            }
        }

        foreach (var body in bodies)
        {
            if (body.IsAwake)
            {
                Contacts.Examine(body, seconds);
            }
        }

        Solver.Step(seconds, multiThread: false);
        Contacts.EndStep();
        foreach (var body in bodies)
        {
            if (body.EndStep())
            {
                FollowBody(body);
            }
        }
    }

    public void Dispose() => Solver.Dispose();

    private static void InvalidateMass(Fixture fixture)
    {
        if (!fixture.IsTrigger)
        {
            fixture.Body?.InvalidateMass();
            fixture.Body?.Wake();
        }
    }

    private BoundsTree<Fixture> TreeOf(Fixture fixture) => fixture.IsTrigger ? Triggers : Solids;

    private void Insert(Fixture fixture)
    {
        fixture.Id = fixture.Id == 0 ? ++lastFixtureId : fixture.Id;
        fixture.FollowBody();
        fixture.Leaf = TreeOf(fixture).Add(fixture, fixture.Bounds);
        fixture.Body?.Fixtures.Add(fixture);
    }

    private void Refit(Fixture fixture)
    {
        fixture.FollowBody();
        TreeOf(fixture).Move(fixture.Leaf, fixture.Bounds, TreeSlack);
    }

    private void FollowBody(SolverBody body)
    {
        foreach (var fixture in body.Fixtures)
        {
            Refit(fixture);
            FixtureChanged?.Invoke(fixture);
        }
    }
}
