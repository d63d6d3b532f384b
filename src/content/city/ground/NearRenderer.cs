namespace Brightmoor.Content;

/// <summary>Shows a mesh only to a camera that is close to its box, or if so asked, only to one under the sea.</summary>
public sealed class NearRenderer : Renderer
{
    public Mesh Mesh = null!;
    public float Reach = float.PositiveInfinity;
    public bool OnlyUnderwater;

    public override Bounds Bounds => Mesh.Bounds.MappedBy(Owner.WorldMatrix);

    protected override void Submit(DrawQueue queue)
    {
        var eye = queue.Camera.Owner.Position;
        if (Bounds.DistanceSquaredTo(eye) < Reach * Reach && (!OnlyUnderwater || eye.Y < CityMeasures.SeaLevel))
        {
            queue.Add(Mesh, Owner.WorldMatrix);
        }
    }
}
