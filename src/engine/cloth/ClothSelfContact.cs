using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Fabric;

/// <summary>
/// Keeps a cloth from passing through itself where it folds under: any two points that lie farther apart on the cloth as
/// cut than <see cref="Gap"/> are pushed apart until they are that far apart in space, so that one layer rests on another
/// instead of poking through it. A grid of cells as wide as the gap finds the near ones, so a pass costs little more than
/// a look at each point's neighbouring cells.
/// </summary>
internal sealed class ClothSelfContact
{
    /// <summary>The share of the spacing of its points that two layers keep apart, which no point can slip through.</summary>
    private const float GapShare = 0.75f;

    /// <summary>Points nearer each other than this many gaps as cut are neighbours, which the links keep apart.</summary>
    private const float NeighbourGaps = 1.5f;

    private readonly ClothPattern pattern;
    private readonly Int3[] cells;
    private readonly int[] bucketStarts;
    private readonly int[] byBucket;
    private readonly int bucketMask;

    public ClothSelfContact(ClothPattern pattern)
    {
        this.pattern = pattern;
        Gap = GapShare * pattern.Spacing;
        cells = new Int3[pattern.PointCount];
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
        Sort(points, 1f / gap);
        var rest = pattern.Surface.Points;
        var isPinned = pattern.IsPinned;
        for (var point = 0; point < points.Length; point++)
        {
            var cell = cells[point];
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var bucket = BucketOf(cell.X + dx, cell.Y + dy, cell.Z + dz);
                        for (var entry = bucketStarts[bucket]; entry < bucketStarts[bucket + 1]; entry++)
                        {
                            var other = byBucket[entry];
                            if (other <= point || (isPinned[point] && isPinned[other]))
                            {
                                continue;
                            }

                            var apart = points[other] - points[point];
                            var distanceSquared = apart.LengthSquared();
                            if (
                                distanceSquared >= gap * gap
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
        }
    }

    /// <summary>Files each point under the bucket of its cell, by a counting sort.</summary>
    private void Sort(Vector3[] points, float cellsInMetre)
    {
        Array.Clear(bucketStarts);
        for (var point = 0; point < points.Length; point++)
        {
            var position = points[point] * cellsInMetre;
            var cell = new Int3(
                (int)MathF.Floor(position.X),
                (int)MathF.Floor(position.Y),
                (int)MathF.Floor(position.Z)
            );
            cells[point] = cell;
            bucketStarts[BucketOf(cell.X, cell.Y, cell.Z) + 1]++;
        }

        for (var bucket = 1; bucket < bucketStarts.Length; bucket++)
        {
            bucketStarts[bucket] += bucketStarts[bucket - 1];
        }

        // Filling each bucket from its end leaves the end of the one before it in place of its own.
        for (var point = 0; point < points.Length; point++)
        {
            var cell = cells[point];
            byBucket[--bucketStarts[BucketOf(cell.X, cell.Y, cell.Z) + 1]] = point;
        }

        Array.Copy(bucketStarts, 1, bucketStarts, 0, bucketStarts.Length - 1);
        bucketStarts[^1] = points.Length;
    }

    private int BucketOf(int x, int y, int z) => (x * 73856093 ^ y * 19349663 ^ z * 83492791) & bucketMask;
}
