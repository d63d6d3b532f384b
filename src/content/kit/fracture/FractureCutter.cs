namespace Brightmoor.Content;

/// <summary>
/// Cuts a mesh into closed convex cells about seed points, on any thread. The solid is taken to be a box: each cell is
/// that box's share nearest its seed, its outside is the mesh's own triangles clipped to it, and the faces that it
/// shares with its neighbours are rough, each bulging the same way on both sides so that no crack shows. A face between
/// two cells that are both inside is left out: such cells never part, since they are never seen. A model that is no box
/// opens no such faces, and may instead be closed where the cells' planes cut through its parts.
/// </summary>
/// <remarks>
/// Every vertex carries its cell's pivot and index in the third texture coordinates (x, y, z and w), which a
/// fracture shader reads to move the cell.
/// </remarks>
public static class FractureCutter
{
    /// <param name="keep">Which cells to keep, by their seed's index; the others are cut away with all they hold.</param>
    public static FracturedMesh Cut(
        string name,
        Mesh source,
        Bounds solid,
        IReadOnlyList<Vector3> seeds,
        FractureFinish finish,
        Func<int, bool>? keep = null
    )
    {
        var triangles = SourceTriangle.All(source);
        var cells = new ConvexCell[seeds.Count];
        for (var seed = 0; seed < seeds.Count; seed++)
        {
            cells[seed] = CellOf(seed, seeds, solid);
        }

        var onShell = cells.Select(cell => cell.Faces.Exists(face => face.Across == ConvexCell.Shell)).ToArray();
        var output = new CellMeshWriter(name, finish);
        var shapes = new List<FractureCellShape>(seeds.Count);
        for (var seed = 0; seed < seeds.Count; seed++)
        {
            var cell = cells[seed];
            if (cell.IsEmpty || keep?.Invoke(seed) == false)
            {
                continue;
            }

            var shape = ShapeOf(cell, onShell[seed]);
            output.BeginCell(shapes.Count, shape.Pivot);
            var planes = cell.Faces.Where(face => face.Across != ConvexCell.Shell).ToList();
            var reach = cell.Bounds().Padded(0.05f);
            foreach (
                var triangle in triangles.Where(triangle => triangle.Box.Overlaps(reach) && triangle.Inside(planes))
            )
            {
                output.Outer(triangle, triangle.ClippedTo(planes));
            }

            foreach (var face in finish.IsHollow ? [] : cell.Faces)
            {
                var opens = keep == null || !keep(face.Across) || onShell[seed] || onShell[face.Across];
                if (face.Across != ConvexCell.Shell && opens)
                {
                    output.Broken(face, towards: seed < face.Across ? face.Normal : -face.Normal);
                }
                else if (face.Across == ConvexCell.Shell && finish.CapsUnderside && face.Normal.Y < -0.99f)
                {
                    output.Broken(face, towards: face.Normal, isFlat: true);
                }
            }

            if (finish.ClosesCuts)
            {
                CloseCuts(output, cell, triangles, source.Bounds.Min.Y, finish);
            }

            shapes.Add(shape);
        }

        return new FracturedMesh(output.Build(), [.. shapes]);
    }

    /// <summary>
    /// Where each plane between the cell and a neighbour cuts through a closed part of the mesh, and, for a model left
    /// open underneath, its foot, just above the lowest point of the mesh.
    /// </summary>
    private static void CloseCuts(
        CellMeshWriter output,
        ConvexCell cell,
        List<SourceTriangle> triangles,
        float foot,
        FractureFinish finish
    )
    {
        var planes = cell
            .Faces.Where(face => face.Across != ConvexCell.Shell)
            .Select(face => (face.Normal, Offset: Vector3.Dot(face.Normal, face.Points[0]), face.Points))
            .ToList();
        var underside = cell.Section(Vector3.Down, -(foot + FootRise));
        if (finish.CapsUnderside && underside.Count >= 3)
        {
            planes.Add((Vector3.Down, -(foot + FootRise), underside));
        }

        foreach (var (normal, offset, polygon) in planes)
        {
            var crossing = triangles.Where(triangle => Straddles(triangle.Box, normal, offset)).ToList();
            foreach (var cut in CutFaces.Within(crossing, normal, offset, polygon))
            {
                output.Cut(cut, normal);
            }
        }
    }

    /// <summary>Metres above a model's lowest point at which its open foot is closed, where its walls are whole.</summary>
    private const float FootRise = 1e-3f;

