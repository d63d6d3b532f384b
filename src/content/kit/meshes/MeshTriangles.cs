namespace Brightmoor.Content;

/// <summary>A mesh's triangles, sub-mesh after sub-mesh, and where an upright line meets them.</summary>
public static class MeshTriangles
{
    /// <summary>Every triangle's corners, sub-mesh after sub-mesh.</summary>
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Of(Mesh mesh)
    {
        var positions = mesh.Positions.ToArray();
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var indices = mesh.Indices(subMesh).ToArray();
            for (var corner = 0; corner + 2 < indices.Length; corner += 3)
            {
                yield return (
                    positions[indices[corner]],
                    positions[indices[corner + 1]],
                    positions[indices[corner + 2]]
                );
            }
        }
    }

    /// <summary>
    /// The height at which the upright line through a place on the plan meets a triangle, when it does; a triangle
    /// seen edge-on from above meets none.
    /// </summary>
    public static bool HeightAt((Vector3 A, Vector3 B, Vector3 C) triangle, float x, float z, out float height)
    {
        var (a, b, c) = triangle;
        var (ab, ac) = (b - a, c - a);
        var area = ab.X * ac.Z - ab.Z * ac.X;
        height = 0f;
        if (MathF.Abs(area) < 1e-9f)
        {
            return false;
        }

        var (px, pz) = (x - a.X, z - a.Z);
        var u = (px * ac.Z - pz * ac.X) / area;
        var v = (ab.X * pz - ab.Z * px) / area;
        if (u < 0f || v < 0f || u + v > 1f)
        {
            return false;
        }

        height = a.Y + ab.Y * u + ac.Y * v;
        return true;
    }

    /// <summary>Every height at which the upright line through a place on the plan meets the mesh.</summary>
    public static List<float> HeightsAt(Mesh mesh, float x, float z) =>
        [
            .. Of(mesh)
                .Select(triangle => (Met: HeightAt(triangle, x, z, out var y), y))
                .Where(hit => hit.Met)
                .Select(hit => hit.y),
        ];
}
