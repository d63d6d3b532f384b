namespace Brightmoor.Content;

/// <summary>
/// Gathers the smooth, skinned sheets of a person into one mesh, on any thread. Gloss, metal, glow and softness go into
/// the second set of texture coordinates, and blaze into the first.
/// </summary>
internal sealed class Sculpt(Detail detail, float scale)
{
    private const float WeldsPerMetre = 20000f;

    private readonly List<(SurfacePoint Point, Finish Finish)> vertices = [];
    private readonly List<int> indices = [];
    private bool isMirrored;

    public Detail Detail => detail;

    /// <summary>Keeps triangles that have no area, since a blend shape may open them.</summary>
    public bool KeepsCollapsed { get; set; }

    public IEnumerable<Vector3> Positions => vertices.Select(vertex => vertex.Point.Position * scale);

    public IEnumerable<Vector3> Normals => vertices.Select(vertex => vertex.Point.Normal!.Value);

    /// <summary>The value that suits the level of detail.</summary>
    public T Pick<T>(T far, T middle, T near, T hero) =>
        detail switch
        {
            Detail.Far => far,
            Detail.Middle => middle,
            Detail.Near => near,
            _ => hero,
        };

    /// <summary>Sculpts something on the right, and again on the left.</summary>
    public void BothSides(Action sculptRight)
    {
        sculptRight();
        isMirrored = true;
        sculptRight();
        isMirrored = false;
    }

    public void Sheet(
        int columns,
        int rows,
        Func<int, int, SurfacePoint> pointAt,
        Finish finish,
        Finish? lining = null
    ) => Sheet(columns, rows, pointAt, (_, _) => finish, lining);

    /// <summary>Adds a grid of cells. It faces +Z if its columns run along +X and its rows along +Y.</summary>
    public void Sheet(
        int columns,
        int rows,
        Func<int, int, SurfacePoint> pointAt,
        Func<int, int, Finish> finishOf,
        Finish? lining = null
    ) => Sheet(columns, rows, pointAt, finishOf, lining is { } inside ? (_, _) => inside : null);

    /// <summary>The same, with a lining whose finish also changes from cell to cell, as a border does that wraps its edge.</summary>
    public void Sheet(
        int columns,
        int rows,
        Func<int, int, SurfacePoint> pointAt,
        Func<int, int, Finish> finishOf,
        Func<int, int, Finish>? liningOf
    )
    {
        var points = new SurfacePoint[columns + 1, rows + 1];
        foreach (var (column, row) in Grid(columns + 1, rows + 1))
        {
            points[column, row] = pointAt(column, row);
        }

        FillNormals(points);
        AddSide(points, finishOf, isBack: false);
        if (liningOf != null)
        {
            AddSide(points, liningOf, isBack: true);
        }
    }

    public Mesh Build(string name)
    {
        var finishes = vertices.Select(vertex => vertex.Finish).ToArray();
        return new Mesh(name)
            .SetPositions([.. Positions])
            .SetNormals([.. Normals])
            .SetColors([.. vertices.Select(vertex => (Color32)(vertex.Finish.Color * vertex.Point.Tint))])
            .SetUvs(0, finishes.Select(finish => new Vector2(finish.Blaze, (float)finish.Tint)).ToArray())
            .SetUvs(
                1,
                finishes
                    .Select(finish => new Vector4(finish.Gloss, finish.Metal, finish.Glow, finish.Softness))
                    .ToArray()
            )
            .SetBoneWeights([.. vertices.Select(vertex => vertex.Point.Weights)])
            .SetIndices([.. indices]);
    }

    private static IEnumerable<(int Column, int Row)> Grid(int columns, int rows) =>
        Enumerable.Range(0, columns * rows).Select(index => (index % columns, index / columns));

    private static Vector3 WeldOf(SurfacePoint point) => Vector3.Round(point.Position * WeldsPerMetre);

    /// <summary>Points at one place share a normal, which closes the seams of tubes and rounds their tips.</summary>
    private static void FillNormals(SurfacePoint[,] points)
    {
        var (columns, rows) = (points.GetLength(0), points.GetLength(1));
        Dictionary<Vector3, Vector3> sums = [];
        foreach (var (column, row) in Grid(columns - 1, rows - 1))
        {
            var rising = points[column + 1, row + 1].Position - points[column, row].Position;
            var falling = points[column, row + 1].Position - points[column + 1, row].Position;
            var normal = Vector3.Cross(rising.Normalized, falling.Normalized).Normalized;
            foreach (var (right, up) in Grid(2, 2))
            {
                var weld = WeldOf(points[column + right, row + up]);
                sums[weld] = sums.GetValueOrDefault(weld) + normal;
            }
        }

        foreach (var (column, row) in Grid(columns, rows))
        {
            var point = points[column, row];
            var found = sums[WeldOf(point)].Normalized;
            points[column, row] = point with { Normal = point.Normal ?? (found == Vector3.Zero ? Vector3.Up : found) };
        }
    }

    private void AddSide(SurfacePoint[,] points, Func<int, int, Finish> finishOf, bool isBack)
    {
        var columns = points.GetLength(0) - 1;
        Dictionary<(int, int, Finish), int> added = [];
        foreach (var (column, row) in Grid(columns, points.GetLength(1) - 1))
        {
            var finish = finishOf(column, row);
            var (a, b) = (VertexAt(column, row, finish), VertexAt(column + 1, row, finish));
            var (c, d) = (VertexAt(column + 1, row + 1, finish), VertexAt(column, row + 1, finish));

            // The diagonals of the two halves mirror each other, so that symmetrical shapes stay so.
            if (column * 2 >= columns)
            {
                (a, b, c, d) = (b, c, d, a);
            }

            Join(a, b, c, isBack);
            Join(a, c, d, isBack);
        }

        int VertexAt(int column, int row, Finish finish)
        {
            if (added.TryAdd((column, row, finish), vertices.Count))
            {
                vertices.Add((Oriented(points[column, row], isBack), finish));
            }

            return added[(column, row, finish)];
        }
    }

    private SurfacePoint Oriented(SurfacePoint point, bool isBack)
    {
        var side = new Vector3(isMirrored ? -1f : 1f, 1f, 1f);
        return point with
        {
            Position = point.Position * side,
            Normal = point.Normal * side * (isBack ? -1f : 1f),
            Weights = isMirrored ? point.Weights.Mirrored() : point.Weights,
        };
    }

    private void Join(int a, int b, int c, bool isBack)
    {
        var (first, second, third) = (WeldOf(vertices[a].Point), WeldOf(vertices[b].Point), WeldOf(vertices[c].Point));
        if (KeepsCollapsed || (first != second && second != third && third != first))
        {
            indices.AddRange(isBack == isMirrored ? [a, b, c] : [a, c, b]);
        }
    }
}
