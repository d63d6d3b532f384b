namespace Brightmoor.Engine.Particles;

/// <summary>A ribbon through points that code sets, such as a beam or a rope.</summary>
public sealed class Line : Ribbon
{
    public List<Vector3> Points { get; set; } = [Vector3.Zero, Vector3.Forward];

    /// <summary>Whether the points are in the world, instead of relative to its object.</summary>
    public bool IsInWorld { get; set; }

    private protected override void Trace(List<Vector3> path)
    {
        foreach (var point in Points)
        {
            path.Add(IsInWorld ? point : Owner.PointToWorld(point));
        }
    }
}
