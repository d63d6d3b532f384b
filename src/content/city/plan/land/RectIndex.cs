namespace Brightmoor.Content;

/// <summary>Rectangles on the ground plan, filed by where they lie so that neighbours are found quickly.</summary>
public sealed class RectIndex
{
    private const float BucketSize = 30f;

    private readonly Dictionary<Int2, List<int>> buckets = [];
    private readonly List<Rect> areas = [];

    public RectIndex() { }

    public RectIndex(IEnumerable<Rect> areas)
    {
        foreach (var area in areas)
        {
            Add(area);
        }
    }

    public Rect this[int index] => areas[index];

    public void Add(Rect area)
    {
        foreach (var key in KeysOf(area))
        {
            if (!buckets.TryGetValue(key, out var bucket))
            {
                buckets[key] = bucket = [];
            }

            bucket.Add(areas.Count);
        }

        areas.Add(area);
    }

    public bool IsFree(Rect area) => !Meeting(area).Any();

    /// <summary>The rectangles that share more than an edge with an area, by the order in which they were added.</summary>
    public IEnumerable<int> Overlapping(Rect area) => Meeting(area).Distinct();

    private IEnumerable<int> Meeting(Rect area)
    {
        foreach (var key in KeysOf(area))
        {
            if (!buckets.TryGetValue(key, out var bucket))
            {
                continue;
            }

            foreach (int index in bucket)
            {
                if (area.Intrudes(areas[index]))
                {
                    yield return index;
                }
            }
        }
    }

    private static IEnumerable<Int2> KeysOf(Rect area)
    {
        var first = Int2.Floor(area.Min / BucketSize);
        var last = Int2.Floor(area.Max / BucketSize);
        for (int y = first.Y; y <= last.Y; y++)
        {
            for (int x = first.X; x <= last.X; x++)
            {
                yield return new Int2(x, y);
            }
        }
    }
}
