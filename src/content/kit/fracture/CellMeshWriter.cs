namespace Brightmoor.Content;

/// <summary>Gathers the faces of a fracture's cells into one mesh, each vertex marked with its cell.</summary>
internal sealed class CellMeshWriter(string name, FractureFinish finish)
{
    /// <summary>Broken faces larger than this, in square metres, get a second ring of bumps.</summary>
    private const float LargeFaceArea = 6f;

    private static readonly Vector2 BrokenMark = new(2f, 0f);
    private static readonly Vector2 FaceMark = new(0.5f, 0f);

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color32> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector4> extras = [];
    private readonly List<Vector4> cells = [];
    private readonly List<int> indices = [];
    private Vector4 cell;

    public void BeginCell(int index, Vector3 pivot) => cell = new Vector4(pivot, index);

    public void Outer(SourceTriangle triangle, List<Vector3> polygon)
    {
        for (var corner = 1; corner + 1 < polygon.Count; corner++)
        {
            var first = positions.Count;
            foreach (var weights in (ReadOnlySpan<Vector3>)[polygon[0], polygon[corner], polygon[corner + 1]])
            {
                Add(
                    triangle.Position(weights),
                    triangle.Normal(weights),
                    triangle.Color(weights),
                    finish.MarksFaces ? FaceMark : triangle.Uv(weights),
                    triangle.Extra
                );
            }

            indices.AddRange((ReadOnlySpan<int>)[first, first + 1, first + 2]);
        }
    }

    /// <summary>A face shared with a neighbour, bulged along <paramref name="towards"/>, which both sides agree on.</summary>
    public void Broken(CellFace face, Vector3 towards, bool isFlat = false)
    {
        var points = face.Points;
        var middle = points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;
        var bump = isFlat ? 0f : finish.Roughness;
        var peak = middle + towards * (bump * FractureCutter.Bump(middle));
        if (bump > 0f && FractureCutter.AreaOf(points) > LargeFaceArea)
        {
            var ring = points.Select(point => Vector3.Lerp(middle, point, 0.55f)).ToList();
            ring = [.. ring.Select(point => point + towards * (bump * 0.6f * FractureCutter.Bump(point * 1.7f)))];
            for (var index = 0; index < points.Count; index++)
            {
                var next = (index + 1) % points.Count;
                Triangle(points[index], points[next], ring[next], face.Normal);
                Triangle(points[index], ring[next], ring[index], face.Normal);
                Triangle(ring[index], ring[next], peak, face.Normal);
            }

            return;
        }

        for (var index = 0; index < points.Count; index++)
        {
            Triangle(points[index], points[(index + 1) % points.Count], peak, face.Normal);
        }
    }

    public Mesh Build()
    {
        var mesh = new Mesh(name).SetPositions([.. positions]).SetNormals([.. normals]).SetColors([.. colors]);
        mesh.SetUvs(0, uvs.ToArray());
        mesh.SetUvs(1, extras.ToArray());
        mesh.SetUvs(2, cells.ToArray());
        mesh.SetIndices([.. indices]);
        return mesh;
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
        {
            return;
        }

        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }

        normal = Vector3.Normalize(normal);
        var middle = (a + b + c) / 3f;
        var color =
            finish.Inner
            * (
                0.84f
                + 0.3f * Noise.Cell(Maths.FloorToInt(middle.X * 3f), Maths.FloorToInt(middle.Y * 3f + middle.Z * 7f))
            );
        var first = positions.Count;
        foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            Add(
                corner,
                normal,
                color with
                {
                    A = 1f,
                },
                finish.MarksFaces ? BrokenMark : PlanarUv(corner, normal),
                finish.InnerExtra
            );
        }

        indices.AddRange((ReadOnlySpan<int>)[first, first + 1, first + 2]);
    }

    private static Vector2 PlanarUv(Vector3 point, Vector3 normal)
    {
        var up = normal.Perpendicular;
        return new Vector2(Vector3.Dot(point, Vector3.Cross(normal, up)), Vector3.Dot(point, up));
    }

    private void Add(Vector3 position, Vector3 normal, Color color, Vector2 uv, Vector4 extra)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv);
        extras.Add(extra);
        cells.Add(cell);
    }
}
