namespace Brightmoor.Content;

/// <summary>Who follows a route, in the order of the game's path types.</summary>
public enum RouteKind
{
    Pedestrian,
    Traffic,
    Airway,
    Waterway,
    Birds,
    Space,
}
