/*
 * Places a Hull at its object's pose; without one, HasShape keeps it out of the simulation while
 * FigureAt still gives a point.
 */
namespace Brightmoor.Engine.Physics;

/// <summary>Any convex shape, such as <c>new Hull(mesh.Positions)</c>.</summary>
public sealed class HullCollider : Collider
{
    public Hull? Hull
    {
        get;
        set => Change(ref field, value);
    }

    private protected override bool HasShape => Hull != null;

    private protected override Figure FigureAt(in FigurePose place) =>
        Hull == null ? Convex.Sphere(place.Position, 0f) : Convex.OfHull(Hull, place);
}
