namespace Brightmoor.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh != null ? Mesh.Bounds : default).MappedBy(Owner.WorldMatrix);

    protected internal override void Submit(DrawQueue queue)
    {
        if (Mesh != null)
        {
            queue.Add(Mesh, Owner.WorldMatrix);
        }
    }
}
