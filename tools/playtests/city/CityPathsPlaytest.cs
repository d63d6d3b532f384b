/*
 * Compares the city plan with what the loaded scene's chunks hold. Play opens the scene, lets it
 * run for a second, and then checks the routes and poses kind by kind, and last the waypoint
 * search around the hero's start. ExpectRoutes and ExpectPoses both rely on FiledWhereTheyLie,
 * which drops a point that is held by a chunk other than the one it lies in, so a misplaced point
 * shows up as a missing one.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;
using static Brightmoor.Game.KaloWaypoint;
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace Brightmoor.Tools;

/// <summary>Every route and resting place of the plan is found in the chunk where it lies, under its own kind.</summary>
internal sealed class CityPathsPlaytest : Playtest
{
    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(1f);
        ExpectRoutes(RouteKind.Pedestrian, chunk => chunk.PedestrianPaths);
        ExpectRoutes(RouteKind.Traffic, chunk => chunk.TrafficPaths);
        ExpectRoutes(RouteKind.Airway, chunk => chunk.AirTrafficPaths);
        ExpectRoutes(RouteKind.Waterway, chunk => chunk.WaterTrafficPaths);
        ExpectRoutes(RouteKind.Space, chunk => chunk.SpaceTrafficPaths);
        ExpectRoutes(RouteKind.Birds, chunk => chunk.BirdPaths);
        ExpectPoses(PropKind.ParkedCar, chunk => chunk.TrafficPoints);
        ExpectPoses(PropKind.ParkedBird, chunk => chunk.BirdsPoints);
        ExpectPavementsAround(CityBuilder.Plan.PlaceOf(PlaceKind.HeroStart).Position);
    }

    private static void ExpectRoutes(RouteKind kind, Func<SingleChunk, WaypointEntity> paths)
    {
        var planned = CityBuilder.Plan.Routes.Where(route => route.Kind == kind).SelectMany(route => route.Points);
        var filed = FiledWhereTheyLie(chunk =>
            Enumerable.Range(0, paths(chunk).Count).SelectMany(index => paths(chunk).GetPathGroup(index).points)
        );
        // Both comparisons are needed. If one of 4 points is filed twice and another is missing,
        // the count is still 4 and only the sets differ; if all are there and one is doubled, the
        // sets agree and only the count of 5 tells. Points must match exactly, without tolerance.
        // The test for more than 0 keeps an empty plan from passing.
        Expect(
            filed.Count > 0 && filed.Count == planned.Count() && filed.ToHashSet().SetEquals(planned),
            $"every point of the {kind} routes, once"
        );
    }

    private static void ExpectPoses(PropKind kind, Func<SingleChunk, PointEntity> poses)
    {
        var filed = FiledWhereTheyLie(chunk => poses(chunk).Point.Select(pose => pose.Position));
        // Only the number of poses is compared with the plan, and their positions only with the
        // chunk that holds them.
        Expect(
            filed.Count > 0 && filed.Count == CityBuilder.Plan.Props.Count(prop => prop.Kind == kind),
            $"every {kind} pose, once"
        );
        Expect(Find.AllTagged(kind.ToString()).Count == 0, $"no {kind} marker to be left");
    }

    private static void ExpectPavementsAround(Vector3 place)
    {
        var paths = Find.All<KaloWaypoint>();
        // The list goes in filled with the scene's waypoints, so any that the search leaves there
        // from another kind or from farther off fail the last check.
        KaloChunkLODUtils.GatherNearbyWaypoints(place, chunk => chunk.PedestrianPaths.Waypoints, paths);
        var around = GetChunksInRing(place, fromLevel: 0, toLevel: 1, includeCenter: false);
        // All is true for an empty list, so this has to be tested separately.
        Expect(paths.Count > 0);
        Expect(paths.All(path => path.Type == PathType.Pedestrian && path.RelatedChunk.Intersect(around).Any()));
    }

    private static List<Vector3> FiledWhereTheyLie(Func<SingleChunk, IEnumerable<Vector3>> points) =>
        [.. Instance!.ChunkList.SelectMany(chunk => points(chunk).Where(point => GetChunkAt(point) == chunk))];
}
