namespace Brightmoor.Game;

public sealed partial class SingleBuilding
{
    /// <summary>Cells whose beam damage is tracked at one time, over all buildings.</summary>
    public const int MAX_GRADUAL_GRID_HEALTH = 5;

    private const float DamageToOpen = 100f;

    public static readonly Dictionary<GradualGridKey, float> GridHealth = new(MAX_GRADUAL_GRID_HEALTH);

    /// <summary>The same keys, in the order that they were first hit.</summary>
    public static readonly List<GradualGridKey> GridHealthOrder = new(MAX_GRADUAL_GRID_HEALTH);

    /// <summary>Burns a cell until it gives way. The centre of the cell is given even when the hit is off its middle.</summary>
    /// <param name="speed">Damage a second; a cell opens beyond 100.</param>
    /// <param name="centerThreshold">How far from the cell's middle, as a share of its half-size, a hit counts.</param>
    public bool MakeHole_Gradually(
        Vector3 from,
        Vector3 normal,
        float speed,
        out Vector3 center,
        float centerThreshold,
        bool byVesk
    )
    {
        center = Vector3.Zero;
        if (MathF.Abs(normal.Y) > SteepestWall)
        {
            return false;
        }

        var found = TryGetHitGridKey(from, normal, Maths.Saturate(centerThreshold), out var key, out center);
        if (speed <= 0f || !found)
        {
            return false;
        }

        if (!GridHealth.TryGetValue(key, out var burnt))
        {
            while (GridHealthOrder.Count >= MAX_GRADUAL_GRID_HEALTH)
            {
                GridHealth.Remove(GridHealthOrder[0]);
                GridHealthOrder.RemoveAt(0);
            }

            GridHealthOrder.Add(key);
        }

        burnt += Clock.Delta * speed;
        GridHealth[key] = burnt;
        if (burnt <= DamageToOpen || !MakeHole(from, normal, out _, byVesk))
        {
            return false;
        }

        GridHealth.Remove(key);
        GridHealthOrder.Remove(key);
        return true;
    }

    private bool TryGetHitGridKey(
        Vector3 point,
        Vector3 normal,
        float threshold,
        out GradualGridKey key,
        out Vector3 center
    )
    {
        key = default;
        var (local, along) = ToLocalRay(point, normal);
        var axis = GetMainAxis(along);
        var index = new Int3(CellIndex(local, 0), CellIndex(local, 1), CellIndex(local, 2));
        var target = new Vector3(CellCentre(index.X, 0), CellCentre(index.Y, 1), CellCentre(index.Z, 2));
        target[axis] = local[axis];
        center = Owner.PointToWorld(target);
        for (var other = 0; other < 3; other++)
        {
            if (other != axis && MathF.Abs(local[other] - target[other]) / (CellSize(other) * 0.5f) > threshold)
            {
                return false;
            }
        }

        key = new GradualGridKey(this, index, axis);
        return true;
    }

    /// <summary>One cell of one building, burnt along one axis.</summary>
    public readonly struct GradualGridKey(SingleBuilding building, Int3 gridIndex, int throughAxis)
        : IEquatable<GradualGridKey>
    {
        public readonly SingleBuilding building = building;
        public readonly Int3 gridIndex = gridIndex;
        public readonly int throughAxis = throughAxis;

        public bool Equals(GradualGridKey other) =>
            ReferenceEquals(building, other.building)
            && gridIndex == other.gridIndex
            && throughAxis == other.throughAxis;

        public override bool Equals(object? obj) => obj is GradualGridKey other && Equals(other);

        public override int GetHashCode() =>
            ((building == null ? 0 : building.GetHashCode()) * 397 ^ gridIndex.GetHashCode()) * 397 ^ throughAxis;

        public static bool operator ==(GradualGridKey left, GradualGridKey right) => left.Equals(right);

        public static bool operator !=(GradualGridKey left, GradualGridKey right) => !left.Equals(right);
    }
}
