namespace Brightmoor.Engine.Fabric;

/// <summary>
/// How a skin hangs as cloth: which of its points are pinned to their bones, and what holds the others together. Model it as
/// it hangs at rest, as a grid of a few hundred points. Vertices at one position are one point, so a lining is just the same
/// faces again, turned round.
/// </summary>
public sealed class ClothPattern : Asset
{
    // The share of an error that each kind of link mends in one step.
    private const float ThreadStiffness = 1f;
    private const float ShearStiffness = 0.03f;
    private const float BendStiffness = 0.02f;

    /// <summary>
    /// Of a link that spans two steps along a free edge: the turned and stitched hem of real cloth is stiffer than the
    /// rest, so that a corner flutters with the edge rather than flicking over to show its underside.
    /// </summary>
    private const float HemStiffness = 0.25f;

    /// <summary>
    /// Only its sides are bound, where the way in from the edge runs across the drop from the pins at least this nearly,
    /// as the cosine of the angle to it: a bound hem would stand stiffly off the ground and curl as a board does.
    /// </summary>
    private const float AcrossTheDrop = 0.5f;

    /// <summary>How nearly straight on the two steps of a binding must lie, as the cosine of the angle between them.</summary>
    private const float StraightBinding = 0.8f;

    /// <param name="pins">Says by its position at rest whether a point is pinned.</param>
    public ClothPattern(Skin skin, Func<Vector3, bool> pins)
    {
        (Name, Skin, Surface) = (skin.Name, skin, new WeldedSurface(skin.Mesh));
        IsPinned = [.. Surface.Points.Select(pins)];
        Pinned = [.. Enumerable.Range(0, PointCount).Where(point => IsPinned[point])];
        Free = [.. Enumerable.Range(0, PointCount).Where(point => !IsPinned[point])];
        Tethers = FindTethers();
        if (Pinned.Length == 0 || Tethers.Any(tether => float.IsInfinity(tether.Length)))
        {
            throw new ArgumentException($"Every piece of {skin} must hang from a pin.", nameof(pins));
        }

        Centre = Pinned.Aggregate(Vector3.Zero, (sum, point) => sum + Surface.Points[point]) / Pinned.Length;
        Drop = MathF.Max(Tethers.Max(tether => tether.Length), Maths.TinyLength);
        HalfWidth = MathF.Max(skin.Mesh.Bounds.HalfSize.X, Maths.TinyLength);
        Spacing = Surface
            .TrianglesAtEdge.Select(edge => Surface.LengthOf(edge.Key))
            .Order()
            .ElementAt(Surface.TrianglesAtEdge.Count / 2);
        Links = [.. FindLinks().OrderBy(link => Tethers[link.A].Length + Tethers[link.B].Length)];
        Edges = [.. Surface.TrianglesAtEdge.Select(edge => edge.Key)];
        Bindings = [.. FindBindings()];
        Hinges = [.. FindHinges()];
        SideOfVertex = FindSides();
        Rim = FindRim();
    }

    public Skin Skin { get; }

    public int PointCount => Surface.Points.Count;

    internal WeldedSurface Surface { get; }

    internal bool[] IsPinned { get; }

    internal int[] Pinned { get; }

    internal int[] Free { get; }

    /// <summary>For each point, its nearest pin and the way there along the cloth, which it can never exceed.</summary>
    internal (int Pin, float Length)[] Tethers { get; }

    /// <summary>From the pins outwards, so that one pass carries a pull through the whole cloth.</summary>
    internal ClothLink[] Links { get; }

    internal (int A, int B)[] Edges { get; }

    /// <summary>
    /// Along each side, each free point of the edge, the point one step in from it and the next one on across the sheet,
    /// which a bound edge holds in the curve of its cut. Unlike a link, which two layers lying folded flat satisfy as well
    /// as a flat sheet does, this straightens a fold whichever way it has gone.
    /// </summary>
    internal ClothBinding[] Bindings { get; }

    /// <summary>Each edge between two triangles of which at least one far corner is free.</summary>
    internal ClothHinge[] Hinges { get; }

    /// <summary>1 where a vertex faces as the sheet does, and -1 on the other side.</summary>
    internal float[] SideOfVertex { get; }

