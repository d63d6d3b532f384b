using Brightmoor.Engine.Rendering;

namespace Brightmoor.Engine.Physics;

/// <summary>
/// The triangles of a mesh, solid from their front only. It is a surface with no inside and no mass, meant for what
/// physics doesn't move; two of them never meet.
/// </summary>
public sealed class MeshCollider : Collider
{
    private TriangleSet? triangles;

    /// <summary>Set it again after changing the mesh.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            (field, triangles) = (value, null);
            Invalidate();
        }
    }

    private protected override bool HasShape => Mesh != null;

    internal override Vector2 UvAt(in Impact impact)
    {
        if (Mesh == null || triangles == null || Mesh.UvWidth(0) == 0)
        {
            return Vector2.Zero;
        }

        var place = FigurePose.Of(Owner);
        var (shape, corners) = (triangles.Shape(impact.Part, place), triangles.Corners(impact.Part, place.Scale));
        var weights = RayTests.Weights(shape, (Double3)impact.Point - shape.Center - shape.X).Single;
        var uv =
            Mesh.Uv(0, corners.X) * weights.X + Mesh.Uv(0, corners.Y) * weights.Y + Mesh.Uv(0, corners.Z) * weights.Z;
        return uv.XYZ.XY;
    }

    private protected override Figure FigureAt(in FigurePose place) =>
        Mesh == null
            ? Convex.Sphere(place.Position, 0f)
            : new Figure(default, triangles ??= TriangleSet.Of(Mesh), place);
}
