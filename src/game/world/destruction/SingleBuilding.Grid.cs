namespace Brightmoor.Game;

public sealed partial class SingleBuilding
{
    private const float LeastDirection = 0.00001f;
    private const float ParallelRay = 0.000001f;
    private const float WalkAxisShare = 0.9f;

    /// <summary>The cells of the last hole, from the far face to the face that was hit. Valid until the next call.</summary>
    public static readonly List<Vector3> TEMP_WALL_HOLE_DATA = new(24);

    /// <summary>The axis along which a direction mostly runs: 0 for x, 1 for y, 2 for z.</summary>
    public static int GetMainAxis(Vector3 direction)
    {
        var (x, y, z) = (MathF.Abs(direction.X), MathF.Abs(direction.Y), MathF.Abs(direction.Z));
        if (x >= z && x >= y)
        {
            return 0;
        }

        return z <= y ? 1 : 2;
    }

    public float CellSize(int axis) => 2f * localBounds.HalfSize[axis] / Count(axis);

    public int Count(int axis) =>
        axis switch
        {
            0 => widthCount,
            1 => heightCount,
            _ => depthCount,
        };

    public int CellIndex(Vector3 local, int axis) =>
        Maths.Clamp((int)MathF.Floor((local[axis] - localBounds.Min[axis]) / CellSize(axis)), 0, Count(axis) - 1);

    public float CellCentre(int index, int axis) => CellSize(axis) * (index + 0.5f) + localBounds.Min[axis];

    /// <summary>The length of the ray's chord through the box, or 0 if it misses.</summary>
    public float GetDistanceThroughBox(Vector3 origin, Vector3 direction)
    {
        var (local, along) = ToLocalRay(origin, direction);
        return RayBoxIntersection(local, along, out var enter, out var exit) ? exit - enter : 0f;
    }

    /// <summary>Fills the list with the centres of the cells that the ray crosses; true for more than one.</summary>
    public bool GetGridCellsAlongRay(Vector3 origin, Vector3 direction, List<Vector3> cells)
    {
        cells.Clear();
        var (local, along) = ToLocalRay(origin, direction);
        if (!RayBoxIntersection(local, along, out var enter, out _))
        {
            return false;
        }

        var walkAxis =
            MathF.Abs(along.X) > WalkAxisShare ? 0
            : MathF.Abs(along.Y) > WalkAxisShare ? 1
            : 2;
        var sign = along[walkAxis] > 0f ? 1 : -1;
        var entry = local + along * enter;
        Span<int> index = [CellIndex(entry, 0), CellIndex(entry, 1), CellIndex(entry, 2)];
        for (var step = 0; step < Count(walkAxis); step++)
        {
            if (index[walkAxis] < 0 || index[walkAxis] >= Count(walkAxis))
            {
                break;
            }

            var centre = new Vector3(CellCentre(index[0], 0), CellCentre(index[1], 1), CellCentre(index[2], 2));
            cells.Add(Owner.PointToWorld(centre));
            index[walkAxis] += sign;
        }

        return cells.Count > 1;
    }

    /// <summary>No restriction to positive distances: a ray pointing out of a wall meets the box behind its origin.</summary>
    private bool RayBoxIntersection(Vector3 origin, Vector3 direction, out float enter, out float exit)
    {
        (enter, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        var (low, high) = (localBounds.Min, localBounds.Max);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < ParallelRay)
            {
                if (origin[axis] < low[axis] || origin[axis] > high[axis])
                {
                    return false;
                }

                continue;
            }

            var first = (low[axis] - origin[axis]) / direction[axis];
            var second = (high[axis] - origin[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(first, second));
            exit = MathF.Min(exit, MathF.Max(first, second));
            if (enter > exit)
            {
                return false;
            }
        }

        return true;
    }

    private (Vector3 Origin, Vector3 Direction) ToLocalRay(Vector3 origin, Vector3 direction)
    {
        var along = Owner.VectorToLocal(direction);
        var length = along.Length();
        return (Owner.PointToLocal(origin), length > LeastDirection ? along / length : Vector3.Zero);
    }
}
