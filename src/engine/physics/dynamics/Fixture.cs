namespace Brightmoor.Engine.Physics;

/// <summary>What a <see cref="Simulation"/> knows of one collider.</summary>
internal sealed class Fixture(Collider? collider = null)
{
    /// <summary>None in a <see cref="PhysicsSandbox"/>.</summary>
    public Collider Collider { get; } = collider!;

    /// <summary>Given when it first joins a simulation, and the same in every run.</summary>
    public int Id { get; set; }

    /// <summary>Its geometry in the space of its body, or in the world if it has none.</summary>
    public Figure Local { get; set; }

    public Figure Figure { get; private set; }

    public Bounds Bounds { get; private set; }

    public SolverBody? Body { get; set; }

    public int Layer { get; set; }

    public bool IsTrigger { get; set; }

    public PhysicsSurface Surface { get; set; } = PhysicsSurface.Default;

    public int Leaf { get; set; } = BoundsTree<Fixture>.NoNode;

    public bool IsPresent => Leaf != BoundsTree<Fixture>.NoNode;

    public bool IsDynamic => Body is { IsKinematic: false };

    /// <summary>Whether it has come, gone or moved since the triggers last looked.</summary>
    public bool IsChanged { get; set; }

    /// <summary>Whether it was changed by hand since the last step, so that its contacts no longer hold.</summary>
    public bool IsDisturbed { get; set; }

    public HashSet<Fixture>? Ignored { get; set; }

    public void FollowBody()
    {
        Figure = Body == null ? Local : Local.PlacedAt(Body.Position, Body.Rotation);
        Bounds = Figure.Bounds;
    }
}