    private static bool Straddles(Bounds box, Vector3 normal, float offset)
    {
        var reach = Vector3.Dot(Vector3.Abs(normal), box.Size / 2f);
        return MathF.Abs(Vector3.Dot(normal, box.Center) - offset) <= reach;
    }

    /// <summary>Seeds for <paramref name="count"/> cells in a jittered grid, flattened into slabs by <paramref name="squash"/>.</summary>
    public static Vector3[] GridSeeds(Bounds solid, int count, Rng random, float squash = 1f, float jitter = 0.38f)
    {
        var size = solid.Size;
        var step = MathF.Cbrt(size.X * size.Y * size.Z / Math.Max(count, 1) / squash);
        var cells = new Int3(
            Math.Max(1, (int)(size.X / step)),
            Math.Max(1, (int)(size.Y / (step * squash))),
            Math.Max(1, (int)(size.Z / step))
        );
        while (cells.X * cells.Y * cells.Z < count)
        {
            var spacing = new Vector3(size.X / cells.X, size.Y / (cells.Y * squash), size.Z / cells.Z);
            cells =
                spacing.X >= spacing.Y && spacing.X >= spacing.Z ? cells with { X = cells.X + 1 }
                : spacing.Y >= spacing.Z ? cells with { Y = cells.Y + 1 }
                : cells with { Z = cells.Z + 1 };
        }

        var cellSize = size / new Vector3(cells.X, cells.Y, cells.Z);
        var seeds = new List<Vector3>(cells.X * cells.Y * cells.Z);
        for (var y = 0; y < cells.Y; y++)
        {
            for (var z = 0; z < cells.Z; z++)
            {
                for (var x = 0; x < cells.X; x++)
                {
                    var offset = new Vector3(
                        random.Range(-jitter, jitter),
                        random.Range(-jitter, jitter),
                        random.Range(-jitter, jitter)
                    );
                    seeds.Add(solid.Min + (new Vector3(x, y, z) + new Vector3(0.5f) + offset) * cellSize);
                }
            }
        }

        while (seeds.Count > count)
        {
            seeds.RemoveAt(random.Range(0, seeds.Count));
        }

        return [.. seeds];
    }

    /// <summary>
    /// Clips the box by the planes halfway to each other seed, nearest first, and stops once the rest lie too far away to
    /// reach the cell.
    /// </summary>
    private static ConvexCell CellOf(int seed, IReadOnlyList<Vector3> seeds, Bounds solid)
    {
        var cell = ConvexCell.Box(solid);
        var home = seeds[seed];
        var others = Enumerable
            .Range(0, seeds.Count)
            .Where(other => other != seed)
            .OrderBy(other => Vector3.DistanceSquared(home, seeds[other]));
        var reachSquared = FarthestSquared(cell, home);
        foreach (var other in others)
        {
            var between = seeds[other] - home;
            if (between.LengthSquared() * 0.25f > reachSquared)
            {
                break;
            }

            var normal = Vector3.Normalize(between);
            cell.Clip(normal, Vector3.Dot(normal, home + between * 0.5f), other);
            if (cell.IsEmpty)
            {
                break;
            }

            reachSquared = FarthestSquared(cell, home);
        }

        return cell;
    }

    private static float FarthestSquared(ConvexCell cell, Vector3 from) =>
        cell.Faces.SelectMany(face => face.Points).Max(point => Vector3.DistanceSquared(point, from));

    private static FractureCellShape ShapeOf(ConvexCell cell, bool onShell) =>
        new(cell.Centroid(), cell.Bounds().Size, cell.Volume(), onShell);

    internal static float Bump(Vector3 at) =>
        Noise.Smooth(at.X * 0.9f + at.Y * 0.31f, at.Z * 0.9f - at.Y * 0.57f) * 2f - 1f;

    internal static float AreaOf(IReadOnlyList<Vector3> polygon)
    {
        var sum = Vector3.Zero;
        for (var index = 2; index < polygon.Count; index++)
        {
            sum += Vector3.Cross(polygon[index - 1] - polygon[0], polygon[index] - polygon[0]);
        }

        return sum.Length() * 0.5f;
    }
}

/// <summary>A mesh cut into cells, and the cells' shapes, by index.</summary>
public sealed record FracturedMesh(Mesh Mesh, FractureCellShape[] Cells);
