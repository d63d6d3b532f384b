/*
 * Welds a mesh's vertices into shared points, then rebuilds its triangles on those points and
 * turns neighbours to agree. The constructor's order matters: triangles need the finished
 * vertex-to-point map, the edge lookup needs the triangles, and the turning needs the lookup.
 * ComputeNormals stands apart and works on whatever positions it is given.
 */
using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Fabric;

/// <summary>A mesh as one sheet: a point for each distinct position, and each triangle once, all facing the same way.</summary>
internal sealed class WeldedSurface
{
    /// <summary>Positions are the same if they round to the same tenth of a millimetre.</summary>
    private const float StepsInMetre = 10_000f;

    public WeldedSurface(Mesh mesh)
    {
        Dictionary<Vector3, int> pointAt = [];
        PointOfVertex = new int[mesh.VertexCount];
        for (var vertex = 0; vertex < mesh.VertexCount; vertex++)
        {
            // Adding zero makes -0 the same key as 0.
            var key = Vector3.Round(mesh.Positions[vertex] * StepsInMetre) + Vector3.Zero;
            // Points.Count is the index the new point is about to get, so this must run before the
            // point is added.
            if (pointAt.TryAdd(key, Points.Count))
            {
                // The first vertex's position is kept unrounded; rounding serves only to find
                // matches.
                Points.Add(mesh.Positions[vertex]);
                VertexOfPoint.Add(vertex);
            }

            PointOfVertex[vertex] = pointAt[key];
        }

        Triangles = DistinctTriangles(mesh);
        // Built once, before any turning. It stays right because turning a triangle keeps its
        // index and its sorted edges.
        TrianglesAtEdge = Triangles
            .SelectMany((triangle, index) => EdgesOf(triangle).Select(edge => (Edge: Sorted(edge), Index: index)))
            .ToLookup(entry => entry.Edge, entry => entry.Index);
        FaceOneWay();
    }

    /// <summary>In order of first appearance.</summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>
    /// Runs parallel to Points and gives the first vertex found at each, through which ClothWearer
    /// reaches a point's bone weights.
    /// </summary>
    public List<int> VertexOfPoint { get; } = [];

    public int[] PointOfVertex { get; }

    public Int3[] Triangles { get; }

    /// <summary>
    /// Keys have the smaller point first, so an edge must go through Sorted before it is looked up.
    /// </summary>
    public ILookup<(int A, int B), int> TrianglesAtEdge { get; }

    public static (int A, int B)[] EdgesOf(Int3 triangle) =>
        [(triangle.X, triangle.Y), (triangle.Y, triangle.Z), (triangle.Z, triangle.X)];

    [MethodImpl(HotLoop.Optimised)]
    public static void ComputeNormals(ReadOnlySpan<Int3> triangles, ReadOnlySpan<Vector3> points, Span<Vector3> normals)
    {
        normals.Clear();
        foreach (var (a, b, c) in triangles)
        {
            // Left unnormalised: its length is twice the triangle's area, so larger triangles
            // weigh more in a point's normal.
            var face = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        foreach (ref var normal in normals)
        {
            // The tiny term leaves a point without any face at zero instead of NaN.
            normal /= MathF.Sqrt(normal.LengthSquared() + 1e-20f);
        }
    }

    public float LengthOf((int A, int B) edge) => Vector3.Distance(Points[edge.A], Points[edge.B]);

    private static (int A, int B) Sorted((int A, int B) edge) => edge.A < edge.B ? edge : (edge.B, edge.A);

    /// <summary>
    /// Welding can collapse a triangle's corners, so those without three distinct points are
    /// dropped. For three distinct points, smallest, largest and sum identify the set in any order:
    /// (4, 7, 5) and (5, 4, 7) both give (4, 7, 16). The first one met keeps its winding.
    /// </summary>
    private Int3[] DistinctTriangles(Mesh mesh) =>
        [
            .. Enumerable
                .Range(0, mesh.SubMeshCount)
                .SelectMany(subMesh => mesh.Indices(subMesh).ToArray())
                .Select(vertex => PointOfVertex[vertex])
                .Chunk(3)
                .Where(corners => corners.Distinct().Count() == 3)
                .DistinctBy(corners => (corners.Min(), corners.Max(), corners.Sum()))
                .Select(corners => new Int3(corners[0], corners[1], corners[2])),
        ];

    /// <summary>Neighbours face the same way when they run along their shared edge in opposite directions.</summary>
    private void FaceOneWay()
    {
        HashSet<int> settled = [];
        Queue<int> waiting = [];
        // The filter runs lazily, so a triangle already reached from an earlier seed is skipped.
        // Each unconnected patch takes the facing of its first triangle.
        foreach (var seed in Enumerable.Range(0, Triangles.Length).Where(settled.Add))
        {
            waiting.Enqueue(seed);
            while (waiting.TryDequeue(out var index))
            {
                foreach (var edge in EdgesOf(Triangles[index]))
                {
                    foreach (var neighbour in TrianglesAtEdge[Sorted(edge)].Where(settled.Add))
                    {
                        // Turned before it is queued, so that its own neighbours are compared with
                        // its final winding.
                        TurnAgainst(neighbour, edge);
                        waiting.Enqueue(neighbour);
                    }
                }
            }
        }
    }

    private void TurnAgainst(int triangle, (int A, int B) edge)
    {
        var (a, b, c) = Triangles[triangle];
        // Running along the edge in the same direction means facing the other way. Against edge
        // (1, 2), triangle (1, 2, 3) becomes (1, 3, 2), which runs from 2 to 1.
        if (EdgesOf(Triangles[triangle]).Contains(edge))
        {
            Triangles[triangle] = new Int3(a, c, b);
        }
    }
}
