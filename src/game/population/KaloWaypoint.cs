namespace Brightmoor.Game;

/// <summary>A path that one kind of the city's inhabitants follows, with its points sorted by chunk beside it.</summary>
public sealed partial class KaloWaypoint : Component
{
    /// <summary>A segment whose squared length is no more than this counts as its first point.</summary>
    private const float LeastSquaredLength = 0.001f;

    public PathType Type;

    /// <summary>In walking order, and local to the path's object unless <see cref="isWorldPoints"/>.</summary>
    public Vector3[] Waypoints = [];
    public float WaypointDistance;
    public List<Int2> RelatedChunk = [];

    /// <summary>The points inside each chunk of <see cref="RelatedChunk"/>.</summary>
    public List<ChunkPointGroup> RelatedChunkPoints = [];

    /// <summary>Only <see cref="GetPath"/> heeds this, so such a path stands at the origin, unturned and unscaled.</summary>
    public bool isWorldPoints;

    public enum PathType
    {
        Pedestrian,
        Traffic,
        Airway,
        Waterway,
        Birds,
        Space,
    }

    public int TotalWaypoints => Waypoints.Length;

    public bool isValid => TotalWaypoints >= 2;

    public Vector3 GetPath(int index) => isWorldPoints ? Waypoints[index] : Owner.PointToWorld(Waypoints[index]);

    /// <summary>Counts from the last point.</summary>
    public Vector3 GetReversedPath(int index) => Owner.PointToWorld(Waypoints[Mirrored(index)]);

    /// <summary>The end of the nearest segment towards which an agent is heading.</summary>
    public int GetCurrentPathIndex(Vector3 worldPosition, Vector3 worldDirection, bool isReversed)
    {
        if (!isValid)
        {
            return 0;
        }

        var segment = NearestSegment(Owner.PointToLocal(worldPosition));
        var along = Vector3.Dot(Owner.DirectionToLocal(worldDirection), Waypoints[segment + 1] - Waypoints[segment]);
        var next = along >= 0f ? segment + 1 : segment;
        return isReversed ? Mirrored(next) : next;
    }

    /// <summary>The nearest point, or the one after it for an agent that has passed it.</summary>
    public int GetCurrentPathIndex(Vector3 worldPosition, bool isReversed)
    {
        if (!isValid)
        {
            return 0;
        }

        var position = Owner.PointToLocal(worldPosition);
        var nearest = NearestPoint(position);
        var following = isReversed ? nearest - 1 : nearest + 1;
        var hasPassed =
            following >= 0
            && following < TotalWaypoints
            && Vector3.Dot(position - Waypoints[nearest], Waypoints[following] - Waypoints[nearest]) > 0f;
        var next = hasPassed ? following : nearest;
        return isReversed ? Mirrored(next) : next;
    }

    private int Mirrored(int index) => TotalWaypoints - 1 - index;

    private int NearestPoint(Vector3 position)
    {
        var (nearest, least) = (0, float.MaxValue);
        for (var index = 0; index < TotalWaypoints; index++)
        {
            var squaredDistance = Vector3.DistanceSquared(position, Waypoints[index]);
            if (squaredDistance < least)
            {
                (nearest, least) = (index, squaredDistance);
            }
        }

        return nearest;
    }

    private int NearestSegment(Vector3 position)
    {
        var (nearest, least) = (0, float.MaxValue);
        for (var index = 0; index < TotalWaypoints - 1; index++)
        {
            var offset = position - Waypoints[index];
            var span = Waypoints[index + 1] - Waypoints[index];
            var squaredLength = span.LengthSquared();
            var share =
                squaredLength > LeastSquaredLength ? Maths.Saturate(Vector3.Dot(offset, span) / squaredLength) : 0f;
            var squaredDistance = Vector3.DistanceSquared(offset, span * share);
            if (squaredDistance < least)
            {
                (nearest, least) = (index, squaredDistance);
            }
        }

        return nearest;
    }
}
