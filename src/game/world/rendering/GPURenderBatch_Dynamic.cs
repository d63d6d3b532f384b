namespace HALDENUtilities.LOD;

/// <summary>A batch whose instances come and go by id.</summary>
public sealed class GPURenderBatch_Dynamic(Mesh? mesh, DrawOptions options, int capacity)
    : InstanceBatch(mesh, options, capacity)
{
    private readonly SlotTable slots = new(capacity);

    /// <summary>False if it is full, or has the id already.</summary>
    public bool Add(int id, in Matrix4x4 matrix)
    {
        if (Count == Capacity || !slots.TryAdd(id))
        {
            return false;
        }

        Append(matrix);
        return true;
    }

    public bool RemoveById(int id)
    {
        if (!slots.TryRemove(id, out var hole))
        {
            return false;
        }

        Matrices[hole] = Matrices[^1];
        Count--;
        return true;
    }

    public override void Clear()
    {
        base.Clear();
        slots.Clear();
    }
}
