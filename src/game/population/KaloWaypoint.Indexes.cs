namespace Brightmoor.Game;

public sealed partial class KaloWaypoint
{
    /// <summary>The points of a path that lie in one chunk, in the world and in order.</summary>
    public sealed class ChunkPointGroup
    {
        public Vector3[] points = [];
    }

    /// <summary>The paths of one kind that pass through a chunk.</summary>
    public sealed class WaypointEntity
    {
        public List<KaloWaypoint> Waypoints { get; } = [];

        /// <summary>Where each path lists this chunk.</summary>
        public List<int> chunkIndexInWaypoint { get; } = [];

        public bool Available => Count > 0;

        public int Count => Waypoints.Count;

        /// <summary>Ignores a path that doesn't list the chunk.</summary>
        public void Add(KaloWaypoint waypoint, Int2 gridIndex)
        {
            var listedAt = waypoint.RelatedChunk.IndexOf(gridIndex);
            if (listedAt >= 0)
            {
                Waypoints.Add(waypoint);
                chunkIndexInWaypoint.Add(listedAt);
            }
        }

        public ChunkPointGroup GetPathGroup(int index) =>
            Waypoints[index].RelatedChunkPoints[chunkIndexInWaypoint[index]];
    }

    /// <summary>The places in a chunk where a car may be parked or a bird may perch.</summary>
    public sealed class PointEntity
    {
        public List<(Vector3 Position, Quaternion Rotation)> Point { get; } = [];

        public bool Available => Count > 0;

        public int Count => Point.Count;

        public void Add((Vector3 Position, Quaternion Rotation) pose) => Point.Add(pose);

        public void Add(SceneObject marker) => Add((marker.Position, marker.Rotation));
    }
}
