namespace Brightmoor.Engine.Navigation;

/// <summary>Questions about the walkable ground. None of them allocates.</summary>
public static class Routes
{
    /// <summary>How far from the ground a walker may be and still count as on it.</summary>
    public const float SnapDistance = 2f;

    public static bool TryFindNearest(Vector3 point, float reach, out NavPoint nearest, int areas = NavAreas.All)
    {
        nearest = default;
        foreach (var surface in EngineService.Of<Crowd>().Surfaces)
        {
            if (TryFindNearest(surface, point, reach, areas, out var found))
            {
                (nearest, reach) = (found, Vector3.Distance(found.Position, point));
            }
        }

        return nearest.Exists;
    }

    /// <summary>Whether a straight walk meets the ground's rim. The end is where it stops or arrives; off the ground, its start.</summary>
    public static bool IsBlocked(Vector3 from, Vector3 to, out Vector3 end, int areas = NavAreas.All)
    {
        end = from;
        if (!to.IsAllFinite || !TryFindNearest(from, SnapDistance, out var start, areas))
        {
            return true;
        }

        var (stop, wall) = start.Walk(to - start.Position, areas);
        end = stop.Position;
        return wall != null;
    }

    /// <summary>Fills the list with the corners after the start. False if there is no way, or only one that ends short.</summary>
    public static bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> corners, int areas = NavAreas.All)
    {
        corners.Clear();
        return TryFindNearest(from, SnapDistance, out var start, areas)
            && TryFindPath(start, to, areas, clearance: 0f, corners);
    }

    internal static bool TryFindPath(NavPoint start, Vector3 to, int areas, float clearance, List<Vector3> corners)
    {
        corners.Clear();
        if (!TryFindNearest(start.Surface, to, float.PositiveInfinity, areas, out var goal))
        {
            return false;
        }

        var isWhole = start.Surface.Mesh.PathFinder.Find(
            start.Cell,
            start.Local,
            goal.Cell,
            goal.Local,
            areas,
            clearance,
            corners
        );
        for (var index = 0; index < corners.Count; index++)
        {
            corners[index] = start.Surface.Owner.PointToWorld(corners[index]);
        }

        return isWhole;
    }

    private static bool TryFindNearest(NavSurface surface, Vector3 point, float reach, int areas, out NavPoint nearest)
    {
        var (cell, local) = point.IsAllFinite
            ? surface.Mesh.Tree.Nearest(surface.Owner.PointToLocal(point), reach, areas)
            : default;
        nearest = cell == null ? default : new NavPoint(surface, cell, local);
        return cell != null;
    }
}
