/*
 * The outline becomes a closed band: Ears cuts it into triangles that serve both lids, and each
 * edge gets a quad with vertices of its own. Triangles are first wound to face outward by
 * AddFacing, and are flipped together at the end if the wall faces inward. The sign of SignedArea
 * tells which way the corners run, and both the convexity test and the outward directions depend
 * on it. The boundary's own fields are only read, and each successful call returns a new mesh.
 */
namespace Brightmoor.Game;

// The wall that shows the outline: a band between the two heights, with a lid at each end.
public sealed partial class Vesk_Boundary
{
    /// <summary>
    /// Compared with a cross product, which is twice a triangle's area, so corners on a straight
    /// line are not taken as ears.
    /// </summary>
    private const float ConvexTolerance = 0.000001f;

    /// <summary>Whether the wall shows its faces to the inside of the area.</summary>
    public bool inwardFacing = true;

    /// <summary>
    /// Builds the wall mesh from the outline, in the object's own space: the lids take the world X and Z of their corners
    /// as texture coordinates, and the wall its running length along the outline and its height. None with fewer than
    /// three corners, or an outline that no triangle fills.
    /// </summary>
    public Mesh? CreateBoundaryMesh()
    {
        if (!HasValidPolygon)
        {
            return null;
        }

        var corners = Points.Select(point => point.XZ).ToArray();
        var isCounterClockwise = SignedArea(corners) > 0f;
        var ears = Ears(corners, isCounterClockwise);
        if (ears.Count == 0)
        {
            return null;
        }

        var (low, high) = (Low, High);
        // A band without height would give wall triangles no area and so no facing; equal heights
        // of 100 become 100 and 100.01.
        if (Maths.NearlyEqual(low, high))
        {
            high = low + 0.01f;
        }

        List<Vector3> positions = [];
        List<Vector3> normals = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        // The low lid must come first: corner i is then vertex i below and count + i above, which
        // the lid triangles rely on. With four corners, corner 2 is vertices 2 and 6.
        foreach (
            var (height, faces) in new[]
            {
                (low, inwardFacing ? Vector3.Up : Vector3.Down),
                (high, inwardFacing ? Vector3.Down : Vector3.Up),
            }
        )
        {
            foreach (var corner in corners)
            {
                var point = corner.AtHeight(height);
                positions.Add(point);
                normals.Add(faces);
                uvs.Add(Owner.PointToWorld(point).XZ);
            }
        }

        var count = corners.Length;
        foreach (var (a, b, c) in ears)
        {
            AddFacing(count + a, count + b, count + c, Vector3.Up);
            AddFacing(a, b, c, Vector3.Down);
        }

        // Lengths are measured in the world, so the object's scale counts. On an unscaled square
        // with sides of 50, the quads start at 0, 50, 100 and 150, and the last ends at 200.
        var along = 0f;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % count]);
            var edge = to - from;
            // Turns the edge a quarter away from the inside. Counter-clockwise, an edge along +X
            // has the inside at +Z, so this gives -Z.
            var outward = (
                isCounterClockwise ? new Vector3(edge.Y, 0f, -edge.X) : new Vector3(-edge.Y, 0f, edge.X)
            ).Normalized;
            var length = Vector3.Distance(Owner.PointToWorld(from.AtHeight(low)), Owner.PointToWorld(to.AtHeight(low)));
            // Neighbouring quads share no vertices, since each needs its own normal, and the last
            // ends at the full length where the first starts at 0.
            var first = positions.Count;
            foreach (
                var (corner, u) in new[] { (from, along), (to, along + length), (to, along + length), (from, along) }
            )
            {
                // Counted before this corner is added, so the first two are low and the last two
                // high.
                var isTop = positions.Count - first >= 2;
                var point = corner.AtHeight(isTop ? high : low);
                positions.Add(point);
                normals.Add(inwardFacing ? -outward : outward);
                var wallHeight = Vector3.Distance(
                    Owner.PointToWorld(corner.AtHeight(low)),
                    Owner.PointToWorld(corner.AtHeight(high))
                );
                uvs.Add(new Vector2(u, isTop ? wallHeight : 0f));
            }

            AddFacing(first, first + 1, first + 2, outward);
            AddFacing(first, first + 2, first + 3, outward);
            along += length;
        }

        // Swapping two indexes reverses a triangle. The normals were already chosen for the inward
        // side and must not be turned again.
        if (inwardFacing)
        {
            for (var i = 0; i < triangles.Count; i += 3)
            {
                (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
            }
        }

        return new Mesh($"{Owner.Name} Boundary Mesh")
            .SetPositions([.. positions])
            .SetNormals([.. normals])
            .SetUvs(0, [.. uvs])
            .SetIndices([.. triangles])
            .FitBounds();

        // The positions must already be in the list, as the facing comes from their cross product.
        // Corners (0,0,0), (1,0,0), (0,0,1) face down, so a wanted Up swaps the last two.
        void AddFacing(int a, int b, int c, Vector3 wanted)
        {
            var faces = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            triangles.AddRange(Vector3.Dot(faces, wanted) >= 0f ? [a, b, c] : [a, c, b]);
        }
    }

    /// <summary>
    /// Positive for corners that run counter-clockwise with X to the right and Z up. The default
    /// square of side 50 runs clockwise and gives -2500.
    /// </summary>
    private static float SignedArea(Vector2[] corners)
    {
        var sum = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            sum += a.X * b.Y - a.Y * b.X;
        }

        return sum * 0.5f;
    }

    /// <summary>Cuts the outline into triangles by clipping its ears, each as three corner indexes.</summary>
    private static List<(int A, int B, int C)> Ears(Vector2[] corners, bool isCounterClockwise)
    {
        List<(int, int, int)> ears = [];
        List<int> left = [.. Enumerable.Range(0, corners.Length)];
        var limit = corners.Length * corners.Length;
        // Each round removes one corner or returns, so six corners take at most three rounds, far
        // below the limit of 36.
        while (left.Count > 3 && ears.Count < limit)
        {
            var found = false;
            for (var k = 0; k < left.Count && !found; k++)
            {
                // The neighbours wrap round the corners still left; adding the count keeps the
                // index from going negative at k = 0.
                var (previous, current, next) = (
                    left[(k - 1 + left.Count) % left.Count],
                    left[k],
                    left[(k + 1) % left.Count]
                );
                if (IsEar(corners, left, previous, current, next, isCounterClockwise))
                {
                    // Both orders come out clockwise, whichever way the outline runs.
                    ears.Add(isCounterClockwise ? (previous, next, current) : (previous, current, next));
                    left.RemoveAt(k);
                    found = true;
                }
            }

            if (!found)
            {
                // If even the first round finds no ear, this list is empty and the caller builds
                // no mesh.
                return ears;
            }
        }

        if (left.Count == 3)
        {
            ears.Add(isCounterClockwise ? (left[0], left[2], left[1]) : (left[0], left[1], left[2]));
        }

        return ears;
    }

    private static bool IsEar(
        Vector2[] corners,
        List<int> left,
        int previous,
        int current,
        int next,
        bool isCounterClockwise
    )
    {
        var (a, b, c) = (corners[previous], corners[current], corners[next]);
        var turn = Cross(b - a, c - b);
        // A convex corner turns the way the outline runs. Counter-clockwise, (0,0), (2,0), (2,1)
        // gives a turn of 2 and passes.
        if (isCounterClockwise ? turn <= ConvexTolerance : turn >= -ConvexTolerance)
        {
            return false;
        }

        // Another remaining corner inside the triangle, or just touching it, means the cut could
        // cross the outline.
        foreach (var other in left)
        {
            if (other != previous && other != current && other != next && IsInTriangle(corners[other], a, b, c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Inside or on the triangle: the three edge functions agree in sign.</summary>
    private static bool IsInTriangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        // Either sign will do, so the triangle may run either way round.
        var (ab, bc, ca) = (Cross(b - a, point - a), Cross(c - b, point - b), Cross(a - c, point - c));
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
