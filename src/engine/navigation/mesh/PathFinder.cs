/*
 * Turns a start and a goal on one mesh into a list of corners. The search spreads from cell to
 * cell and notes in each visit the cell and gate it came through; these links are followed back
 * from the last cell, and the way is then drawn tight through the gates. Searches share the
 * visits, frontier and gates, so one must end before the next begins.
 */
namespace Brightmoor.Engine.Navigation;

/// <summary>Finds the cheapest way across a mesh by A*, and pulls it taut. It keeps its working memory between searches.</summary>
internal sealed class PathFinder(int cellCount)
{
    /// <summary>A search that has opened this many cells settles for the one nearest the goal.</summary>
    private const int MostCells = 6000;

    private readonly Visit[] visits = new Visit[cellCount];
    private readonly PriorityQueue<NavCell, float> frontier = new();
    private readonly List<(Vector3 Left, Vector3 Right)> gates = [];
    /// <summary>
    /// Stamps each visit, so that those of earlier searches count as unknown and the array needs no
    /// clearing.
    /// </summary>
    private int search;

    /// <summary>Fills the list with the corners after the start. False if they lead only as near to the goal as one can get.</summary>
    public bool Find(
        NavCell from,
        Vector3 start,
        NavCell to,
        Vector3 goal,
        int areas,
        float clearance,
        List<Vector3> corners
    )
    {
        var last = Search(from, start, to, goal, areas);
        var end = last.ClosestPoint(goal);
        gates.Clear();
        // The end is a gate of no width, added first because the links run backwards; the reversal
        // puts it last.
        gates.Add((end, end));
        for (var cell = last; cell != from; cell = visits[cell.Index].Previous)
        {
            gates.Add(Narrowed(visits[cell.Index].Gate, clearance));
        }

        gates.Reverse();
        PullTaut(start, corners);
        return last == to;
    }

    private static (Vector3, Vector3) Narrowed((Vector3 Left, Vector3 Right) gate, float clearance)
    {
        // At most half the width, or the ends would pass each other: a clearance of 0.35 leaves
        // 1.3 of a gate 2 wide, but shrinks one 0.5 wide to its midpoint.
        var margin = MathF.Min(clearance, Vector3.Distance(gate.Left, gate.Right) / 2f);
        return (Maths.MoveTowards(gate.Left, gate.Right, margin), Maths.MoveTowards(gate.Right, gate.Left, margin));
    }

    private NavCell Search(NavCell from, Vector3 start, NavCell to, Vector3 goal, int areas)
    {
        var (nearest, least) = (from, float.PositiveInfinity);
        visits[from.Index] = new Visit(++search, from, default, start, Cost: 0f);
        frontier.Clear();
        frontier.Enqueue(from, 0f);
        for (var opened = 0; opened < MostCells && frontier.TryDequeue(out var cell, out _); opened++)
        {
            if (cell == to)
            {
                return cell;
            }

            var distance = Vector3.DistanceSquared(cell.ClosestPoint(goal), goal);
            (nearest, least) = distance < least ? (cell, distance) : (nearest, least);
            Open(cell, to, goal, areas);
        }

        return nearest;
    }

    private void Open(NavCell cell, NavCell to, Vector3 goal, int areas)
    {
        // A cell reached more cheaply is queued again rather than moved up, so its later entries
        // end here.
        if (visits[cell.Index].IsOpened)
        {
            return;
        }

        var here = visits[cell.Index] = visits[cell.Index] with { IsOpened = true };
        foreach (var portal in cell.Portals)
        {
            var entry = NavCell.ClosestOnSegment(portal.Left, portal.Right, here.Entry);
            var rest = Vector3.Distance(entry, goal);
            var cost = here.Cost + Vector3.Distance(here.Entry, entry) * NavAreas.CostOf(cell.Area);
            // The goal's cell is charged for its last stretch at once: with 10 spent, 4 to go and
            // an area cost of 2, it is queued at 18. Another cell there would be queued at 14, the
            // least it could still cost, as no ground costs below 1.
            cost += portal.Beyond == to ? rest * NavAreas.CostOf(to.Area) : 0f;
            ref var known = ref visits[portal.Beyond.Index];
            // Opened visits are not replaced, so the links back can't form a loop.
            if (portal.Beyond.IsIn(areas) && (known.Search != search || (!known.IsOpened && cost < known.Cost)))
            {
                known = new Visit(search, cell, (portal.Left, portal.Right), entry, cost);
                frontier.Enqueue(portal.Beyond, portal.Beyond == to ? cost : cost + rest);
            }
        }
    }

    /// <summary>Narrows a funnel gate by gate. Where its sides would cross, the way bends round the side that was reached first.</summary>
    private void PullTaut(Vector3 apex, List<Vector3> corners)
    {
        corners.Clear();
        var (left, right) = (0, 0);
        for (var next = 1; next < gates.Count; next++)
        {
            var bendsLeft = NavCell.Side(apex, gates[left].Left, gates[next].Right) < 0f;
            if (bendsLeft || NavCell.Side(apex, gates[right].Right, gates[next].Left) > 0f)
            {
                apex = bendsLeft ? gates[left].Left : gates[right].Right;
                corners.Add(apex);
                // If the way bends at gate 3, both sides restart at gate 4 and the loop goes on
                // with 5.
                next = left = right = (bendsLeft ? left : right) + 1;
                continue;
            }

            // A side only moves inwards, so a wider gate leaves it alone. One that stands on the
            // apex gives 0 and moves on.
            left = NavCell.Side(apex, gates[left].Left, gates[next].Left) >= 0f ? next : left;
            right = NavCell.Side(apex, gates[right].Right, gates[next].Right) <= 0f ? next : right;
        }

        corners.Add(gates[^1].Left);
    }

    private readonly record struct Visit(
        int Search,
        NavCell Previous,
        (Vector3 Left, Vector3 Right) Gate,
        Vector3 Entry,
        float Cost,
        bool IsOpened = false
    );
}