    /// <summary>
    /// Triangles that join its two faces along each free edge, wound to face outwards. They have no area until the faces
    /// are drawn apart to give the cloth a thickness.
    /// </summary>
    internal int[] Rim { get; }

    /// <summary>The middle of the pins at rest.</summary>
    internal Vector3 Centre { get; }

    /// <summary>The longest tether.</summary>
    internal float Drop { get; }

    internal float HalfWidth { get; }

    /// <summary>How far apart its points lie as cut, as the middle of the lengths of its edges.</summary>
    internal float Spacing { get; }

    private (int Pin, float Length)[] FindTethers()
    {
        (int Pin, float Length)[] tethers =
        [
            .. IsPinned.Select((pinned, point) => (point, pinned ? 0f : float.PositiveInfinity)),
        ];
        var edges = Surface
            .TrianglesAtEdge.SelectMany(edge => new[] { edge.Key, (A: edge.Key.B, B: edge.Key.A) })
            .ToList();
        for (var hasChanged = true; hasChanged; )
        {
            hasChanged = false;
            foreach (var edge in edges)
            {
                var length = tethers[edge.A].Length + Surface.LengthOf(edge);
                if (length < tethers[edge.B].Length)
                {
                    (tethers[edge.B], hasChanged) = ((tethers[edge.A].Pin, length), true);
                }
            }
        }

        return tethers;
    }

    private IEnumerable<ClothLink> FindLinks()
    {
        foreach (var triangles in Surface.TrianglesAtEdge)
        {
            var edge = triangles.Key;
            var corners = triangles.Select(index => Surface.Triangles[index]).ToArray();
            var isDiagonal = IsDiagonal(edge);
            yield return Link(edge, isDiagonal ? ShearStiffness : ThreadStiffness);
            if (corners is [var first, var second])
            {
                yield return Link(
                    (Opposite(edge, first), Opposite(edge, second)),
                    isDiagonal ? ShearStiffness : BendStiffness
                );
            }
        }

        foreach (var (a, b) in HemSpans())
        {
            yield return Link((a, b), HemStiffness);
        }
    }

    /// <summary>Each pair of points that lie two steps apart along a free edge, with a free point between them.</summary>
    private IEnumerable<(int A, int B)> HemSpans()
    {
        var alongEdge = Surface
            .TrianglesAtEdge.Where(edge => edge.Count() == 1)
            .SelectMany(edge => new[] { edge.Key, (A: edge.Key.B, B: edge.Key.A) })
            .ToLookup(edge => edge.A, edge => edge.B);
        foreach (var neighbours in alongEdge.Where(point => !IsPinned[point.Key]))
        {
            if (neighbours.ToArray() is [var first, var second])
            {
                yield return (first, second);
            }
        }
    }

    private IEnumerable<ClothBinding> FindBindings()
    {
        var neighbours = Surface
            .TrianglesAtEdge.SelectMany(edge => new[] { edge.Key, (A: edge.Key.B, B: edge.Key.A) })
            .ToLookup(edge => edge.A, edge => edge.B);
        var onEdge = Surface
            .TrianglesAtEdge.Where(edge => edge.Count() == 1)
            .SelectMany(edge => new[] { edge.Key.A, edge.Key.B })
            .ToHashSet();
        var points = Surface.Points;
        var sheetNormals = new Vector3[PointCount];
        WeldedSurface.ComputeNormals(Surface.Triangles, [.. points], sheetNormals);
        foreach (var point in onEdge.Where(point => !IsPinned[point]).Order())
        {
            var drop = (points[point] - points[Tethers[point].Pin]).Normalized;
            foreach (
                var inner in neighbours[point].Where(inner => !onEdge.Contains(inner) && !IsDiagonal((point, inner)))
            )
            {
                var inwards = (points[inner] - points[point]).Normalized;
                if (MathF.Abs(Vector3.Dot(inwards, drop)) > AcrossTheDrop)
                {
                    continue;
                }

                var (beyond, straightest) = (-1, StraightBinding);
                foreach (var next in neighbours[inner].Where(next => next != point))
                {
                    var onwards = Vector3.Dot((points[next] - points[inner]).Normalized, inwards);
                    (beyond, straightest) = onwards > straightest ? (next, onwards) : (beyond, straightest);
                }

                if (beyond < 0 || neighbours[point].Contains(beyond))
                {
                    continue;
                }

                var (edge, middle, far) = (1f, IsPinned[inner] ? 0f : 1f, IsPinned[beyond] ? 0f : 1f);
                var share = 1f / (edge + 4f * middle + far);
                var restBend = Vector3.Dot(points[point] + points[beyond] - 2f * points[inner], sheetNormals[inner]);
                yield return new ClothBinding(point, inner, beyond, share, 2f * middle * share, far * share, restBend);
            }
        }
    }

