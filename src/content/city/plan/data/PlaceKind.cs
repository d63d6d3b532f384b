namespace Brightmoor.Content;

/// <summary>The spots that the game and its story ask for by name. The last four kinds have several each.</summary>
public enum PlaceKind
{
    HeroStart,
    HospitalDropOff,
    Grave,
    Laboratory,
    Bunker,
    CrashSite,
    Arena,
    Beach,
    Airfield,
    Statue,
    Monument,
    Waterside,
    InvasionPlaza,
    Space,
    PlaneArea,
    MeteorArea,
    TraversalStart,
    Crime,
    Rubble,
    WaterRescue,
}
