/*
 * Builds a capsule as a segment plus a radius, and fits both to an object scaled unevenly, where
 * round ends can't stretch.
 */
namespace Brightmoor.Engine.Physics;

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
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

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    /// <summary>The direction of its length, in the object's space.</summary>
    public Vector3 Axis
    {
        get;
        set => Change(ref field, value);
    } = Vector3.Up;

    internal static Convex Shape(in FigurePose place, Vector3 center, Vector3 axis, float radius, float height)
    {
        // Scale across the axis widens the radius, and scale along it lengthens the capsule. With
        // Axis up, scale (3, 2, 1), radius 0.5 and height 2, the radius becomes 1.5 and halfSpine
        // 2 - 1.5 = 0.5. At zero it is a sphere.
        var across = Vector3.Abs(place.Scale) * Vector3.Min(2f * (Vector3.One - axis * axis), Vector3.One);
        radius *= MathF.Max(across.X, MathF.Max(across.Y, across.Z));
        var halfSpine = MathF.Max(height * (axis * place.Scale).Length() / 2f - radius, 0f);
        return Convex.Capsule(place.MapPoint(center), place.Rotation * axis * halfSpine, radius);
    }

    private protected override Figure FigureAt(in FigurePose place) =>
        Shape(place, Center, Axis.Normalized, Radius, Height);
}
