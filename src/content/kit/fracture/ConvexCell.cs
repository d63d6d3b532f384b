namespace Brightmoor.Content;

/// <summary>
/// A closed convex solid kept as its faces, each a flat polygon that knows what lies across it: the outside of the
/// solid that was cut (<see cref="Shell"/>), or the cell of another seed.
/// </summary>
internal sealed class ConvexCell
{
    public const int Shell = -1;

    private const float Tolerance = 1e-4f;

    private ConvexCell(List<CellFace> faces) => Faces = faces;

    public List<CellFace> Faces { get; }

    public bool IsEmpty => Faces.Count < 4;

    public static ConvexCell Box(Bounds box)
    {
        var (min, max) = (box.Min, box.Max);
        Vector3 Corner(int x, int y, int z) =>
            new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        return new ConvexCell([
            new(Shell, Vector3.Left, [Corner(0, 0, 0), Corner(0, 1, 0), Corner(0, 1, 1), Corner(0, 0, 1)]),
            new(Shell, Vector3.Right, [Corner(1, 0, 0), Corner(1, 0, 1), Corner(1, 1, 1), Corner(1, 1, 0)]),
            new(Shell, Vector3.Down, [Corner(0, 0, 0), Corner(0, 0, 1), Corner(1, 0, 1), Corner(1, 0, 0)]),
            new(Shell, Vector3.Up, [Corner(0, 1, 0), Corner(1, 1, 0), Corner(1, 1, 1), Corner(0, 1, 1)]),
            new(Shell, Vector3.Back, [Corner(0, 0, 0), Corner(1, 0, 0), Corner(1, 1, 0), Corner(0, 1, 0)]),
            new(Shell, Vector3.Forward, [Corner(0, 0, 1), Corner(0, 1, 1), Corner(1, 1, 1), Corner(1, 0, 1)]),
        ]);
    }

    /// <summary>Keeps what lies behind the plane (where the point's dot with <paramref name="normal"/> is below the offset).</summary>
    public void Clip(Vector3 normal, float offset, int across)
    {
        var cut = new List<Vector3>();
        for (var index = Faces.Count - 1; index >= 0; index--)
        {
            var kept = ClipPolygon(Faces[index].Points, normal, offset, cut);
            if (kept.Count < 3)
            {
                Faces.RemoveAt(index);
            }
            else
            {
                Faces[index] = Faces[index] with { Points = kept };
            }
        }

        var cap = OrderAround(Distinct(cut), normal);
        if (cap.Count >= 3)
        {
            Faces.Add(new CellFace(across, normal, cap));
        }
    }

    /// <summary>The polygon in which a plane crosses the cell; fewer than three corners where it misses.</summary>
    public List<Vector3> Section(Vector3 normal, float offset)
    {
        var crossings = new List<Vector3>();
        foreach (var face in Faces)
        {
            ClipPolygon(face.Points, normal, offset, crossings);
        }

        return OrderAround(Distinct(crossings), normal);
    }

    public Bounds Bounds() => global::Brightmoor.Engine.Bounds.Around([.. Faces.SelectMany(face => face.Points)]);

    public Vector3 Centroid()
    {
        var points = Faces.SelectMany(face => face.Points).ToList();
        return points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / Math.Max(points.Count, 1);
    }

    /// <summary>In cubic metres, from the tetrahedra that the faces make with a point inside.</summary>
    public float Volume()
    {
        var inside = Centroid();
        var volume = 0f;
        foreach (var face in Faces)
        {
            for (var corner = 1; corner + 1 < face.Points.Count; corner++)
            {
                var (a, b, c) = (
                    face.Points[0] - inside,
                    face.Points[corner] - inside,
                    face.Points[corner + 1] - inside
                );
                volume += MathF.Abs(Vector3.Dot(a, Vector3.Cross(b, c))) / 6f;
            }
        }

        return volume;
    }

    private static List<Vector3> ClipPolygon(List<Vector3> polygon, Vector3 normal, float offset, List<Vector3> cut)
    {
        var kept = new List<Vector3>(polygon.Count + 1);
        for (var index = 0; index < polygon.Count; index++)
        {
            var from = polygon[index];
            var to = polygon[(index + 1) % polygon.Count];
            var fromSide = Vector3.Dot(normal, from) - offset;
            var toSide = Vector3.Dot(normal, to) - offset;
            if (fromSide <= Tolerance)
            {
                kept.Add(from);
            }

            if (fromSide <= Tolerance != toSide <= Tolerance)
            {
                var crossing = Vector3.Lerp(from, to, fromSide / (fromSide - toSide));
                kept.Add(crossing);
                cut.Add(crossing);
            }
            else if (MathF.Abs(fromSide) <= Tolerance)
            {
                cut.Add(from);
            }
        }

        return kept;
    }

    private static List<Vector3> Distinct(List<Vector3> points)
    {
        var distinct = new List<Vector3>(points.Count);
        foreach (var point in points)
        {
            if (!distinct.Exists(other => Vector3.DistanceSquared(other, point) < Tolerance * Tolerance))
            {
                distinct.Add(point);
            }
        }

        return distinct;
    }

    /// <summary>Clockwise as seen from the side that <paramref name="normal"/> points to, as the engine's fronts are.</summary>
    private static List<Vector3> OrderAround(List<Vector3> points, Vector3 normal)
    {
        if (points.Count < 3)
        {
            return points;
        }

        var middle = points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;
        var across = Vector3.Normalize(points[0] - middle);
        var up = Vector3.Cross(normal, across);
        return
        [
            .. points.OrderByDescending(point =>
                MathF.Atan2(Vector3.Dot(point - middle, up), Vector3.Dot(point - middle, across))
            ),
        ];
    }
}

/// <summary>A flat side of a <see cref="ConvexCell"/>, facing out along its normal.</summary>
internal readonly record struct CellFace(int Across, Vector3 Normal, List<Vector3> Points);
