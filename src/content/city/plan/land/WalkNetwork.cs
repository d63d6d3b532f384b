/*
 * Floods outwards from the areas under a starting point, crossing wherever two areas share a long
 * enough edge, and returns those reached in their given order. Positions in the list double as
 * numbers in the RectIndex, which is filled in the same order.
 */
namespace Brightmoor.Content;

/// <summary>Finds out which pieces of walkable ground are joined by their edges.</summary>
public static class WalkNetwork
{
    /// <summary>
    /// Overlapping ignores areas that merely share an edge, so each is padded by this much first.
    /// </summary>
    private const float Touching = 0.03f;
    private const float NarrowestGap = 0.8f;

    public static IEnumerable<WalkArea> ReachableFrom(IReadOnlyList<WalkArea> areas, Vector2 start)
    {
        var index = new RectIndex(areas.Select(area => area.Area));
        var open = new Stack<int>(index.Overlapping(Rect.Centered(start, new Vector2(0.1f))));
        var isReached = new bool[areas.Count];
        while (open.TryPop(out int current))
        {
            isReached[current] = true;
            var around = index[current].Padded(Touching);
            foreach (int next in index.Overlapping(around))
            {
                var shared = around.Intersection(index[next]);
                // The overlap of two neighbours is a thin strip, so its longer side measures the
                // shared edge. Areas meeting at a corner fail.
                if (!isReached[next] && MathF.Max(shared.Width, shared.Height) > NarrowestGap)
                {
                    isReached[next] = true;
                    open.Push(next);
                }
            }
        }

        return areas.Where((_, number) => isReached[number]);
    }
}
