namespace Brightmoor.Engine.Navigation;

/// <summary>
/// Walkable ground, on any number of levels. Polygons are joined wherever stretches of their edges meet, also at
/// T-junctions and across kerbs. A mesh can be built on any thread.
/// </summary>
public sealed class NavMesh : Asset
{
    /// <summary>The highest step that joins two polygons.</summary>
    public const float StepHeight = 0.45f;

    /// <summary>Edges that lie this close together on the ground plan meet, and they must share more than this.</summary>
    internal const float Seam = 0.05f;

    public NavMesh(IEnumerable<NavPolygon> polygons)
    {
        var cells = polygons.Select((polygon, index) => new NavCell(polygon, index)).ToArray();
        CellCount = cells.Length;
        Tree = new CellTree(cells.Where(cell => cell.HasArea));
        Parallel.ForEach(cells, cell => cell.Portals = FindPortals(cell));
    }

    internal int CellCount { get; }

    internal CellTree Tree { get; }

    internal PathFinder PathFinder => field ??= new PathFinder(CellCount);

    /// <summary>Walks straight from cell to cell until it arrives or meets the rim, whose direction it then gives.</summary>
    internal static (NavCell Cell, Vector3 Point, Vector3? Wall) Walk(
        NavCell cell,
        Vector3 start,
        Vector3 end,
        int areas
    )
    {
        // Where cells overlap by a hair, a walk could pass between them for ever.
        const int mostCells = 1024;
        for (var crossed = 0; crossed < mostCells; crossed++)
        {
            var (edge, share) = cell.Exit(start, end);
            var point = cell.OnGround(Maths.Lerp(start, end, share));
            if (edge < 0)
            {
                return (cell, point, null);
            }

            var beyond = CellBeyond(cell, edge, point, areas);
            if (beyond == null)
            {
                var (from, to) = cell.Edge(edge);
                return (cell, cell.ClosestPoint(point), (to - from).Flat.Normalized);
            }

            cell = beyond;
        }

        return (cell, cell.ClosestPoint(start), Vector3.Zero);
    }

    private static NavCell? CellBeyond(NavCell cell, int edge, Vector3 point, int areas)
    {
        var (nearest, least) = ((NavCell?)null, Seam * Seam);
        foreach (var portal in cell.Portals)
        {
            var distance = Vector3.DistanceSquared(NavCell.ClosestOnSegment(portal.Left, portal.Right, point), point);
            if (portal.Edge == edge && portal.Beyond.IsIn(areas) && distance < least)
            {
                (nearest, least) = (portal.Beyond, distance);
            }
        }

        return nearest;
    }

    /// <summary>The stretch that an edge shares with one that runs the other way.</summary>
    private static Portal? Join(NavCell cell, int edge, NavCell other, int otherEdge)
    {
        var (from, to) = cell.Edge(edge);
        var (otherFrom, otherTo) = other.Edge(otherEdge);
        var length = (to - from).Flat.Length();
        var along = (to - from).Flat.Normalized;
        var first = MathF.Max(Vector3.Dot(otherTo - from, along), 0f);
        var last = MathF.Min(Vector3.Dot(otherFrom - from, along), length);
        if (last - first <= Seam)
        {
            return null;
        }

        var portal = new Portal(other, edge, Maths.Lerp(from, to, first / length), Maths.Lerp(from, to, last / length));
        return Meets(portal.Left) && Meets(portal.Right) ? portal : null;

        bool Meets(Vector3 point) =>
            MathF.Abs(NavCell.Side(otherFrom, otherTo, point)) <= Seam * (otherTo - otherFrom).Flat.Length()
            && MathF.Abs(other.OnGround(point).Y - point.Y) <= StepHeight;
    }

    private Portal[] FindPortals(NavCell cell)
    {
        using var neighbours = ScratchList<NavCell>.Borrow();
        using var portals = ScratchList<Portal>.Borrow();
        var reach = cell.Bounds.Padded(StepHeight);
        Tree.Collect(reach, neighbours.Items);
        foreach (var other in neighbours.Items.Where(other => other != cell && other.Bounds.Overlaps(reach)))
        {
            for (var pair = 0; pair < cell.Corners.Length * other.Corners.Length; pair++)
            {
                if (Join(cell, pair % cell.Corners.Length, other, pair / cell.Corners.Length) is { } portal)
                {
                    portals.Items.Add(portal);
                }
            }
        }

        return [.. portals.Items];
    }
}
