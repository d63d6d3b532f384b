/*
 * Holds the matrices of one mesh's instances in an array whose size is set once, and draws them. A
 * subclass fills it through Append, and Clear makes it ready for the next fill. Draw submits the
 * filled part for sub-mesh 0, then again for each entry of the sub-mesh list, so these draws share
 * the same instances.
 */
namespace HALDENUtilities.LOD;

/// <summary>Up to a fixed number of instances of one mesh, drawn in one call for each sub-mesh.</summary>
public abstract class InstanceBatch
{
    private readonly Mesh? mesh;
    private readonly DrawOptions renderParams;
    private readonly List<SubMesh> subMeshes = [];
    private readonly Matrix4x4[] matrices;

    protected InstanceBatch(Mesh? mesh, DrawOptions options, int capacity)
    {
        this.mesh = mesh;
        renderParams = options with { Overrides = propertyBlock };
        matrices = new Matrix4x4[Math.Min(capacity, GPURendererManager.MAX_INSTANCES)];
    }

    /// <summary>The shader values of the first sub-mesh.</summary>
    public PropertyBlock propertyBlock { get; } = new();

    public int Count { get; protected set; }

    public int Capacity => matrices.Length;

    /// <summary>
    /// A live view of the filled front, not a copy: later writes show through it.
    /// </summary>
    public Span<Matrix4x4> Matrices => matrices.AsSpan(0, Count);

    /// <summary>What is drawn besides the first sub-mesh.</summary>
    public IReadOnlyList<SubMesh> SubMeshes => subMeshes;

    public bool IsValid => mesh != null && renderParams.Material != null && Count > 0;

    public virtual void Clear() => Count = 0;

    /// <summary>
    /// Layer and shadow settings carry over from the first sub-mesh, but its propertyBlock doesn't:
    /// without overrides the extra draw has none.
    /// </summary>
    public void AddSubmesh(int submeshIndex, Material material, PropertyBlock? overrides = null) =>
        subMeshes.Add(new SubMesh(submeshIndex, renderParams with { Material = material, Overrides = overrides }));

    public void RemoveSubmeshAt(int index)
    {
        if (index >= 0 && index < subMeshes.Count)
        {
            subMeshes.RemoveAt(index);
        }
    }

    public void RemoveSubmeshesByMeshIndex(int submeshIndex) =>
        subMeshes.RemoveAll(extra => extra.submeshIndex == submeshIndex);

    public void ClearSubmeshes() => subMeshes.Clear();

    public void Draw()
    {
        if (!IsValid)
        {
            return;
        }

        Drawing.Instanced(mesh!, 0, Matrices, renderParams);
        foreach (var extra in subMeshes)
        {
            Drawing.Instanced(mesh!, extra.submeshIndex, Matrices, extra.renderParams);
        }
    }

    /// <summary>
    /// Needs Count below Capacity; on a full array the write throws.
    /// </summary>
    protected void Append(in Matrix4x4 matrix) => matrices[Count++] = matrix;
}
