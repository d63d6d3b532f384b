using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Fabric;

/// <summary>
/// Keeps a cloth from passing through itself where it folds under: any two points that lie farther apart on the cloth as
/// cut than <see cref="Gap"/> are pushed apart until they are that far apart in space, so that one layer rests on another
/// instead of poking through it. A grid of cells twice as wide as the gap finds the near ones: all that lie within the gap
/// of a point are in the eight cells nearest to it.
/// </summary>
internal sealed class ClothSelfContact
{
    /// <summary>The share of the spacing of its points that two layers keep apart, which no point can slip through.</summary>
    private const float GapShare = 0.75f;

    /// <summary>Points nearer each other than this many gaps as cut are neighbours, which the links keep apart.</summary>
    private const float NeighbourGaps = 1.5f;

    private readonly Vector3[] rest;
    private readonly bool[] isPinned;
    private readonly Int3[] cells;
    private readonly Int3[] nearestCells;
    private readonly int[] bucketStarts;
    private readonly int[] byBucket;
    private readonly int bucketMask;

    public ClothSelfContact(ClothPattern pattern)
    {
        (rest, isPinned) = ([.. pattern.Surface.Points], pattern.IsPinned);
        Gap = GapShare * pattern.Spacing;
        (cells, nearestCells) = (new Int3[pattern.PointCount], new Int3[pattern.PointCount]);
        byBucket = new int[pattern.PointCount];
        var buckets = (int)BitOperations.RoundUpToPowerOf2((uint)pattern.PointCount * 4);
        bucketStarts = new int[buckets + 1];
        bucketMask = buckets - 1;
    }

    /// <summary>How far apart it keeps its layers, in metres as cut.</summary>
    public float Gap { get; }

    [MethodImpl(HotLoop.Optimised)]
    public void Separate(Vector3[] points, float scale)
    {
        var gap = Gap * scale;
        var neighbourhood = NeighbourGaps * Gap;
        Sort(points, 0.5f / gap);
        for (var point = 0; point < points.Length; point++)
        {
            var first = nearestCells[point];
            for (var cell = 0; cell < 8; cell++)
            {
                var bucket = BucketOf(first.X + (cell & 1), first.Y + (cell >> 1 & 1), first.Z + (cell >> 2));
                for (var entry = bucketStarts[bucket]; entry < bucketStarts[bucket + 1]; entry++)
                {
                    var other = byBucket[entry];
                    if (other <= point)
                    {
                        continue;
                    }

                    var apart = points[other] - points[point];
                    var distanceSquared = apart.LengthSquared();
                    if (
                        distanceSquared >= gap * gap
                        || (isPinned[point] && isPinned[other])
                        || Vector3.DistanceSquared(rest[point], rest[other]) < neighbourhood * neighbourhood
                    )
                    {
                        continue;
                    }

                    var distance = MathF.Sqrt(distanceSquared);
                    var push = distance > 1e-6f ? apart * ((gap - distance) / distance) : Vector3.UnitY * gap;
                    var (shareOfPoint, shareOfOther) =
                        isPinned[point] ? (0f, 1f)
                        : isPinned[other] ? (1f, 0f)
                        : (0.5f, 0.5f);
                    points[point] -= push * shareOfPoint;
                    points[other] += push * shareOfOther;
                }
            }
        }
    }

    /// <summary>
    /// Files each point under the bucket of its cell, by a counting sort, and notes the lowest corner of the eight cells
    /// nearest to it.
    /// </summary>
    private void Sort(Vector3[] points, float cellsInMetre)
    {
        Array.Clear(bucketStarts);
        for (var point = 0; point < points.Length; point++)
        {
            var position = points[point] * cellsInMetre;
            cells[point] = CellAt(position);
            nearestCells[point] = CellAt(position - new Vector3(0.5f));
            bucketStarts[BucketOf(cells[point]) + 1]++;
        }

        for (var bucket = 1; bucket < bucketStarts.Length; bucket++)
        {
            bucketStarts[bucket] += bucketStarts[bucket - 1];
        }

        // Filling each bucket from its end leaves the end of the one before it in place of its own.
        for (var point = 0; point < points.Length; point++)
        {
            byBucket[--bucketStarts[BucketOf(cells[point]) + 1]] = point;
        }

        Array.Copy(bucketStarts, 1, bucketStarts, 0, bucketStarts.Length - 1);
        bucketStarts[^1] = points.Length;
    }

    private static Int3 CellAt(Vector3 position) =>
        new((int)MathF.Floor(position.X), (int)MathF.Floor(position.Y), (int)MathF.Floor(position.Z));

    private int BucketOf(Int3 cell) => BucketOf(cell.X, cell.Y, cell.Z);

    private int BucketOf(int x, int y, int z) => (x * 73856093 ^ y * 19349663 ^ z * 83492791) & bucketMask;
}
