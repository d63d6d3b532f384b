namespace Brightmoor.Engine.Physics;

/// <summary>A sphere, which grows with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override Figure FigureAt(in FigurePose place)
    {
        var scale = Vector3.Abs(place.Scale);
        return Convex.Sphere(place.MapPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
