/*
 * Turns the plan's routes, parking spots and two trouble areas into scene objects under one
 * "Paths" root, each named after its kind. CityServices calls it once while it builds the
 * managers.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Lays out where the city's inhabitants go and rest, and where trouble comes out of the sky.</summary>
internal static class CityPaths
{
    private const int AreaCorners = 12;

    public static void Build(CityPlan plan, SceneObject parent)
    {
        var root = new SceneObject("Paths", parent);
        foreach (var route in plan.Routes)
        {
            new SceneObject(route.Kind.ToString(), root).Add(PathAlong(route));
        }

        foreach (var spot in plan.Props.Where(prop => prop.Kind is PropKind.ParkedCar or PropKind.ParkedBird))
        {
            var tag = spot.Kind.ToString();
            new SceneObject(tag, root) { Tag = tag }.SetPose(spot.Position, spot.Rotation);
        }

        AddArea(plan.PlaceOf(PlaceKind.PlaneArea), root);
        AddArea(plan.PlaceOf(PlaceKind.MeteorArea), root);
    }

    /// <summary>
    /// The cast goes by number, so the two enums must keep matching values: reordering either would
    /// still compile but give routes the wrong type. RelatedChunk and RelatedChunkPoints are read
    /// from the same stretches in the same order, so equal indices belong together.
    /// </summary>
    private static KaloWaypoint PathAlong(Route route) =>
        new()
        {
            Type = (KaloWaypoint.PathType)route.Kind,
            Waypoints = route.Points,
            WaypointDistance = route.Spacing,
            isWorldPoints = true,
            RelatedChunk = [.. route.Chunks.Select(stretch => stretch.Chunk)],
            RelatedChunkPoints =
            [
                .. route.Chunks.Select(stretch => new KaloWaypoint.ChunkPointGroup { points = stretch.Points }),
            ],
        };

    private static void AddArea(Place place, SceneObject parent)
    {
        // The corners come from the radius alone; the object's position is what puts them on the
        // place.
        var corners = Outlines.Ellipse(place.Radius, place.Radius, AreaCorners).Select(corner => corner.AtHeight(0f));
        new SceneObject(place.Kind.ToString(), parent) { Position = place.Position }.Add(
            new ShapeArea { mainShape = new() { points = [.. corners] } }
        );
    }
}
