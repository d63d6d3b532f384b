namespace Brightmoor.Content;

/// <summary>A triangle of the mesh being cut, with what its corners carry, clipped by barycentric weights.</summary>
internal sealed class SourceTriangle
{
    private const float Tolerance = 1e-4f;

    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Color32[] colors;
    private readonly Vector2[] uvs;
    private readonly Vector4[] extras;

    private SourceTriangle(Mesh mesh, int a, int b, int c)
    {
        int[] corners = [a, b, c];
        positions = [.. corners.Select(corner => mesh.Positions[corner])];
        normals = [.. corners.Select(corner => mesh.Normals.IsEmpty ? Vector3.Up : mesh.Normals[corner])];
        colors = [.. corners.Select(corner => mesh.Colors.IsEmpty ? Color32.White : mesh.Colors[corner])];
        uvs = [.. corners.Select(corner => mesh.UvWidth(0) > 0 ? mesh.Uv(0, corner).XYZ.XY : Vector2.Zero)];
        extras = [.. corners.Select(corner => mesh.UvWidth(1) > 0 ? mesh.Uv(1, corner) : Vector4.Zero)];
        Box = Bounds.Around(positions);
    }

    public Bounds Box { get; }

    public static List<SourceTriangle> All(Mesh mesh)
    {
        var triangles = new List<SourceTriangle>();
        for (var part = 0; part < mesh.SubMeshCount; part++)
        {
            var indices = mesh.Indices(part);
            for (var corner = 0; corner + 2 < indices.Length; corner += 3)
            {
                triangles.Add(new SourceTriangle(mesh, indices[corner], indices[corner + 1], indices[corner + 2]));
            }
        }

        return triangles;
    }

    /// <summary>False only when the whole triangle lies in front of one of the planes.</summary>
    public bool Inside(List<CellFace> planes) =>
        !planes.Exists(plane =>
        {
            var offset = Vector3.Dot(plane.Normal, plane.Points[0]);
            return Array.TrueForAll(positions, corner => Vector3.Dot(plane.Normal, corner) - offset > Tolerance);
        });

    /// <summary>What is left behind every plane, as barycentric weights of the corners, in the triangle's own order.</summary>
    public List<Vector3> ClippedTo(List<CellFace> planes)
    {
        var polygon = new List<Vector3> { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        foreach (var plane in planes)
        {
            var offset = Vector3.Dot(plane.Normal, plane.Points[0]);
            var kept = new List<Vector3>(polygon.Count + 1);
            for (var index = 0; index < polygon.Count; index++)
            {
                var (from, to) = (polygon[index], polygon[(index + 1) % polygon.Count]);
                var fromSide = Vector3.Dot(plane.Normal, Position(from)) - offset;
                var toSide = Vector3.Dot(plane.Normal, Position(to)) - offset;
                if (fromSide <= Tolerance)
                {
                    kept.Add(from);
                }

                if (fromSide <= Tolerance != toSide <= Tolerance)
                {
                    kept.Add(Vector3.Lerp(from, to, fromSide / (fromSide - toSide)));
                }
            }

            polygon = kept;
            if (polygon.Count < 3)
            {
                break;
            }
        }

        return polygon;
    }

    /// <summary>
    /// Where the triangle crosses a plane, run along the plane's normal crossed with the triangle's. A corner on the plane
    /// counts as in front of it, and each edge is cut from its lesser end, so that two triangles that share an edge
    /// cross the plane at one point on it.
    /// </summary>
    public bool Crosses(Vector3 normal, float offset, out Vector3 from, out Vector3 to)
    {
        (from, to) = (Vector3.Zero, Vector3.Zero);
        var count = 0;
        for (var corner = 0; corner < 3; corner++)
        {
            var (a, b) = (positions[corner], positions[(corner + 1) % 3]);
            if (IsBefore(b, a))
            {
                (a, b) = (b, a);
            }

            var (sideA, sideB) = (Vector3.Dot(normal, a) - offset, Vector3.Dot(normal, b) - offset);
            if (sideA >= 0f == sideB >= 0f)
            {
                continue;
            }

            var point = a + (b - a) * (sideA / (sideA - sideB));
            (from, to, count) = count == 0 ? (point, to, 1) : (from, point, 2);
        }

        if (count < 2)
        {
            return false;
        }

        var facing = Vector3.Cross(positions[1] - positions[0], positions[2] - positions[0]);
        var shaded = normals[0] + normals[1] + normals[2];
        if (Vector3.Dot(facing, shaded) < 0f)
        {
            facing = -facing;
        }

        if (Vector3.Dot(to - from, Vector3.Cross(normal, facing)) < 0f)
        {
            (from, to) = (to, from);
        }

        return true;
    }

    private static bool IsBefore(Vector3 one, Vector3 other) =>
        one.X != other.X ? one.X < other.X
        : one.Y != other.Y ? one.Y < other.Y
        : one.Z < other.Z;

    public Vector3 Position(Vector3 weights) => Blend(positions, weights);

    public Vector3 Normal(Vector3 weights) => Vector3.Normalize(Blend(normals, weights));

    public Color Color(Vector3 weights) =>
        (Color)colors[0] * weights.X + (Color)colors[1] * weights.Y + (Color)colors[2] * weights.Z;

    public Vector2 Uv(Vector3 weights) => uvs[0] * weights.X + uvs[1] * weights.Y + uvs[2] * weights.Z;

    /// <summary>The second set is the same all over a face, so the first corner's stands for all.</summary>
    public Vector4 Extra => extras[0];

    private static Vector3 Blend(Vector3[] values, Vector3 weights) =>
        values[0] * weights.X + values[1] * weights.Y + values[2] * weights.Z;
}
