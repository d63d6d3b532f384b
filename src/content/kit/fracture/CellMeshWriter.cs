namespace Brightmoor.Content;

/// <summary>Gathers the faces of a fracture's cells into one mesh, each vertex marked with its cell.</summary>
internal sealed class CellMeshWriter(string name, FractureFinish finish)
{
    /// <summary>Broken faces larger than this, in square metres, get a second ring of bumps.</summary>
    private const float LargeFaceArea = 24f;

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
        var first = positions.Count;
        foreach (var weights in polygon)
        {
            var uv = finish.MarksFaces ? FaceMark : triangle.Uv(weights);
            Add(triangle.Position(weights), triangle.Normal(weights), triangle.Color(weights), uv, triangle.Extra);
        }

        for (var corner = 1; corner + 1 < polygon.Count; corner++)
        {
            indices.AddRange((ReadOnlySpan<int>)[first, first + corner, first + corner + 1]);
        }
    }

    /// <summary>
    /// A face shared with a neighbour, bulged along <paramref name="towards"/>, which both sides agree on. Its corners are
    /// shared and lit as the plane, so the bulge shows in its outline and its tones rather than in its shading.
    /// </summary>
    public void Broken(CellFace face, Vector3 towards, bool isFlat = false)
    {
        var points = face.Points;
        var middle = points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;
        var bump = isFlat ? 0f : finish.Roughness;
        var rings = new List<List<Vector3>> { points };
        if (bump > 0f && FractureCutter.AreaOf(points) > LargeFaceArea)
        {
            rings.Add([.. points.Select(point => Bulged(Vector3.Lerp(middle, point, 0.55f), towards, bump * 0.6f))]);
        }

        var peak = Bulged(middle, towards, bump);
        var color = ToneOf(middle);
        var first = positions.Count;
        foreach (var point in rings.SelectMany(ring => ring).Append(peak))
        {
            Add(
                point,
                face.Normal,
                color,
                finish.MarksFaces ? BrokenMark : PlanarUv(point, face.Normal),
                finish.InnerExtra
            );
        }

        var count = points.Count;
        var top = first + count * rings.Count;
        var turn = IsClockwise(points, face.Normal) ? 1 : -1;
        for (var index = 0; index < count; index++)
        {
            var next = (index + 1) % count;
            var (a, b) = turn > 0 ? (index, next) : (next, index);
            if (rings.Count == 1)
            {
                indices.AddRange((ReadOnlySpan<int>)[first + a, first + b, top]);
                continue;
            }

            indices.AddRange((ReadOnlySpan<int>)[first + a, first + b, first + count + b]);
            indices.AddRange((ReadOnlySpan<int>)[first + a, first + count + b, first + count + a]);
            indices.AddRange((ReadOnlySpan<int>)[first + count + a, first + count + b, top]);
        }
    }

    /// <summary>A flat face where a cell's plane cuts through a closed part of the mesh, facing out of the cell.</summary>
    public void Cut(CutFaces.CutFace cut, Vector3 outward)
    {
        var corners = cut.Corners;
        var first = positions.Count;
        foreach (var corner in corners)
        {
            Add(corner, outward, cut.Color, finish.MarksFaces ? BrokenMark : PlanarUv(corner, outward), cut.Extra);
        }

        var turn = IsClockwise(corners, outward);
        for (var corner = 1; corner + 1 < corners.Count; corner++)
        {
            indices.AddRange(
                turn
                    ? (ReadOnlySpan<int>)[first, first + corner, first + corner + 1]
                    : [first, first + corner + 1, first + corner]
            );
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

    private static Vector3 Bulged(Vector3 point, Vector3 towards, float bump) =>
        point + towards * (bump * FractureCutter.Bump(point));

    /// <summary>Whether the corners run clockwise seen from the side the normal points to, as the engine's fronts do.</summary>
    private static bool IsClockwise(List<Vector3> points, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(points[1] - points[0], points[2] - points[0]), normal) >= 0f;

    private Color ToneOf(Vector3 middle) =>
        (
            finish.Inner
            * (
                0.8f
                + 0.35f * Noise.Cell(Maths.FloorToInt(middle.X * 3f), Maths.FloorToInt(middle.Y * 3f + middle.Z * 7f))
            )
        ) with
        {
            A = 1f,
        };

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
