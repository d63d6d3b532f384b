/*
 * Keeps a searchable copy of a mesh's triangles, which Figure queries through Tree and turns into
 * placed convex shapes with Shape. Of hands out one set per mesh and builds a new one when the
 * mesh's versions change. A triangle's number is its index in the list, and the tree stores that
 * same number.
 */
using System.Runtime.CompilerServices;
using Brightmoor.Engine.Rendering;

namespace Brightmoor.Engine.Physics;

/// <summary>A mesh's triangles, sorted into a tree once and shared by all colliders of that mesh.</summary>
internal sealed class TriangleSet
{
    /// <summary>
    /// Holds its keys weakly, so a cached set doesn't keep its mesh alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, TriangleSet> ByMesh = [];

    private readonly (int Vertices, int Indices) version;
    private readonly Vector3[] positions;
    private readonly List<Int3> triangles = [];

    private TriangleSet(Mesh mesh)
    {
        version = (mesh.VertexVersion, mesh.IndexVersion);
        positions = mesh.Positions.ToArray();
        Bounds = Bounds.Around(positions);
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var indices = mesh.Indices(subMesh);
            // One or two indices left over at the end form no triangle and are skipped.
            for (var first = 0; first + 2 < indices.Length; first += 3)
            {
                Add(new Int3(indices[first], indices[first + 1], indices[first + 2]));
            }
        }
    }

    public Bounds Bounds { get; }

    public BoundsTree<int> Tree { get; } = new();

    public static TriangleSet Of(Mesh mesh)
    {
        // A set handed out earlier keeps its old data, so callers must ask again after the mesh
        // changes.
        if (!ByMesh.TryGetValue(mesh, out var set) || set.version != (mesh.VertexVersion, mesh.IndexVersion))
        {
            ByMesh.AddOrUpdate(mesh, set = new TriangleSet(mesh));
        }

        return set;
    }

    /// <summary>The vertices of a triangle, in the order that keeps its front outside in a mirrored copy.</summary>
    public Int3 Corners(int triangle, Vector3 scale)
    {
        var corners = triangles[triangle];
        // An odd number of negative factors mirrors the triangle and would turn its front inwards,
        // so two corners swap: (-1, 1, 1) swaps them, (-1, -1, 1) doesn't.
        return scale.X * scale.Y * scale.Z < 0f ? new Int3(corners.X, corners.Z, corners.Y) : corners;
    }

    public Convex Shape(int triangle, in FigurePose place)
    {
        var corners = Corners(triangle, place.Scale);
        return new Convex(
            ConvexKind.Triangle,
            place.Position,
            place.Rotation * (positions[corners.X] * place.Scale),
            place.Rotation * (positions[corners.Y] * place.Scale),
            place.Rotation * (positions[corners.Z] * place.Scale)
        );
    }

    private void Add(Int3 corners)
    {
        var (a, b, c) = (positions[corners.X], positions[corners.Y], positions[corners.Z]);
        // Triangles without area have no normal and get no number, so later numbers can fall
        // behind the mesh's own order.
        if (Vector3.Cross(b - a, c - a).LengthSquared() > 0f)
        {
            // Must come before the list grows, as the count is the number that this triangle is
            // about to get.
            Tree.Add(triangles.Count, Bounds.Around([a, b, c]));
            triangles.Add(corners);
        }
    }
}
