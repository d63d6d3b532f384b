namespace HALDENUtilities.LOD;

/// <summary>A batch that is cleared and filled anew.</summary>
public sealed class GPURenderBatch(Mesh? mesh, DrawOptions options, int capacity)
    : InstanceBatch(mesh, options, capacity)
{
    /// <summary>False if it is full.</summary>
    public bool Add(in Matrix4x4 matrix)
    {
        if (Count == Capacity)
        {
            return false;
        }

        Add_Unsafe(matrix);
        return true;
    }

    /// <summary>For a caller that knows there is room.</summary>
    public void Add_Unsafe(in Matrix4x4 matrix) => Append(matrix);
}