    private IEnumerable<ClothHinge> FindHinges()
    {
        foreach (var triangles in Surface.TrianglesAtEdge)
        {
            var edge = triangles.Key;
            if (triangles.Select(index => Surface.Triangles[index]).ToArray() is not [var first, var second])
            {
                continue;
            }

            var (tip, otherTip) = (Opposite(edge, first), Opposite(edge, second));
            var (a, b) = (IsPinned[tip] ? 0f : 1f, IsPinned[otherTip] ? 0f : 1f);
            if (a + b > 0f)
            {
                yield return new ClothHinge(edge.A, edge.B, tip, otherTip, a / (a + b), b / (a + b));
            }
        }
    }

    private bool IsDiagonal((int A, int B) edge)
    {
        var corners = Surface.TrianglesAtEdge[edge.A < edge.B ? edge : (edge.B, edge.A)].ToArray();
        return corners.Length == 2 && corners.All(index => IsLongestEdge(edge, Surface.Triangles[index]));
    }

    private static int Opposite((int A, int B) edge, Int3 triangle) =>
        triangle.X + triangle.Y + triangle.Z - edge.A - edge.B;

    private bool IsLongestEdge((int A, int B) edge, Int3 triangle) =>
        Surface.LengthOf(edge) >= WeldedSurface.EdgesOf(triangle).Max(Surface.LengthOf);

    private ClothLink Link((int A, int B) ends, float stiffness)
    {
        var (a, b) = (IsPinned[ends.A] ? 0f : 1f, IsPinned[ends.B] ? 0f : 1f);
        var share = stiffness / MathF.Max(a + b, 1f);
        return new ClothLink(ends.A, ends.B, Surface.LengthOf(ends), a * share, b * share);
    }

    private int[] FindRim()
    {
        var backOf = new int[PointCount];
        foreach (var (point, vertex) in Surface.PointOfVertex.Select((point, vertex) => (point, vertex)))
        {
            backOf[point] = SideOfVertex[vertex] < 0f ? vertex : backOf[point];
        }

        var hasLining = SideOfVertex.Any(side => side < 0f);
        var isFreeEdge = Surface
            .TrianglesAtEdge.Where(edge => edge.Count() == 1 && !(IsPinned[edge.Key.A] && IsPinned[edge.Key.B]))
            .Select(edge => edge.Key)
            .ToHashSet();
        List<int> rim = [];
        var indices = Enumerable
            .Range(0, Skin.Mesh.SubMeshCount)
            .SelectMany(subMesh => Skin.Mesh.Indices(subMesh).ToArray());
        foreach (var corners in indices.Chunk(3).Where(corners => hasLining && SideOfVertex[corners[0]] > 0f))
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (from, to) = (corners[corner], corners[(corner + 1) % 3]);
                var (a, b) = (Surface.PointOfVertex[from], Surface.PointOfVertex[to]);
                if (isFreeEdge.Remove(a < b ? (a, b) : (b, a)))
                {
                    rim.AddRange([to, from, backOf[a], to, backOf[a], backOf[b]]);
                }
            }
        }

        return [.. rim];
    }

    private float[] FindSides()
    {
        var sheetNormals = new Vector3[PointCount];
        WeldedSurface.ComputeNormals(Surface.Triangles, [.. Surface.Points], sheetNormals);
        var faces = Skin.Mesh.Copy().ComputeNormals();
        return
        [
            .. Surface.PointOfVertex.Select(
                (point, vertex) => Maths.Sign(Vector3.Dot(faces.Normals[vertex], sheetNormals[point]))
            ),
        ];
    }
}
