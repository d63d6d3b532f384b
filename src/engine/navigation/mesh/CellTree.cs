/*
 * Finds the cells of a mesh that may touch a box, or the one nearest a point. The constructor
 * sorts one array of cells in place and stores a box round each range; the ranges themselves are
 * not stored, so both queries must halve theirs exactly as the build does. After that the tree is
 * only read, which lets the mesh collect neighbours on many threads at once.
 */
namespace Brightmoor.Engine.Navigation;

/// <summary>Cells in nested boxes. The tree is implied by their order: each range is split in its middle.</summary>
internal sealed class CellTree
{
    private const int LeafSize = 4;

    private readonly NavCell[] cells;

    /// <summary>The root is at 1, and the halves of a node at twice its index and the one after.</summary>
    private readonly Bounds[] boxes;

    public CellTree(IEnumerable<NavCell> source)
    {
        cells = [.. source];
        // The spare places give even an empty tree a root at 1, which the queries read before they
        // meet its empty range.
        boxes = new Bounds[cells.Length * 2 + 2];
        if (cells.Length > 0)
        {
            Build(1, 0, cells.Length, new float[cells.Length]);
        }
    }

    public void Collect(Bounds area, List<NavCell> into) => Collect(1, 0, cells.Length, area, into);

    public (NavCell? Cell, Vector3 Point) Nearest(Vector3 point, float reach, int areas)
    {
        // The reach is the first distance to beat, so the cell stays null if nothing lies within
        // it.
        var best = (Cell: (NavCell?)null, Point: point, DistanceSquared: reach * reach);
        Approach(1, 0, cells.Length, point, areas, ref best);
        return (best.Cell, best.Point);
    }

    private void Build(int node, int first, int end, float[] keys)
    {
        var box = cells[first].Bounds;
        for (var index = first; index < end; index++)
        {
            box = box.Including(cells[index].Bounds);
        }

        boxes[node] = box;
        if (end - first <= LeafSize)
        {
            return;
        }

        // Each node sorts along the longer side of its own box, so the keys are worked out afresh,
        // within its range only.
        for (var index = first; index < end; index++)
        {
            keys[index] = cells[index].Bounds.Center[box.Size.X > box.Size.Z ? 0 : 2];
        }

        Array.Sort(keys, cells, first, end - first);
        // Ten cells split into 0..5 and 5..10; five are still too many for a leaf, so node 2
        // splits into 0..2 and 2..5.
        Build(node * 2, first, (first + end) / 2, keys);
        Build(node * 2 + 1, (first + end) / 2, end, keys);
    }

    private void Collect(int node, int first, int end, in Bounds area, List<NavCell> into)
    {
        if (!boxes[node].Overlaps(area))
        {
            return;
        }

        if (end - first <= LeafSize)
        {
            // The whole leaf is taken untested, so the caller must drop the cells outside the
            // area.
            into.AddRange(cells.AsSpan(first..end));
            return;
        }

        Collect(node * 2, first, (first + end) / 2, area, into);
        Collect(node * 2 + 1, (first + end) / 2, end, area, into);
    }

    private void Approach(
        int node,
        int first,
        int end,
        Vector3 point,
        int areas,
        ref (NavCell? Cell, Vector3 Point, float DistanceSquared) best
    )
    {
        if (boxes[node].DistanceSquaredTo(point) > best.DistanceSquared)
        {
            return;
        }

        if (end - first <= LeafSize)
        {
            foreach (var cell in cells.AsSpan(first..end))
            {
                var closest = cell.ClosestPoint(point);
                var distance = Vector3.DistanceSquared(closest, point);
                best = cell.IsIn(areas) && distance <= best.DistanceSquared ? (cell, closest, distance) : best;
            }

            return;
        }

        // The nearer half goes first, since what it finds mostly rules the other out.
        var middle = (first + end) / 2;
        var (near, far) = ((Node: node * 2, First: first, End: middle), (Node: node * 2 + 1, First: middle, End: end));
        if (boxes[far.Node].DistanceSquaredTo(point) < boxes[near.Node].DistanceSquaredTo(point))
        {
            (near, far) = (far, near);
        }

        Approach(near.Node, near.First, near.End, point, areas, ref best);
        Approach(far.Node, far.First, far.End, point, areas, ref best);
    }
}
