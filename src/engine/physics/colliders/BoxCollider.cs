/*
 * Turns a centre and full edge lengths into a world box by mapping the centre, halving the scaled
 * size and taking over the rotation.
 */
namespace Brightmoor.Engine.Physics;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override Figure FigureAt(in FigurePose place) =>
        Convex.Box(place.MapPoint(Center), Size * place.Scale / 2f, place.Rotation);
}
