/*
 * Holds the chunk's paths, split by who travels on them, and its parking and perching points. A
 * path is entered in each chunk that it lists, so chunks can share one.
 */
using static Brightmoor.Game.KaloWaypoint;

namespace Brightmoor.Game;

public sealed partial class SingleChunk
{
    public WaypointEntity PedestrianPaths { get; } = new();

    public WaypointEntity TrafficPaths { get; } = new();

    /// <summary>Where cars are parked.</summary>
    public PointEntity TrafficPoints { get; } = new();

    public WaypointEntity AirTrafficPaths { get; } = new();

    public WaypointEntity WaterTrafficPaths { get; } = new();

    public WaypointEntity SpaceTrafficPaths { get; } = new();

    public WaypointEntity BirdPaths { get; } = new();

    /// <summary>Where birds perch.</summary>
    public PointEntity BirdsPoints { get; } = new();
}
