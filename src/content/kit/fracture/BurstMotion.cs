namespace Brightmoor.Content;

/// <summary>
/// A blow that breaks everything at once: each cell is thrown away from <paramref name="Origin"/>, harder the nearer it
/// was, along <paramref name="Heading"/> more than against it, and tumbles to the ground.
/// </summary>
public sealed class BurstMotion(Vector3 Origin, Vector3 Heading, float Speed) : FractureMotion
{
    /// <summary>Metres a second that pieces sink into the ground once they lie still, so that they are gone at the end.</summary>
    public float Settling { get; init; }

    /// <summary>How much of each throw is its own random direction rather than away from the blow.</summary>
    public float Scatter { get; init; } = 0.45f;

    private Vector3[] throws = [];
    private Vector3[] spins = [];
    private float reach = 1f;

    public override void Prepare(IReadOnlyList<FractureCellShape> cells, Rng random)
    {
        reach = cells.Count == 0 ? 1f : cells.Max(cell => Vector3.Distance(cell.Pivot, Origin)) + 0.01f;
        throws = [.. cells.Select(cell => ThrowOf(cell, random))];
        spins = [.. cells.Select(_ => random.InSphere() * 9f)];
    }

    /// <summary>The height below which pieces stay where they stood, as the stump of what broke.</summary>
    public float Standing { get; init; } = float.NegativeInfinity;

    public override bool Releases(int cell, FractureCellShape shape, Vector3 position, float time) =>
        shape.Pivot.Y > Standing;

    public override void Throw(int cell, FractureCellShape shape, ref CellBody body, float time)
    {
        body.Velocity = throws[cell];
        body.Spin = spins[cell];
        body.Settling = Settling;
    }

    private Vector3 ThrowOf(FractureCellShape cell, Rng random)
    {
        var away = cell.Pivot - Origin;
        var direction = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Heading;
        direction = Vector3.Normalize(direction + Heading * 0.8f + random.InSphere() * Scatter);
        var nearness = 1f - Vector3.Distance(cell.Pivot, Origin) / reach;
        return direction * (Speed * (0.35f + 0.65f * nearness) * random.Range(0.7f, 1.2f));
    }
}
