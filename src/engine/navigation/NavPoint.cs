namespace Brightmoor.Engine.Navigation;

/// <summary>A place on walkable ground.</summary>
public readonly struct NavPoint
{
    internal NavPoint(NavSurface surface, NavCell cell, Vector3 local) =>
        (Surface, Cell, Local) = (surface, cell, local);

    public Vector3 Position => Surface == null ? Local : Surface.Owner.PointToWorld(Local);

    public int Area => Cell.Area;

    internal NavSurface Surface { get; }

    internal NavCell Cell { get; }

    internal Vector3 Local { get; }

    /// <summary>False for the default, and once its surface has gone.</summary>
    internal bool Exists => Surface != null && Surface.IsLive;

    /// <summary>Where a straight walk from here ends, and the direction of the rim that stopped it, if any did.</summary>
    internal (NavPoint End, Vector3? Wall) Walk(Vector3 motion, int areas)
    {
        var (cell, end, wall) = NavMesh.Walk(Cell, Local, Local + Surface.Owner.DirectionToLocal(motion), areas);
        return (new NavPoint(Surface, cell, end), wall == null ? null : Surface.Owner.DirectionToWorld(wall.Value));
    }

    /// <summary>The same, going on along the rim with what is left of the motion.</summary>
    internal NavPoint Slide(Vector3 motion, int areas)
    {
        // Turned a little inward, to the rim's right, so that rounding can't make the same edge stop it again.
        const float inward = 0.02f;
        var (end, wall) = Walk(motion, areas);
        if (wall is not { } along)
        {
            return end;
        }

        var rest = (Position + motion - end.Position).Along(along);
        return end.Walk(rest + Vector3.Cross(Vector3.Up, along) * rest.Length() * inward, areas).End;
    }
}
