namespace Brightmoor.Engine.Rendering;

/// <summary>What some <see cref="DrawItem"/>s have in common: all of a draw but its instances.</summary>
internal struct DrawSource
{
    public Mesh Mesh;
    public int SubMesh;
    public Material Material;
    public PropertyBlock? Overrides;
    public ReadOnlyMemory<Matrix4x4> Bones;
    public Renderer? Renderer;
    public ICustomDraw? Custom;
    public int Queue;
    public bool ReceivesShadows;

    /// <summary>Whether it has nothing of its own that would keep it from sharing a draw call.</summary>
    public bool CanShare;

    /// <summary>Equal for sources that can share a draw call, and seldom for others.</summary>
    public uint SortHash;

    public readonly bool IsOpaque => Queue <= RenderQueue.LastOpaque;

    public readonly bool SharesCallWith(in DrawSource other) =>
        CanShare
        && other.CanShare
        && ReferenceEquals(Mesh, other.Mesh)
        && ReferenceEquals(Material, other.Material)
        && SubMesh == other.SubMesh
        && ReceivesShadows == other.ReceivesShadows;
}
