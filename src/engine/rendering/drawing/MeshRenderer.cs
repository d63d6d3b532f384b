namespace Brightmoor.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// The box around what it draws, in its own space; by default the mesh's. A shader that moves vertices beyond the
    /// mesh needs one large enough to hold them, or the mesh is culled while part of it is still in view.
    /// </summary>
    public Bounds? LocalBounds { get; set; }

    public override Bounds Bounds =>
        (LocalBounds ?? (Mesh != null ? Mesh.Bounds : default)).MappedBy(Owner.WorldMatrix);

    protected internal override void Submit(DrawQueue queue)
    {
        if (Mesh != null)
        {
            queue.Add(Mesh, Owner.WorldMatrix);
        }
    }
}
